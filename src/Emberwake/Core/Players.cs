using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>Finds a hero's numbers by the hero's exact name.</summary>
public sealed class Players : Component
{
    public HeroStats? lucius, wayde, selene;

    public HeroStats? getStatsFromName(string heroName) => heroName switch
    {
        "Lucius" => lucius,
        "Wayde" => wayde,
        "Selene" => selene,
        _ => null,
    };
}
