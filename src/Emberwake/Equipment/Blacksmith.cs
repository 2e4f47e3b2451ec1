using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;
using Emberwake.Ui;

namespace Emberwake.Equipment;

/// <summary>
/// The blacksmith: upgrades what the chosen hero wears, one step at a time up to +10. A step costs
/// coins, and from +5 on gems too, asked for in a confirmation; a player who cannot pay may take a
/// free step for a sponsor break instead, where the run has breaks. Every frame the three rows
/// follow what the hero wears and what the player holds.
/// </summary>
public sealed class Blacksmith : Component
{
    public const string ObjectName = "Blacksmith";

    /// <summary>From this upgrade level on a step costs gems and asks for confirmation.</summary>
    public const int FIRST_GEM_LEVEL = 5;

    /// <summary>How long the sparks of an upgrade fly over the item's icon.</summary>
    public const float SPARKS_SECONDS = 0.8f;

    /// <summary>The sponsor-break placement of a slot's free step: one per slot.</summary>
    public static string freeUpgradePlacement(ItemType slot) => slot switch
    {
        ItemType.helmet => Camp.Ads.AdPlacements.BLACKSMITH_HELMET,
        ItemType.armor => Camp.Ads.AdPlacements.BLACKSMITH_ARMOR,
        _ => Camp.Ads.AdPlacements.BLACKSMITH_BOOTS,
    };

    public static Blacksmith? I => Singleton.Get<Blacksmith>(ObjectName);

    /// <summary>The hero class whose items are shown.</summary>
    public EquipClass equipClass = EquipClass.archer;

    /// <summary>What that hero wears, as last refreshed.</summary>
    public Equipment? helmet, armor, boots;

    public CloudVariables? variables;
    public GameInfos? infos;
    public EquipmentIconsAssets? equipmentIconAssets;

    /// <summary>The three rows, helmet, armor and boots.</summary>
    public BlacksmithRow? helmetRow, armorRow, bootsRow;

    public Button? archerButton, warriorButton, witchButton;
    public DialogUpgradeConfirm? dialogUpgradeConfirm;

    /// <summary>The free step of each slot, started from its row's free button.</summary>
    public UpgradeEquipment? freeHelmet, freeArmor, freeBoots;

    private EquipClass _tabsShown = (EquipClass)(-1);
    private Func<Equipment, string?>? _iconOf;

    protected override void Awake()
    {
        variables ??= CloudVariables.I;
        infos ??= GameInfos.I;
        _iconOf = Icon;
        archerButton?.OnClick.AddListener(() => equipClass = EquipClass.archer);
        warriorButton?.OnClick.AddListener(() => equipClass = EquipClass.warrior);
        witchButton?.OnClick.AddListener(() => equipClass = EquipClass.witch);
        foreach (ItemType slot in Slots)
        {
            if (RowOf(slot) is not { } row) continue;
            row.enhanceButton?.OnClick.AddListener(() => pressUpgrade(slot));
            row.freeEnhanceButton?.OnClick.AddListener(() => pressFreeUpgrade(slot));
        }
    }

