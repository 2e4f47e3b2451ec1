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
        set { attackSpeedLevelCloud.Value = value; cloudSave(); }
    }

    public int criticalChanceLevel
    {
        get => criticalChanceLevelCloud.Value;
        set { criticalChanceLevelCloud.Value = value; cloudSave(); }
    }

    public int penetratingArrowLevel
    {
        get => penetratingArrowLevelCloud.Value;
        set { penetratingArrowLevelCloud.Value = value; cloudSave(); }
    }

    public int poisonRainLevel
    {
        get => poisonRainLevelCloud.Value;
        set { poisonRainLevelCloud.Value = value; cloudSave(); }
    }

    public int webArrowLevel
    {
        get => webArrowLevelCloud.Value;
        set { webArrowLevelCloud.Value = value; cloudSave(); }
    }

    public int astralPrisonLevel
    {
        get => astralPrisonLevelCloud.Value;
        set { astralPrisonLevelCloud.Value = value; cloudSave(); }
    }

    public int disarmLevel
    {
        get => disarmLevelCloud.Value;
        set { disarmLevelCloud.Value = value; cloudSave(); }
    }

    public int healLevel
    {
        get => healLevelCloud.Value;
        set { healLevelCloud.Value = value; cloudSave(); }
    }

    public int healthDrainLevel
    {
        get => healthDrainLevelCloud.Value;
        set { healthDrainLevelCloud.Value = value; cloudSave(); }
    }

    public int ressurectLevel
    {
        get => ressurectLevelCloud.Value;
        set { ressurectLevelCloud.Value = value; cloudSave(); }
    }

    public int bleedingLevel
    {
        get => bleedingLevelCloud.Value;
        set { bleedingLevelCloud.Value = value; cloudSave(); }
    }

    public int defenseBoostLevel
    {
        get => defenseBoostLevelCloud.Value;
        set { defenseBoostLevelCloud.Value = value; cloudSave(); }
    }

    public int dodgeLevel
    {
        get => dodgeLevelCloud.Value;
        set { dodgeLevelCloud.Value = value; cloudSave(); }
    }

    /// <summary>Level of the fire-wave spell.</summary>
    public int fireballLevel
    {
        get => fireballLevelCloud.Value;
        set { fireballLevelCloud.Value = value; cloudSave(); }
    }

    public int slamLevel
    {
        get => slamLevelCloud.Value;
        set { slamLevelCloud.Value = value; cloudSave(); }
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

        attackSpeedLevelCloud = _cloud.CreateInt("attackSpeedLevelCloud", 1, Persistence.Highest);
        criticalChanceLevelCloud = _cloud.CreateInt("criticalChanceLevelCloud", 1, Persistence.Highest);
        penetratingArrowLevelCloud = _cloud.CreateInt("penetratingArrowLevelCloud", 1, Persistence.Highest);
        poisonRainLevelCloud = _cloud.CreateInt("poisonRainLevelCloud", 1, Persistence.Highest);
        webArrowLevelCloud = _cloud.CreateInt("webArrowLevelCloud", 1, Persistence.Highest);
        astralPrisonLevelCloud = _cloud.CreateInt("astralPrisonLevelCloud", 1, Persistence.Highest);
        disarmLevelCloud = _cloud.CreateInt("disarmLevelCloud ", 1, Persistence.Highest);
        healLevelCloud = _cloud.CreateInt("healLevelCloud ", 1, Persistence.Highest);
        healthDrainLevelCloud = _cloud.CreateInt("healthDrainLevelCloud", 1, Persistence.Highest);
        ressurectLevelCloud = _cloud.CreateInt("ressurectLevelCloud ", 1, Persistence.Highest);
        bleedingLevelCloud = _cloud.CreateInt("bleedingLevelCloud ", 1, Persistence.Highest);
        defenseBoostLevelCloud = _cloud.CreateInt("defenseBoostLevelCloud", 1, Persistence.Highest);
        dodgeLevelCloud = _cloud.CreateInt("dodgeLevelCloud ", 1, Persistence.Highest);
        fireballLevelCloud = _cloud.CreateInt("fireballLevelCloud ", 1, Persistence.Highest);
        slamLevelCloud = _cloud.CreateInt("slamLevelCloud ", 1, Persistence.Highest);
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
