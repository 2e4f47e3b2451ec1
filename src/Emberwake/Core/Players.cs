using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Core;

/// <summary>Finds a hero's numbers by the hero's exact name.</summary>
public sealed class Players : Component
{
    public HeroStats? lucius, wayde, selene;

    public HeroStats? getStatsFromName(string heroName) => HeroTuning.Named(heroName) is { } hero ? getStats(hero.Class) : null;

    /// <summary>The numbers of the hero of that class.</summary>
    public HeroStats? getStats(EquipClass heroClass) => heroClass switch
    {
        EquipClass.archer => lucius,
        EquipClass.warrior => wayde,
        EquipClass.witch => selene,
        _ => null,
    };
}
