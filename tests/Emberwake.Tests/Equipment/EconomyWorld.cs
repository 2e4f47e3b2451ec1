using Emberwake.Camp;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Tests.Core;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

/// <summary>
/// The battle scene as the game builds it, with the blacksmith and the gem shop found in it and
/// read back as the player sees them. Items are stored and worn before the scene opens; the
/// player's coins and gems are set through the saved variables.
/// </summary>
internal sealed class EconomyWorld : IDisposable
{
    public EconomyWorld(long coins = 0, long gems = 0, bool sponsorBreaks = false, params (Item Item, bool Worn)[] items)
    {
        Fixture = new BattleFixture(1234, saved =>
        {
            saved.coins = coins;
            saved.gems = gems;
            foreach ((Item item, bool worn) in items)
                if (worn) Wear(saved, item);
        }, items.Select(i => i.Item).ToArray());
        if (sponsorBreaks) Fixture.Test.Runtime.Services.Set<IRewardedBreak>(new ImmediateRewardedBreak());
        Smith = Fixture.Scene.FindComponent<Blacksmith>()!;
        Shop = Fixture.Scene.FindComponent<Shop>()!;
        Shop.chestBought += kind => ChestsShown.Add(kind);
    }

    public BattleFixture Fixture { get; }
    public Blacksmith Smith { get; }
    public Shop Shop { get; }
    public List<EquipmentArt.ChestKind> ChestsShown { get; } = new();

    public long Coins { get => Fixture.Saved.coins; set => Fixture.Saved.coins = value; }
    public long Gems { get => Fixture.Saved.gems; set => Fixture.Saved.gems = value; }

    /// <summary>The owned item of that id, as the inventory holds it now.</summary>
    public Item Owned(string guid) => Fixture.Inventory.getByGuid(guid)!;

    /// <summary>The item of that id as the stored inventory text holds it (what a restart would read).</summary>
    public Item? Stored(string guid)
    {
        Assert.True(InventoryText.tryDecode(Fixture.Saved.inventoryJson, out InventoryJsonList record, out string error), error);
        return record.equipments.SingleOrDefault(e => e.guid == guid);
    }

    /// <summary>Clicks a top-bar button by name, as the player would.</summary>
    public void ClickTopBar(string name)
    {
        Fixture.Test.Click(Fixture.Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown"));
        Fixture.Test.Step();
    }

    public void OpenBlacksmith(EquipClass hero = EquipClass.archer)
    {
        ClickTopBar("BlacksmithButton");
        Assert.True(Smith.SceneObject.ActiveInHierarchy);
        Tab(hero).Press();
        Fixture.Test.Step();
    }

    public void OpenShop()
    {
        ClickTopBar("ShopButton");
        Assert.True(Shop.SceneObject.ActiveInHierarchy);
    }

    public Button Tab(EquipClass hero) => hero switch
    {
        EquipClass.archer => Smith.archerButton!,
        EquipClass.warrior => Smith.warriorButton!,
        _ => Smith.witchButton!,
    };

    public BlacksmithRow Row(ItemType slot) => slot switch
    {
        ItemType.helmet => Smith.helmetRow!,
        ItemType.armor => Smith.armorRow!,
        _ => Smith.bootsRow!,
    };

    /// <summary>What a row offers now: "paid", "free", or the note's text key ("-" for none).</summary>
    public string Offer(ItemType slot)
    {
        BlacksmithRow row = Row(slot);
        bool paid = row.enhanceButton!.SceneObject.ActiveInHierarchy, free = row.freeEnhanceButton!.SceneObject.ActiveInHierarchy;
        Assert.False(paid && free, "a row never shows both buttons");
        if (paid) return "paid";
        if (free) return "free";
        return row.note!.SceneObject.ActiveInHierarchy ? row.note.Key : "-";
    }

    public DialogUpgradeConfirm Confirm => Smith.dialogUpgradeConfirm!;

    public void Step(int frames = 1) => Fixture.Test.Step(frames);

    public static Item Piece(string guid, EquipClass hero, ItemType slot, Rarity rarity = Rarity.common, int madeFor = 100, int upgrade = 0, int def = 120) => new()
    {
        guid = guid, usedBy = hero, type = slot, rarity = rarity, dropedLevel = madeFor, upgradeLevel = upgrade,
        originalDef = def, itemLvl = 2,
    };

    private static void Wear(Emberwake.Services.SaveVariables.CloudVariables saved, Item item)
    {
        string hero = HeroClasses.heroName(item.usedBy);
        switch (item.type)
        {
            case ItemType.helmet: saved.setEquipedHelmet(hero, item.guid); break;
            case ItemType.armor: saved.setEquipedArmor(hero, item.guid); break;
            default: saved.setEquipedBoots(hero, item.guid); break;
        }
    }

    public void Dispose() => Fixture.Dispose();
}
