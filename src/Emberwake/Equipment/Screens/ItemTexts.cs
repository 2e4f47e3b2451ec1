using System.Globalization;

namespace Emberwake.Equipment.Screens;

/// <summary>The short texts the item screens write about an item.</summary>
public static class ItemTexts
{
    /// <summary>"123 Def".</summary>
    public static string def(int def) => def.ToString(CultureInfo.CurrentCulture) + " Def";

    /// <summary>"+3"; the empty text at +0, which shows no upgrade.</summary>
    public static string upgrade(int level) => level > 0 ? "+" + level.ToString(CultureInfo.CurrentCulture) : "";

    /// <summary>The gems an item sells for, as its entry shows them.</summary>
    public static string gems(Rarity rarity) => Inventory.sellPrice(rarity).ToString(CultureInfo.CurrentCulture);
}
