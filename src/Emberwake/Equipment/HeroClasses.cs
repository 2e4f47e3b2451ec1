using Emberwake.Core;

namespace Emberwake.Equipment;

/// <summary>Hero names and item classes: Lucius is the archer, Wayde the warrior, Selene the witch.</summary>
public static class HeroClasses
{
    public const string Lucius = "Lucius";
    public const string Wayde = "Wayde";
    public const string Selene = "Selene";

    /// <summary>Exact, case-sensitive: "Lucius" is the archer, "Wayde" the warrior, any other text the witch.</summary>
    public static EquipClass fromName(string? heroName) => HeroTuning.Named(heroName)?.Class ?? EquipClass.witch;

    /// <summary>The archer is "Lucius", the warrior "Wayde", any other value "Selene".</summary>
    public static string heroName(EquipClass usedBy) => HeroTuning.Of(usedBy).Name;
}
