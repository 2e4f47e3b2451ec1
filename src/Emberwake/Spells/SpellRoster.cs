using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// Builds the "SpellManager" object with the fifteen spells: a root of the scene that is never
/// hidden, so the spells' clocks and timed effects run on whatever screen is shown.
/// </summary>
public static class SpellRoster
{
    /// <summary>Every spell, Lucius's five, then Selene's, then Wayde's, each hero's in unlock order.</summary>
    public static BaseSpell[] Create() =>
    [
        new AttackSpeedBoost(),
        new CriticalChance(),
        new PenetratingArrow(),
        new WebArrow(),
        new PoisonRain(),
        new Heal(),
        new AstralPrison(),
        new Disarm(),
        new Ressurect(),
        new HealthDrain(),
        new DefenseBoost(),
        new Slam(),
        new Dodge(),
        new FireWave(),
        new Bleeding(),
    ];

    public static SpellManager Build(Scene scene)
    {
        SceneObject root = scene.CreateObject(SpellManager.ObjectName);
        SpellManager manager = root.AddComponent<SpellManager>();
        foreach (BaseSpell spell in Create())
        {
            Dress(spell);
            manager.allSpells.Add(root.AddComponent(spell));
            spell.castSound = root.AddComponent(new AudioSource { Clip = SpellArt.Sound(spell.spellId) });
        }
        return manager;
    }

    /// <summary>The spell's button sprites and its visual, by its id.</summary>
    public static void Dress(BaseSpell spell)
    {
        string id = spell.spellId;
        spell._spellImage = SpellArt.Icon(id);
        spell._disabledSpellImage = SpellArt.Cooling(id);
        spell._cantUseSpellImage = SpellArt.Blocked(id);
        spell._spellAnimation = SpellTemplates.Visual(id);
    }
}
