/*
 * Runs the chest dialog inside a battle fixture by calling its show methods, then pressing the
 * chest, the Close button or the back key while stepping simulated time. Items, coins and gems are
 * read from the inventory and the saved variables, and the first test derives the expected gold
 * and gems from the draws a DrawLog wrote down. The tests note the item count first and treat what
 * lies beyond it as the chest's, so they rely on new items being appended. Give and Dismiss turn a
 * test's parameters into the matching call.
 */
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Tests.Core;
using Item = Emberwake.Equipment.Equipment;

namespace Emberwake.Tests.Equipment;

/// <summary>The chest dialog in the real battle scene: what a chest gives, when, and that it is never lost or given twice.</summary>
public sealed class ChestDialogTests
{
    [Theory]
    // the chest, its gem price, the share of the gold it pays, the least rarity of its items, the gem draw's range
    [InlineData("bronze", 5, Rarity.epic, "int 31..62")]
    [InlineData("silver", 3, Rarity.legendary, "int 62..125")]
    [InlineData("golden", 1, Rarity.unique, "int 150..300")]
    public void A_chest_makes_three_items_then_its_gold_then_its_gems_and_credits_them_all_as_it_is_given(string kind, int share, Rarity least, string gemDraw)
    {
        using var fx = new BattleFixture(saved: v => { v.maxLevel = 100; v.coins = 1000; v.gems = 7; });
        fx.HoldHeroes();
        DialogChest dialog = DialogChest.I!;
        int owned = fx.Inventory.equipments.Count;
        var log = new DrawLog();
        // Installed after the scene is built, so the log holds only draws made from here on. With
        // no forced values it draws from its fixed seed.
        fx.Random.Source = log;

        Give(dialog, kind);

        // Each item begins with its row's shuffle; at level 100 a monster pays 6,500 coins.
        List<string> asked = log.Asked.ToList();
        Assert.Equal(new[] { "int 2..3", "int 1..3", "int 0..3" }, asked.Take(3));
        // A three-entry shuffle asks "int 1..3" once, so this counts the item rolls. "int 0..3"
        // would not do, because the class draw of a trial asks it too.
        Assert.Equal(3, asked.Count(a => a == "int 1..3"));
        Assert.Equal(new[] { "int 1625..6500", gemDraw }, asked.TakeLast(2));
        // The second-last draw is the gold and the last the gems. Multiplying before the integer
        // division rounds down only once: a gold draw of 2000 gives 4000 for bronze (share 5),
        // 6666 for silver (3) and 20000 for golden (1).
        long gold = (long)log.Draws[^2].Gave * 10 / share, gems = (long)log.Draws[^1].Gave;

        // Everything is the player's before the lid is even pressed, and saved.
        Assert.Equal((1000 + gold, 7 + gems), (fx.Saved.coins, fx.Saved.gems));
        Item[] items = fx.Inventory.equipments.Skip(owned).ToArray();
        Assert.Equal(3, items.Length);
        // The item level must equal the saved maxLevel of 100. Rarity is compared by enum order,
        // so an item better than the least also passes.
        Assert.All(items, i => Assert.True(i.rarity >= least && i.dropedLevel == 100, i.ToString()));
        Assert.True(InventoryText.tryDecode(fx.Saved.inventoryJson, out InventoryJsonList stored, out _));
        // Comparing the ids in order shows that the stored text already holds the three new items.
        Assert.Equal(fx.Inventory.equipments.Select(e => e.guid), stored.equipments.Select(e => e.guid));

        SceneObject chest = dialog.SceneObject.FindChild("Frame")!.FindChild("Chest_" + kind)!;
        Assert.True(dialog.SceneObject.ActiveInHierarchy && chest.ActiveSelf);
        Assert.Equal($"equipment/chest_{kind}_closed", chest.GetComponent<Image>()!.Sprite);
        Assert.False(dialog.itemDrop1!.SceneObject.ActiveSelf || dialog.goldDrop!.ActiveSelf);

        fx.Test.Click(chest);
        Assert.Equal($"equipment/chest_{kind}_opening", chest.GetComponent<Image>()!.Sprite);
        Assert.False(dialog.goldDrop.ActiveSelf);
        fx.Test.StepSeconds(DialogChest.RevealDelay);
        Assert.Equal($"equipment/chest_{kind}_open", chest.GetComponent<Image>()!.Sprite);
        Assert.Equal(items.Select(i => i.def.ToString()), new[] { dialog.itemDrop1, dialog.itemDrop2!, dialog.itemDrop3! }.Select(p => p.defText!.Value));
        Assert.Equal((gold.ToString(), gems.ToString()), (dialog.goldDropText!.Value, dialog.gemDropText!.Value));
        Assert.True(dialog.goldDrop.ActiveSelf && dialog.gemDrop!.ActiveSelf);

        // A second press opens nothing more.
        fx.Test.Click(chest);
        fx.Test.StepSeconds(1);
        Assert.Equal((3, 1000 + gold, 7 + gems), (fx.Inventory.equipments.Count - owned, fx.Saved.coins, fx.Saved.gems));

        // One second of the closing wait has passed above; the rest brings the time since the
        // reveal to CloseDelay.
        fx.Test.StepSeconds(DialogChest.CloseDelay - 1);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dismissing_a_chest_not_opened_yet_opens_it_and_a_second_dismissal_closes_it(bool backKey)
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 30);
        fx.HoldHeroes();
        DialogChest dialog = DialogChest.I!;
        int owned = fx.Inventory.equipments.Count;
        long gems = fx.Saved.gems;
        dialog.showSilverChest();
        Assert.Equal(owned + 3, fx.Inventory.equipments.Count);
        // The gem amount is drawn and not forced here, so the test asks only for a rise.
        Assert.True(fx.Saved.gems > gems);

