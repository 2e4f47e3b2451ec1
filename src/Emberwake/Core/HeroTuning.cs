using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The heroes' own numbers: attacks per second, growth per level and critical chance.
///
/// Why these values: a new party kills the first wolves in a few seconds each, so the fight is
/// seen to move at once; the growth per level is kept small beside the monsters' curve, so the
/// first bosses (levels 20 and 40) need a few level-ups bought with the coins of the levels before
/// them, and the cost of levels (which grows with the cube of the level) outruns the coins of the
/// forest well before its end, which is the wall of the first stage. Every base attack rate stays
/// below 2 per second, because the attack-speed spell grants 2 minus the base rate. The figures
/// measured with these values are in the README.
/// </summary>
public static class HeroTuning
{
    public sealed record Hero(string Name, float AtkPerSecond, float DmgPerLevel, float LifePerLevel, float CriticalChance, Color Color);

    /// <summary>Wayde stands in front and takes the hits: slow, heavy growth in health.</summary>
    public static readonly Hero Wayde = new("Wayde", 1.1f, 60f, 200f, 0.05f, Color.FromHex("#ffd24a"));

    /// <summary>Lucius shoots quickly and strikes critically most often.</summary>
    public static readonly Hero Lucius = new("Lucius", 1.5f, 40f, 80f, 0.15f, Color.FromHex("#ffffff"));

    /// <summary>Selene casts slowly and grows the most in damage.</summary>
    public static readonly Hero Selene = new("Selene", 0.9f, 90f, 60f, 0.08f, Color.FromHex("#c58bff"));

    public static readonly Hero[] All = { Lucius, Wayde, Selene };

    /// <summary>Sets a hero's numbers from its row.</summary>
    public static void Apply(HeroStats stats, Hero hero)
    {
        stats.heroName = hero.Name;
        stats.atkPerSecond = hero.AtkPerSecond;
        stats.dmgPerLevel = hero.DmgPerLevel;
        stats.lifePerLevel = hero.LifePerLevel;
        stats.criticalChance = hero.CriticalChance;
        stats.color = hero.Color;
    }
}
