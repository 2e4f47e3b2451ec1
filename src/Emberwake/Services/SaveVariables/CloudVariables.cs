using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Services.SaveVariables;

/// <summary>
/// The saved progress: coins and gems, the level fought and the highest reached, the heroes'
/// levels and worn equipment, the inventory record and the data version. Every property write
/// saves at once. It sits on "SaveVariablesRoot", created first in the battle scene, so every
/// other component finds the loaded values in its own creation step.
/// </summary>
public sealed class CloudVariables : Component
{
    /// <summary>The scene object that carries the three saved-variable components.</summary>
    public const string RootObject = "SaveVariablesRoot";

    /// <summary>The data version of this build; saved progress stamped with another one is reset.</summary>
    public const string gameDataVersion = "1.8";

    /// <summary>
    /// The highest hero level kept. Far above what coins can buy (each level costs more than the
    /// last), so only a damaged or hand-edited save reaches it.
    /// </summary>
    public const int MaxHeroLevel = 1_000_000;

    /// <summary>
    /// The longest stored inventory text: about 580,000 items, years of an idle player's drops
    /// without a sale. A longer one is refused, the player told, and the stored one kept.
    /// </summary>
    public const int MaxInventoryLength = 128 << 20;

    private CloudCurrency totalCoinsCloud = null!;
    private CloudCurrency totalGemsCloud = null!;
    private CloudInt maxLevelCloud = null!;
    private CloudInt levelCloud = null!;
    private CloudInt luciusLevelCloud = null!;
    private CloudInt waydeLevelCloud = null!;
    private CloudInt seleneLevelCloud = null!;
    private CloudString dataVersionStringCloud = null!;
    private CloudString inventoryStringCloud = null!;
    private CloudString inventoryBackupCloud = null!;
    private CloudString luciusHelmetEquipCloud = null!;
    private CloudString waydeHelmetEquipCloud = null!;
    private CloudString seleneHelmetEquipCloud = null!;
    private CloudString luciusArmorEquipCloud = null!;
    private CloudString waydeArmorEquipCloud = null!;
    private CloudString seleneArmorEquipCloud = null!;
    private CloudString luciusBootsEquipCloud = null!;
    private CloudString waydeBootsEquipCloud = null!;
    private CloudString seleneBootsEquipCloud = null!;

    private ICloudSave _cloud = null!;

    /// <summary>The component of the running battle scene, found on "SaveVariablesRoot" and cached for the run.</summary>
    public static CloudVariables? I => Singleton.Get<CloudVariables>(RootObject);

    /// <summary>
    /// Coins held. Stored as a 32-bit float: reading truncates toward zero, writing rounds to the
    /// nearest float, so amounts above 16,777,216 lose their lowest digits. Never below zero.
    /// </summary>
    public long coins
    {
        get => (long)totalCoinsCloud.Value;
        set { totalCoinsCloud.Value = (float)value; cloudSave(); }
    }

    /// <summary>Gems held; stored like <see cref="coins"/>.</summary>
    public long gems
    {
        get => (long)totalGemsCloud.Value;
        set { totalGemsCloud.Value = (float)value; cloudSave(); }
    }

    /// <summary>The level being fought. A level reached or bought is written at once: a crash must not take it back.</summary>
    public int level
    {
        get => levelCloud.Value;
        set { levelCloud.Value = value; _cloud.SaveNow(); }
    }