    protected override void OnEnable()
    {
        variables ??= CloudVariables.I;
        infos ??= GameInfos.I;
        // A confirmation left open when the screen closed is not shown again on its return.
        dialogUpgradeConfirm?.SceneObject.SetActive(false);
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>The class shown.</summary>
    public EquipClass getUsedBy() => equipClass;

    /// <summary>The item the shown hero wears in a slot, as last refreshed.</summary>
    public Equipment? shownIn(ItemType slot) => slot switch
    {
        ItemType.helmet => helmet,
        ItemType.armor => armor,
        _ => boots,
    };

    // ---- prices -------------------------------------------------------------------------------

    /// <summary>
    /// Coins for the next step: 100 per upgrade level, 200 per level the item was made for, and
    /// 100, half as much again for a legendary item (a unique pays as a common one), rounded down.
    /// </summary>
    public static int upgradeCoinCost(Equipment eq) =>
        Whole(RarityFactor(eq) * (100f * eq.upgradeLevel + 200f * eq.dropedLevel + 100f));

    /// <summary>Gems for the next step: none below +5, then 15 per upgrade level and 15, with the same factor.</summary>
    public static int upgradeGemCost(Equipment eq) =>
        eq.upgradeLevel < FIRST_GEM_LEVEL ? 0 : Whole(RarityFactor(eq) * (15f * eq.upgradeLevel + 15f));

    private static float RarityFactor(Equipment eq) => eq.rarity == Rarity.legendary ? 1.5f : 1f;

    // A damaged save's levels must not turn a price negative (a refund) or wrap it around.
    private static int Whole(float price) => (int)Math.Clamp(MathF.Floor(price), 0f, int.MaxValue - 127f);

    /// <summary>Whether the player holds both prices of the item's next step.</summary>
    public bool canPay(Equipment eq) =>
        variables != null && variables.coins >= upgradeCoinCost(eq) && variables.gems >= upgradeGemCost(eq);

    // ---- steps --------------------------------------------------------------------------------

    /// <summary>
    /// One paid step. Refused, with nothing paid, at +10 and for an item the player no longer
    /// owns; otherwise both prices are taken together, and only when that succeeds is the item
    /// raised and the inventory written.
    /// </summary>
    public bool upgrade(Equipment? eq)
    {
        if (eq == null || eq.upgradeLevel >= Equipment.MaxUpgradeLevel || !Owned(eq) || infos == null) return false;
        if (!infos.reduceCurrencies(upgradeCoinCost(eq), upgradeGemCost(eq))) return false;
        eq.increaseUpgradeLevel();
        Raised(eq);
        return true;
    }

    /// <summary>
    /// One free step, the reward of a sponsor break: nothing is paid. The raised level is written
    /// at once, so a step the player sat through is never lost to a crash.
    /// </summary>
    public bool freeStep(Equipment? eq)
    {
        if (eq == null || !Owned(eq) || !eq.increaseUpgradeLevel()) return false;
        Raised(eq);
        return true;
    }

    /// <summary>
    /// The paid button of a row: from +5 the confirmation shows both prices, and confirming
    /// upgrades the item it showed them for, if it still stands at that level; below +5 the step
    /// is taken at once.
    /// </summary>
    public void pressUpgrade(ItemType slot)
    {
        if (shownIn(slot) is not { } eq) return;
        if (eq.upgradeLevel < FIRST_GEM_LEVEL || dialogUpgradeConfirm == null)
        {
            upgrade(eq);
            return;
        }
        int level = eq.upgradeLevel;
        int coins = upgradeCoinCost(eq), gems = upgradeGemCost(eq);
        dialogUpgradeConfirm.showUpgradeConfirmation(
            () => { if (eq.upgradeLevel == level) upgrade(eq); },
            coins.ToString(CultureInfo.CurrentCulture), gems.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>The free button of a row: a sponsor break, whose reward raises the item the row showed.</summary>
    public void pressFreeUpgrade(ItemType slot)
    {
        if (shownIn(slot) is not { } eq || FreeOf(slot) is not { } free || Breaks() is not { } breaks) return;
        if (!breaks.isReady(freeUpgradePlacement(slot))) return;
        free.offer(eq, breaks);
    }

    private bool Owned(Equipment eq) =>
        infos?.inventory is { } inventory && ReferenceEquals(inventory.getByGuid(eq.guid), eq);

    private void Raised(Equipment eq)
    {
        if (variables != null && infos?.inventory is { } inventory) variables.inventoryJson = inventory.getInventoryAsString();
        // Every step that happened counts towards the blacksmith's achievements, paid or free.
        Emberwake.Services.Achievements.Achievement.GetInstance().updateBlacksmithAchievement();
        if (RowOf(eq.type) is { } row && ReferenceEquals(shownIn(eq.type), eq)) row.showSparks();
        Refresh();
    }

    // ---- the rows -----------------------------------------------------------------------------

    private void Refresh()
    {
        Inventory? inventory = infos?.inventory;
        helmet = inventory?.getEquiped(equipClass, ItemType.helmet);
        armor = inventory?.getEquiped(equipClass, ItemType.armor);
        boots = inventory?.getEquiped(equipClass, ItemType.boots);
        IRewardedBreak? breaks = Breaks();
        long coins = variables?.coins ?? 0, gems = variables?.gems ?? 0;
        foreach (ItemType slot in Slots)
        {
            if (RowOf(slot) is not { } row) continue;
            Equipment? eq = shownIn(slot);
            row.show(eq, _iconOf, coins, gems, breaks != null && breaks.isReady(freeUpgradePlacement(slot)));
            row.tick(Time.DeltaTime);
        }
        if (_tabsShown != equipClass) ShowTabs();
    }

    // Asked only when a row's item changes; the scene's icon list first, else the icon's drawing by its name.
    private string? Icon(Equipment eq) =>
        (equipmentIconAssets ??= EquipmentIconsAssets.I)?.getForEquipment(eq) ?? EquipmentSprites.icon(eq.usedBy, eq.type, eq.itemLvl);

    // The chosen hero's tab stands out; the others are dimmed but still pressable.
    private void ShowTabs()
    {
        _tabsShown = equipClass;
        Tab(archerButton, EquipClass.archer);
        Tab(warriorButton, EquipClass.warrior);
        Tab(witchButton, EquipClass.witch);

        void Tab(Button? tab, EquipClass shows)
        {
            if (tab == null) return;
            tab.NormalColor = shows == equipClass ? Color.White : TabDimmed;
        }
    }

    private static readonly Color TabDimmed = new(150, 140, 130);

    // Asked every frame: the run may gain its breaks after the screen is built.
    private IRewardedBreak? Breaks() => Runtime.Services.TryGet<IRewardedBreak>();

    private BlacksmithRow? RowOf(ItemType slot) => slot switch
    {
        ItemType.helmet => helmetRow,
        ItemType.armor => armorRow,
        _ => bootsRow,
    };

    private UpgradeEquipment? FreeOf(ItemType slot) => slot switch
    {
        ItemType.helmet => freeHelmet,
        ItemType.armor => freeArmor,
        _ => freeBoots,
    };

    private static readonly ItemType[] Slots = { ItemType.helmet, ItemType.armor, ItemType.boots };
}
