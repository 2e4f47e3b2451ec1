using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Core;

/// <summary>
/// The heroes' one home: who they are (class and name), the party order, and their own numbers:
/// attacks per second, growth per level, critical chance and the timing of their hits. Code that
/// goes through the party, or keys a hero by class (the spells do), finds them here.
///
/// Why these values: a hero's damage and health grow mostly through what it gains per level, so
/// these rows set the pace. Measured with the simulator (`sim --levels 1-120 --seed 1`, an idle
/// player that casts each selected spell as it comes ready, wears the best of what drops, levels
/// the cheapest hero and rests at the camp): the first nineteen levels clear in 3 seconds to two
/// minutes each; the first boss (level 20) is the forest's wall, about 9 minutes with three
/// defeats and level-ups bought from the levels before it; the bosses at 40 to 100 need about a
/// minute; and level 120, where the monsters' damage steps up, stops an idle party for many hours.
/// The growth was cut twice to keep the first boss a wall: by a fifth in health when the spells
/// came (the heal and the attack-speed boost made it a one-minute stroll), and by a further sixth
/// in health and an eighth in damage when the party came to wear its drops (a stroll again). A
/// party that never casts needs over half an hour for it. Every base attack rate stays below 2 per
/// second, because the attack-speed spell grants 2 minus the base rate.
/// </summary>
public static class HeroTuning
{
    /// <param name="HitDelay">
    /// Seconds from the attack trigger to the hit. A shot flies for exactly this long, so it meets
    /// its monster when the number shows.
    /// </param>
    /// <param name="ShotSeconds">How long a shot's copy is kept, a little past its flight; 0 for a hero who strikes in melee.</param>
    public sealed record Hero(
        EquipClass Class, string Name, float AtkPerSecond, float DmgPerLevel, float LifePerLevel, float CriticalChance, Color Color,
        float HitDelay, float ShotSeconds);

    /// <summary>Wayde stands in front and takes the hits: slow, heavy growth in health. His blow lands soon after the swing.</summary>
    public static readonly Hero Wayde = new(EquipClass.warrior, HeroClasses.Wayde, 1.1f, 130f, 200f, 0.05f, Color.FromHex("#ffd24a"),
        HitDelay: 0.2f, ShotSeconds: 0f);

    /// <summary>Lucius shoots quickly and strikes critically most often; his arrow has the longest way.</summary>
    public static readonly Hero Lucius = new(EquipClass.archer, HeroClasses.Lucius, 1.5f, 85f, 80f, 0.15f, Color.FromHex("#ffffff"),
        HitDelay: 0.6f, ShotSeconds: 0.8f);

    /// <summary>Selene casts slowly and grows the most in damage.</summary>
    public static readonly Hero Selene = new(EquipClass.witch, HeroClasses.Selene, 0.9f, 190f, 60f, 0.08f, Color.FromHex("#c58bff"),
        HitDelay: 0.45f, ShotSeconds: 0.5f);

    /// <summary>
    /// The party order, Lucius, Wayde, Selene (archer, warrior, witch: the order of the classes): the
    /// order in which the party is gone through wherever one order is as good as another, so that
    /// ties always go the same way.
    /// </summary>
    public static readonly Hero[] All = { Lucius, Wayde, Selene };

    /// <summary>The hero of a class; any value that is no class gives Selene, as a class's hero name does.</summary>
    public static Hero Of(EquipClass heroClass) => heroClass switch
    {
        EquipClass.archer => Lucius,
        EquipClass.warrior => Wayde,
        _ => Selene,
    };

    /// <summary>The hero of that exact, case-sensitive name, or none.</summary>
    public static Hero? Named(string? name) => name switch
    {
        HeroClasses.Lucius => Lucius,
        HeroClasses.Wayde => Wayde,
        HeroClasses.Selene => Selene,
        _ => null,
    };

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
