using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Services.SaveVariables;

/// <summary>
/// The saved spells: the level of each of the fifteen spells, the spell each hero has selected,
/// and the spell data version. Every property write saves at once. Seven of the keys end in a
/// space; that is how they have always been stored, and a key without it is another variable.
/// </summary>
public sealed class SpellsVariables : Component
{
    /// <summary>The spell data version of this build; spells saved under another one are reset.</summary>
    private const string _spellsDataVersion = "1.3";

    /// <summary>The highest spell level kept; far above what play buys, so only a damaged save reaches it.</summary>
    public const int MaxSpellLevel = 1_000_000;

    private CloudInt attackSpeedLevelCloud = null!;
    private CloudInt criticalChanceLevelCloud = null!;
    private CloudInt penetratingArrowLevelCloud = null!;
    private CloudInt poisonRainLevelCloud = null!;
    private CloudInt webArrowLevelCloud = null!;
    private CloudInt astralPrisonLevelCloud = null!;
    private CloudInt disarmLevelCloud = null!;
    private CloudInt healLevelCloud = null!;
    private CloudInt healthDrainLevelCloud = null!;
    private CloudInt ressurectLevelCloud = null!;
    private CloudInt bleedingLevelCloud = null!;
    private CloudInt defenseBoostLevelCloud = null!;
    private CloudInt dodgeLevelCloud = null!;
    private CloudInt fireballLevelCloud = null!;
    private CloudInt slamLevelCloud = null!;
    private CloudString waydeSpellSelectedCloud = null!;
    private CloudString luciusSpellSelectedCloud = null!;
    private CloudString seleneSpellSelectedCloud = null!;
    private CloudString spellsDataVersionCloud = null!;

    private ICloudSave _cloud = null!;

    /// <summary>The component of the running battle scene, found on "SaveVariablesRoot" and cached for the run.</summary>
    public static SpellsVariables? I => Singleton.Get<SpellsVariables>(CloudVariables.RootObject);

    public int attackSpeedLevel
    {
        get => attackSpeedLevelCloud.Value;
        set { attackSpeedLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int criticalChanceLevel
    {
        get => criticalChanceLevelCloud.Value;
        set { criticalChanceLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int penetratingArrowLevel
    {
        get => penetratingArrowLevelCloud.Value;
        set { penetratingArrowLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int poisonRainLevel
    {
        get => poisonRainLevelCloud.Value;
        set { poisonRainLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int webArrowLevel
    {
        get => webArrowLevelCloud.Value;
        set { webArrowLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int astralPrisonLevel
    {
        get => astralPrisonLevelCloud.Value;
        set { astralPrisonLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int disarmLevel
    {
        get => disarmLevelCloud.Value;
        set { disarmLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int healLevel
    {
        get => healLevelCloud.Value;
        set { healLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int healthDrainLevel
    {
        get => healthDrainLevelCloud.Value;
        set { healthDrainLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int ressurectLevel
    {
        get => ressurectLevelCloud.Value;
        set { ressurectLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int bleedingLevel
    {
        get => bleedingLevelCloud.Value;
        set { bleedingLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int defenseBoostLevel
    {
        get => defenseBoostLevelCloud.Value;
        set { defenseBoostLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int dodgeLevel
    {
        get => dodgeLevelCloud.Value;
        set { dodgeLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    /// <summary>Level of the fire-wave spell.</summary>
    public int fireballLevel
    {
        get => fireballLevelCloud.Value;
        set { fireballLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public int slamLevel
    {
        get => slamLevelCloud.Value;
        set { slamLevelCloud.Value = value; _cloud.SaveNow(); }
    }

    public string waydeSpellSelected
    {
        get => waydeSpellSelectedCloud.Value;
        set { waydeSpellSelectedCloud.Value = value; cloudSave(); }
    }

    public string luciusSpellSelected
    {
        get => luciusSpellSelectedCloud.Value;
        set { luciusSpellSelectedCloud.Value = value; cloudSave(); }
    }

    public string seleneSpellSelected
    {
        get => seleneSpellSelectedCloud.Value;
        set { seleneSpellSelectedCloud.Value = value; cloudSave(); }
    }

    /// <summary>The spell data version the saved spells were written under.</summary>
    public string spellsdataVersion
    {
        get => spellsDataVersionCloud.Value;
        set { spellsDataVersionCloud.Value = value; cloudSave(); }
    }

    /// <summary>On creation: takes the loaded values, and resets the spells when they were saved under another spell data version.</summary>
    protected override void Awake()
    {
        _cloud = Runtime.Services.Get<IGamesService>().CloudSave;

        attackSpeedLevelCloud = _cloud.CreateInt("attackSpeedLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        criticalChanceLevelCloud = _cloud.CreateInt("criticalChanceLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        penetratingArrowLevelCloud = _cloud.CreateInt("penetratingArrowLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        poisonRainLevelCloud = _cloud.CreateInt("poisonRainLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        webArrowLevelCloud = _cloud.CreateInt("webArrowLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        astralPrisonLevelCloud = _cloud.CreateInt("astralPrisonLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        disarmLevelCloud = _cloud.CreateInt("disarmLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        healLevelCloud = _cloud.CreateInt("healLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        healthDrainLevelCloud = _cloud.CreateInt("healthDrainLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        ressurectLevelCloud = _cloud.CreateInt("ressurectLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        bleedingLevelCloud = _cloud.CreateInt("bleedingLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        defenseBoostLevelCloud = _cloud.CreateInt("defenseBoostLevelCloud", 1, Persistence.Highest, 1, MaxSpellLevel);
        dodgeLevelCloud = _cloud.CreateInt("dodgeLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        fireballLevelCloud = _cloud.CreateInt("fireballLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        slamLevelCloud = _cloud.CreateInt("slamLevelCloud ", 1, Persistence.Highest, 1, MaxSpellLevel);
        waydeSpellSelectedCloud = _cloud.CreateString("WaydeSpellSelectedCloud", "wayde_defenseboost", Persistence.Latest);
        luciusSpellSelectedCloud = _cloud.CreateString("LuciusSpellSelectedCloud", "lucius_attackspeed", Persistence.Latest);
        seleneSpellSelectedCloud = _cloud.CreateString("SeleneSpellSelectedCloud", "selene_heal", Persistence.Latest);
        spellsDataVersionCloud = _cloud.CreateString("SpellsDataVersion", "", Persistence.Latest);

        if (spellsdataVersion == _spellsDataVersion) return;

        // Spells saved under another spell data version start over; the resets are written by the next save.
        spellsdataVersion = _spellsDataVersion;
        attackSpeedLevelCloud.Reset();
        criticalChanceLevelCloud.Reset();
        penetratingArrowLevelCloud.Reset();
        poisonRainLevelCloud.Reset();
        webArrowLevelCloud.Reset();
        astralPrisonLevelCloud.Reset();
        disarmLevelCloud.Reset();
        healLevelCloud.Reset();
        healthDrainLevelCloud.Reset();
        ressurectLevelCloud.Reset();
        bleedingLevelCloud.Reset();
        defenseBoostLevelCloud.Reset();
        dodgeLevelCloud.Reset();
        fireballLevelCloud.Reset();
        slamLevelCloud.Reset();
        waydeSpellSelectedCloud.Reset();
        luciusSpellSelectedCloud.Reset();
        seleneSpellSelectedCloud.Reset();
    }

    /// <summary>Asks the cloud save to save every variable (the device copy, and the cloud copy when signed in).</summary>
    public void cloudSave() => _cloud.Save();
}
