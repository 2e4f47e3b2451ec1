namespace Emberwake.Platform.Local.Sponsors;

/// <summary>
/// The game's own sponsors: made-up businesses of its world, each with an emblem, a name and a
/// slogan in the string tables ("sponsor.KEY.name", "sponsor.KEY.slogan"). Breaks take them in
/// turn rather than at random, so a break never draws from the fight's random source.
/// </summary>
public static class Sponsors
{
    public static readonly string[] All = { "ironroot", "moonwell", "hearthloaf", "featherstep" };

    public static string NameKey(string sponsor) => "sponsor." + sponsor + ".name";

    public static string SloganKey(string sponsor) => "sponsor." + sponsor + ".slogan";
}
