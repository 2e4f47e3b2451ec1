using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Equipment.Screens;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Core;
using Emberwake.Ui;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment.Screens;

/// <summary>
/// The item screens of the real battle scene, reached as a player does: from the battle to the
/// camp, and the camp's backpack to the hero panel. Items can be stored before the scene opens.
/// </summary>
internal sealed class ItemScreensWorld : IDisposable
{
    public ItemScreensWorld(Action<CloudVariables>? saved = null, params Item[] items)
    {
        Battle = new BattleFixture(7, saved, items);
        Battle.HoldHeroes();
        Root = Battle.Scene.FindIncludingInactive("ItemScreens") ?? throw new Xunit.Sdk.XunitException("the scene has no item screens");
        Assets.gameInfos!.campfireDialog!.GetComponent<GoCampFromGame>()!.Go();
        Step();
    }

    public BattleFixture Battle { get; }
    public SceneObject Root { get; }
    public GameAssets Assets => Battle.Assets;
    public Inventory Inventory => Battle.Inventory;
    public CloudVariables Saved => Battle.Saved;
    public InventoryList List => Assets.inventoryList!;
    public InventoryDeleteDialog Sale => Assets.deleteItemDialog!;
    public StatsDialog Stats => One<StatsDialog>();
    public DevButtons Developer => One<DevButtons>();

    public void Step(int frames = 1) => Battle.Test.Step(frames);

    /// <summary>Presses the camp's backpack, as the pointer does.</summary>
    public void OpenPanel()
    {
        SceneObject backpack = Battle.Campfire.FindChild("SafeArea")!.FindChild("BackpackButton")!;
        Battle.Test.Click(backpack);
        Assert.True(Root.ActiveInHierarchy, "the backpack does not open the hero panel");
    }

    public InventorySlot Slot(EquipClass usedBy, ItemType type) => All<InventorySlot>().Single(s => s.usedBy == usedBy && s.type == type);

    public InventoryPlayer Figure(EquipClass usedBy) => All<InventoryPlayer>().Single(f => f.heroName == HeroClasses.heroName(usedBy));

    /// <summary>Opens a hero's list of one kind by pressing its slot on the panel.</summary>
    public void OpenList(EquipClass usedBy, ItemType type)
    {
        OpenPanel();
        Battle.Test.Click(Slot(usedBy, type).SceneObject);
        Assert.True(List.SceneObject.ActiveInHierarchy, "the slot does not open its list");
    }

    /// <summary>Leaves the camp for the fight by its "Back to level" button.</summary>
    public void BackToFight()
    {
        Battle.Test.Click(Battle.Campfire.FindChild("SafeArea")!.FindChild("BackToLevelButton")!);
        Step();
        Assert.True(Battle.GameScreen.ActiveInHierarchy, "the fight does not show again");
    }

    /// <summary>Presses the panel's statistics button and gives the dialog it shows.</summary>
    public StatsDialog ShowStats()
    {
        Battle.Test.Click(Named("StatsButton"));
        Assert.True(Stats.SceneObject.ActiveInHierarchy, "the statistics do not open");
        return Stats;
    }

    /// <summary>The item screens' object of that name, shown or hidden.</summary>
    public SceneObject Named(string name) => Find(Root, name) ?? throw new Xunit.Sdk.XunitException($"the item screens have no '{name}'");

    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (SceneObject child in root.Children)
            if ((child.Name == name ? child : Find(child, name)) is { } found) return found;
        return null;
    }

    /// <summary>The entries in view, top to bottom.</summary>
    public List<InventoryItemList> Entries => List.shownEntries();

    /// <summary>Each entry in view as the player reads it: defence, upgrade (or "-"), rarity, level, gems.</summary>
    public List<string> EntryTexts() => Entries.Select(e =>
        $"{e.defText!.Value} {(e.upgradeText!.SceneObject.ActiveSelf ? e.upgradeText.Value : "-")} {e.rarityText!.Value} {e.lvlText!.Value} {e.gemSellValue!.Value}").ToList();

    /// <summary>The sale dialog's message as shown.</summary>
    public string SaleMessage => Sale.message!.GetComponent<Text>()!.Value;

    public T One<T>() where T : Component => Root.GetComponentInChildren<T>(includeInactive: true)!;

    public List<T> All<T>() where T : Component
    {
        var list = new List<T>();
        Root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    public static Item Item(string guid, EquipClass usedBy, ItemType type, Rarity rarity = Rarity.common, int def = 100, int upgrade = 0,
        bool isNew = false, params EquipPassiveSpell[] passives) => new()
    {
        guid = guid, usedBy = usedBy, type = type, rarity = rarity, originalDef = def, upgradeLevel = upgrade,
        itemLvl = 1, dropedLevel = 5, newItem = isNew, passiveSpells = passives,
    };

    public void Dispose() => Battle.Dispose();
}
