using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The heroes' own numbers: attacks per second, growth per level and critical chance.
///
/// Why these values: a hero's damage and health grow mostly through what it gains per level, so
/// these rows set the pace. Measured with the simulator (`sim --levels 1-120 --seed 1`, an idle
/// player that levels the cheapest hero and rests at the camp): the first nineteen levels clear in
/// 5 to 15 seconds each; the first boss (level 20) is the forest's wall, about 11 minutes with four
/// defeats and level-ups bought from the levels before it; the later forest bosses need about a
/// minute; the cave's bosses at 80 and 100 about three; and level 120, where the monsters' damage
/// steps up, stops an idle party for hours. Lower growth made the first boss take over an hour;
/// higher growth left the whole forest without a wall. Every base attack rate stays below 2 per
/// second, because the attack-speed spell grants 2 minus the base rate.
/// </summary>
public static class HeroTuning
{
    public sealed record Hero(string Name, float AtkPerSecond, float DmgPerLevel, float LifePerLevel, float CriticalChance, Color Color);

    /// <summary>Wayde stands in front and takes the hits: slow, heavy growth in health.</summary>
    public static readonly Hero Wayde = new("Wayde", 1.1f, 150f, 300f, 0.05f, Color.FromHex("#ffd24a"));

    /// <summary>Lucius shoots quickly and strikes critically most often.</summary>
    public static readonly Hero Lucius = new("Lucius", 1.5f, 100f, 120f, 0.15f, Color.FromHex("#ffffff"));

    /// <summary>Selene casts slowly and grows the most in damage.</summary>
    public static readonly Hero Selene = new("Selene", 0.9f, 220f, 90f, 0.08f, Color.FromHex("#c58bff"));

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