    /// <summary>The highest level reached; across computers the higher one is kept.</summary>
    public int maxLevel
    {
        get => maxLevelCloud.Value;
        set { maxLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int luciusLevel
    {
        get => luciusLevelCloud.Value;
        set { luciusLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int waydeLevel
    {
        get => waydeLevelCloud.Value;
        set { waydeLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int seleneLevel
    {
        get => seleneLevelCloud.Value;
        set { seleneLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    /// <summary>Guid of the helmet Lucius wears; empty when none was ever worn.</summary>
    public string luciusHelmetEquip
    {
        get => luciusHelmetEquipCloud.Value;
        set { luciusHelmetEquipCloud.Value = value; cloudSave(); }
    }

    public string waydeHelmetEquip
    {
        get => waydeHelmetEquipCloud.Value;
        set { waydeHelmetEquipCloud.Value = value; cloudSave(); }
    }

    public string seleneHelmetEquip
    {
        get => seleneHelmetEquipCloud.Value;
        set { seleneHelmetEquipCloud.Value = value; cloudSave(); }
    }

    public string luciusArmorEquip
    {
        get => luciusArmorEquipCloud.Value;
        set { luciusArmorEquipCloud.Value = value; cloudSave(); }
    }

    public string waydeArmorEquip
    {
        get => waydeArmorEquipCloud.Value;
        set { waydeArmorEquipCloud.Value = value; cloudSave(); }
    }

    public string seleneArmorEquip
    {
        get => seleneArmorEquipCloud.Value;
        set { seleneArmorEquipCloud.Value = value; cloudSave(); }
    }

    public string luciusBootsEquip
    {
        get => luciusBootsEquipCloud.Value;
        set { luciusBootsEquipCloud.Value = value; cloudSave(); }
    }

    public string waydeBootsEquip
    {
        get => waydeBootsEquipCloud.Value;
        set { waydeBootsEquipCloud.Value = value; cloudSave(); }
    }

    public string seleneBootsEquip
    {
        get => seleneBootsEquipCloud.Value;
        set { seleneBootsEquipCloud.Value = value; cloudSave(); }
    }

    /// <summary>The stored inventory record; written at once, as an item found must survive a crash.</summary>
    public string inventoryJson
    {
        get => inventoryStringCloud.Value;
        set { inventoryStringCloud.Value = value; _cloud.SaveNow(); }
    }

    /// <summary>The saved key of <see cref="inventoryJsonBackup"/>.</summary>
    public const string InventoryBackupKey = "InventoryListBackup";

    /// <summary>
    /// The last stored inventory text that could not be read, kept aside so the items in it are
    /// not lost when the inventory is written anew. A new data version leaves it alone.
    /// </summary>
    public string inventoryJsonBackup
    {
        get => inventoryBackupCloud.Value;
        set { inventoryBackupCloud.Value = value; cloudSave(); }
    }

    /// <summary>The data version the saved progress was written under.</summary>
    public string dataVersion
    {
        get => dataVersionStringCloud.Value;
        set { dataVersionStringCloud.Value = value; cloudSave(); }
    }

    /// <summary>On creation: takes the loaded values, and resets the progress when it was saved under another data version.</summary>
    protected override void Awake()
    {
        _cloud = Runtime.Services.Get<IGamesService>().CloudSave;

        totalCoinsCloud = _cloud.CreateCurrency("TotalCoins", 2000, allowNegative: false);
        totalGemsCloud = _cloud.CreateCurrency("TotalGems", 50, allowNegative: false);
        // One past the last level is where a finished game stands for a moment.
        levelCloud = _cloud.CreateInt("Level", 1, Persistence.Latest, 1, GameInfos.LAST_LEVEL + 1);
        // A development build opens every level for testing.
        maxLevelCloud = _cloud.CreateInt("MaxLevel", Runtime.IsDevelopmentBuild ? 999 : 1, Persistence.Highest, 1, GameInfos.LAST_LEVEL + 1);
        luciusLevelCloud = _cloud.CreateInt("LuciusLevel", 1, Persistence.Highest, 1, MaxHeroLevel);
        waydeLevelCloud = _cloud.CreateInt("WaydeLevel", 1, Persistence.Highest, 1, MaxHeroLevel);
        seleneLevelCloud = _cloud.CreateInt("SeleneLevel", 1, Persistence.Highest, 1, MaxHeroLevel);
        luciusHelmetEquipCloud = _cloud.CreateString("LuciusHelmetEquip", "", Persistence.Latest);
        waydeHelmetEquipCloud = _cloud.CreateString("WaydeHelmetEquip", "", Persistence.Latest);
        seleneHelmetEquipCloud = _cloud.CreateString("SeleneHelmetEquip", "", Persistence.Latest);
        luciusArmorEquipCloud = _cloud.CreateString("LuciusArmorEquip", "", Persistence.Latest);
        waydeArmorEquipCloud = _cloud.CreateString("WaydeArmorEquip", "", Persistence.Latest);
        seleneArmorEquipCloud = _cloud.CreateString("SeleneArmorEquip", "", Persistence.Latest);
        luciusBootsEquipCloud = _cloud.CreateString("LuciusBootsEquip", "", Persistence.Latest);
        waydeBootsEquipCloud = _cloud.CreateString("WaydeBootsEquip", "", Persistence.Latest);
        seleneBootsEquipCloud = _cloud.CreateString("SeleneBootsEquip", "", Persistence.Latest);
        inventoryStringCloud = _cloud.CreateString("InventoryList", "", Persistence.Latest, MaxInventoryLength);
        inventoryBackupCloud = _cloud.CreateString(InventoryBackupKey, "", Persistence.Latest, MaxInventoryLength);
        dataVersionStringCloud = _cloud.CreateString("DataVersion", "", Persistence.Latest);

        if (dataVersion == gameDataVersion) return;

        // Progress saved under another data version cannot be trusted by this build (a first
        // start finds an empty version and lands here too). The resets are written by the next save.
        dataVersion = gameDataVersion;
        totalCoinsCloud.Reset();
        totalGemsCloud.Reset();
        levelCloud.Reset();
        maxLevelCloud.Reset();
        luciusLevelCloud.Reset();
        waydeLevelCloud.Reset();
        seleneLevelCloud.Reset();
        luciusHelmetEquipCloud.Reset();
        waydeHelmetEquipCloud.Reset();
        seleneHelmetEquipCloud.Reset();
        luciusArmorEquipCloud.Reset();
        waydeArmorEquipCloud.Reset();
        seleneArmorEquipCloud.Reset();
        luciusBootsEquipCloud.Reset();
        waydeBootsEquipCloud.Reset();
        seleneBootsEquipCloud.Reset();
        inventoryStringCloud.Reset();
    }

    /// <summary>Asks the cloud save to save every variable (the device copy, and the cloud copy when signed in).</summary>
    public void cloudSave() => _cloud.Save();

    /// <summary>The hero's level by name, any case ("selene", "Selene"); 0 for a name that is not a hero.</summary>
    public int getHeroLevel(string heroName) => HeroLevel(heroName)?.Value ?? 0;

    /// <summary>Sets and saves the hero's level; a name that is not a hero changes nothing.</summary>
    public void setHeroLevel(string heroName, int newLevel)
    {
        switch (HeroKey(heroName))
        {
            case Hero.Lucius: luciusLevel = newLevel; break;
            case Hero.Selene: seleneLevel = newLevel; break;
            case Hero.Wayde: waydeLevel = newLevel; break;
        }
    }

    /// <summary>Guid of the hero's helmet; "0" for a name that is not a hero.</summary>
    public string getEquipedHelmet(string heroName) => Equip(heroName, luciusHelmetEquipCloud, seleneHelmetEquipCloud, waydeHelmetEquipCloud)?.Value ?? "0";

    /// <summary>Guid of the hero's armor; "0" for a name that is not a hero.</summary>
    public string getEquipedArmor(string heroName) => Equip(heroName, luciusArmorEquipCloud, seleneArmorEquipCloud, waydeArmorEquipCloud)?.Value ?? "0";

    /// <summary>Guid of the hero's boots; "0" for a name that is not a hero.</summary>
    public string getEquipedBoots(string heroName) => Equip(heroName, luciusBootsEquipCloud, seleneBootsEquipCloud, waydeBootsEquipCloud)?.Value ?? "0";

    /// <summary>Sets and saves the hero's helmet guid; a name that is not a hero changes nothing.</summary>
    public void setEquipedHelmet(string heroName, string guid) => SetEquip(Equip(heroName, luciusHelmetEquipCloud, seleneHelmetEquipCloud, waydeHelmetEquipCloud), guid);

    /// <summary>Sets and saves the hero's armor guid; a name that is not a hero changes nothing.</summary>
    public void setEquipedArmor(string heroName, string guid) => SetEquip(Equip(heroName, luciusArmorEquipCloud, seleneArmorEquipCloud, waydeArmorEquipCloud), guid);

    /// <summary>Sets and saves the hero's boots guid; a name that is not a hero changes nothing.</summary>
    public void setEquipedBoots(string heroName, string guid) => SetEquip(Equip(heroName, luciusBootsEquipCloud, seleneBootsEquipCloud, waydeBootsEquipCloud), guid);

    private enum Hero
    {
        None,
        Lucius,
        Selene,
        Wayde,
    }

    // Compared ordinally without case: no culture can change the names (a Turkish "lucius" stays
    // Lucius), and nothing is allocated, as the heroes ask every frame.
    private static Hero HeroKey(string? heroName) =>
        string.Equals(heroName, HeroClasses.Lucius, StringComparison.OrdinalIgnoreCase) ? Hero.Lucius
        : string.Equals(heroName, HeroClasses.Selene, StringComparison.OrdinalIgnoreCase) ? Hero.Selene
        : string.Equals(heroName, HeroClasses.Wayde, StringComparison.OrdinalIgnoreCase) ? Hero.Wayde
        : Hero.None;

    private CloudInt? HeroLevel(string heroName) => HeroKey(heroName) switch
    {
        Hero.Lucius => luciusLevelCloud,
        Hero.Selene => seleneLevelCloud,
        Hero.Wayde => waydeLevelCloud,
        _ => null,
    };

    private static CloudString? Equip(string heroName, CloudString lucius, CloudString selene, CloudString wayde) => HeroKey(heroName) switch
    {
        Hero.Lucius => lucius,
        Hero.Selene => selene,
        Hero.Wayde => wayde,
        _ => null,
    };

    private void SetEquip(CloudString? slot, string guid)
    {
        if (slot == null) return;
        slot.Value = guid;
        cloudSave();
    }
}
