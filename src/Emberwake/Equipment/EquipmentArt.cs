namespace Emberwake.Equipment;

/// <summary>
/// The equipment screens' drawings by name, under assets/art/equipment. The worn pieces and the
/// items' icons are named by <see cref="EquipmentSprites"/>.
/// </summary>
public static class EquipmentArt
{
    /// <summary>The frame around an item's icon, in its rarity's colour: equipment/frame_common … frame_unique.</summary>
    public static string Frame(Rarity rarity) => $"equipment/frame_{rarity}";

    /// <summary>A passive's icon: equipment/passive_critical_damage … passive_defense_bonus.</summary>
    public static string PassiveIcon(PassiveSpell passive) => $"equipment/passive_{passive.ToString().ToLowerInvariant()}";

    public enum ChestKind { bronze, silver, golden }
    public enum ChestState { closed, opening, open }

    /// <summary>A chest in one of its three states: equipment/chest_bronze_closed … chest_golden_open.</summary>
    public static string Chest(ChestKind kind, ChestState state) => $"equipment/chest_{kind}_{state}";

    /// <summary>The blacksmith: its backdrop, forge, anvil and the sparks of an upgrade.</summary>
    public const string BlacksmithBackdrop = "equipment/blacksmith_backdrop", Forge = "equipment/forge", Anvil = "equipment/anvil", Sparks = "equipment/sparks";

    /// <summary>The hero panel, one of its nine slots, the badge of an item not seen yet, and an entry of the item list.</summary>
    public const string HeroPanel = "equipment/hero_panel", Slot = "equipment/slot", NewBadge = "equipment/new_badge", ItemCard = "equipment/item_card";

    /// <summary>The shop: its backdrop and the three piles of coins its packs sell, small to large.</summary>
    public const string ShopBackdrop = "equipment/shop_backdrop", CoinsSmall = "equipment/coins_small", CoinsMedium = "equipment/coins_medium", CoinsLarge = "equipment/coins_large";

    /// <summary>The buttons that open the blacksmith and the shop.</summary>
    public const string BlacksmithButton = "equipment/blacksmith_button", ShopButton = "equipment/shop_button";
}