        Dismiss(fx, dialog, backKey);
        Assert.True(dialog.opened);
        fx.Test.StepSeconds(DialogChest.RevealDelay);
        Assert.True(dialog.itemDrop3!.SceneObject.ActiveSelf);

        // No time is stepped before the next check, so the dismissal itself has to hide the
        // dialog.
        Dismiss(fx, dialog, backKey);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.Equal(owned + 3, fx.Inventory.equipments.Count);
    }

    [Fact]
    public void A_chest_given_while_another_shows_is_credited_at_once_and_shown_next()
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 30);
        fx.HoldHeroes();
        DialogChest dialog = DialogChest.I!;
        int owned = fx.Inventory.equipments.Count;

        dialog.showBronzeChest();
        dialog.showGoldenChest();
        // The bronze chest's three items come first, so skipping owned + 3 leaves the golden
        // chest's, although that chest is not on screen yet.
        Item[] golden = fx.Inventory.equipments.Skip(owned + 3).ToArray();

        Assert.Equal(6, fx.Inventory.equipments.Count - owned);
        Assert.Equal(EquipmentArt.ChestKind.bronze, dialog.shown!.Kind);
        fx.Test.StepSeconds(DialogChest.RevealDelay + DialogChest.CloseDelay);
        Assert.Equal(EquipmentArt.ChestKind.bronze, dialog.shown!.Kind); // it waits for its press

        Dismiss(fx, dialog, backKey: false);
        // The dismissal opened the bronze chest, which now closes by time. The wait is CloseDelay
        // counted from that press, and one extra frame lets the next chest come up.
        fx.Test.StepSeconds(DialogChest.CloseDelay);
        fx.Test.Step();
        Assert.True(dialog.SceneObject.ActiveSelf);
        // The opened flag must be false again for the waiting chest; the press below is what opens
        // it.
        Assert.Equal((EquipmentArt.ChestKind.golden, false), (dialog.shown!.Kind, dialog.opened));
        Assert.Equal("Golden chest", dialog.title!.GetComponent<Text>()!.Value);
        Assert.All(golden, i => Assert.Equal(Rarity.unique, i.rarity));

        fx.Test.Click(dialog.goldenChest!);
        fx.Test.StepSeconds(DialogChest.RevealDelay);
        Assert.Equal(golden.Select(i => i.def.ToString()), new[] { dialog.itemDrop1!, dialog.itemDrop2!, dialog.itemDrop3! }.Select(p => p.defText!.Value));
    }

    private static void Give(DialogChest dialog, string kind)
    {
        switch (kind)
        {
            case "bronze": dialog.showBronzeChest(); break;
            case "silver": dialog.showSilverChest(); break;
            // A kind other than bronze or silver gives the golden chest, so a misspelt name is not
            // rejected here.
            default: dialog.showGoldenChest(); break;
        }
    }

    private static void Dismiss(BattleFixture fx, DialogChest dialog, bool backKey)
    {
        if (backKey) fx.Test.PressBack();
        else fx.Test.Click(dialog.SceneObject.FindChild("Frame")!.FindChild("Close")!);
    }
}
