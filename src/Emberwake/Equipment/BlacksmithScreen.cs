/*
 * Builds the blacksmith's screen from code: scenery, hero tabs, one row per slot, the gem
 * confirmation and the close button. Build makes the pieces from the top down, hands them to one
 * Blacksmith component on the screen's root, and returns them together in the record. Row and
 * Price lay out a slot and gather its parts into a BlacksmithRow, which fills them in later, so
 * texts and images set here are only starting values. ConfirmDialog and Cost do the same for the
 * dialog. Nothing here computes a price or reads the inventory; Blacksmith does that each frame,
 * and the screen is left inactive until something activates it.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Equipment;

/// <summary>What the blacksmith screen is made of, for the scene's wiring and for tests.</summary>
public sealed record BlacksmithScreen(
    SceneObject Screen,
    Blacksmith Smith,
    /// <summary>The hero tabs: Lucius, Wayde, Selene.</summary>
    IReadOnlyList<Button> Tabs,
    /// <summary>The rows: helmet, armor, boots.</summary>
    IReadOnlyList<BlacksmithRow> Rows,
    DialogUpgradeConfirm Confirm,
    Button Close)
{
    /// <summary>Where the screen's parts start, in canvas units from the top (the top bar stays in view above them).</summary>
    private const float TitleY = 250, DecorY = 340, TabsY = 660, RowsY = 800, RowStep = 300;

    /// <summary>
    /// Must stay lower than RowStep: 280 in steps of 300 leaves 20 units between rows, whose tops
    /// fall at 800, 1100 and 1400.
    /// </summary>
    private static readonly Vector2 RowSize = new(1000, 280);

    /// <summary>Under the backdrop, so the screen reads before its drawing is loaded.</summary>
    private static readonly Color Soot = new(38, 26, 22);

    /// <summary>
    /// Builds the blacksmith, hidden, in <paramref name="parent"/>: the forge and the anvil, a tab
    /// per hero, a row per slot, the confirmation of the steps that cost gems, and the way out
    /// (its button or the back key). The game state and the inventory are found when it is created.
    /// </summary>
    public static BlacksmithScreen Build(SceneObject parent)
    {
        // The root carries Blacksmith.ObjectName because Blacksmith.I looks the component up under
        // that same constant.
        SceneObject screen = Fill(parent, Blacksmith.ObjectName);
        // Takes every press, so nothing behind the screen answers one.
        screen.AddImage(null, color: Soot, raycast: true);
        Fill(screen, "Backdrop").AddImage(EquipmentArt.BlacksmithBackdrop);

        Label(screen, "Title", "blacksmith.title", 68, Anchor.Top, new Vector2(900, 90), new Vector2(0, TitleY), Gold);
        Node(screen, "Forge", Anchor.TopLeft, new Vector2(300, 300), new Vector2(60, DecorY)).AddImage(EquipmentArt.Forge).PreserveAspect = true;
        // Offsets run right and down whatever the anchor, so a piece hung from the right edge
        // needs a negative x to move inwards.
        Node(screen, "Anvil", Anchor.TopRight, new Vector2(300, 220), new Vector2(-60, DecorY + 80)).AddImage(EquipmentArt.Anvil).PreserveAspect = true;
        Label(screen, "Hint", "blacksmith.hint", 38, Anchor.Top, new Vector2(380, 240), new Vector2(0, DecorY + 20)).Wrap = true;

        var tabs = new List<Button>();
        // One x per entry of HeroOrder, read by the same index; a fourth hero without a fourth x
        // would throw. Tabs 300 wide at 330 apart leave gaps of 30.
        float[] tabX = { -330, 0, 330 };
        for (int i = 0; i < HeroOrder.Length; i++)
        {
            string name = HeroClasses.heroName(HeroOrder[i]);
            Button tab = MakeButton(screen, name + "Tab", null, Anchor.Top, new Vector2(300, 110), new Vector2(tabX[i], TabsY));
            // The button is made without a label of its own: the hero's name goes on as literal
            // text, not a key, in a child that TextMove02 can act on for this tab.
            SceneObject label = Fill(tab.SceneObject, "Label", 20, 10, 20, 18);
            label.AddText(name, 48).RaycastTarget = true;
            label.AddComponent<TextMove02>().button = tab;
            tabs.Add(tab);
        }

        var rows = new List<BlacksmithRow>();
        for (int i = 0; i < SlotOrder.Length; i++) rows.Add(Row(screen, SlotOrder[i], RowsY + RowStep * i));

        DialogUpgradeConfirm confirm = ConfirmDialog(screen);
        Button close = MakeButton(screen, "Close", "common.close", Anchor.Bottom, new Vector2(400, 120), new Vector2(0, -60), fontSize: 48);
        // Closing only deactivates the screen. Its state survives, and Blacksmith.OnEnable hides a
        // leftover confirmation and refreshes the rows on return.
        close.OnClick.AddListener(() => screen.SetActive(false));

        // The fields are set before the component is attached, because Awake adds its press
        // listeners to the tabs and rows it finds in them and skips those that are null.
        Blacksmith smith = screen.AddComponent(new Blacksmith
        {
            archerButton = tabs[0], warriorButton = tabs[1], witchButton = tabs[2],
            helmetRow = rows[0], armorRow = rows[1], bootsRow = rows[2],
            dialogUpgradeConfirm = confirm,
        });
        // Each free step needs the finished smith, so these come after it. Assigning them late is
        // harmless, as Blacksmith reads them only when a free button is pressed.
        smith.freeHelmet = screen.AddComponent(new UpgradeEquipment { itemType = ItemType.helmet, blacksmith = smith });
        smith.freeArmor = screen.AddComponent(new UpgradeEquipment { itemType = ItemType.armor, blacksmith = smith });
        smith.freeBoots = screen.AddComponent(new UpgradeEquipment { itemType = ItemType.boots, blacksmith = smith });
        screen.AddComponent(new ScreenBackKey { dialogs = new[] { confirm.SceneObject } });
        screen.SetActive(false);
        return new BlacksmithScreen(screen, smith, tabs, rows, confirm, close);
    }

    /// <summary>
    /// Build assigns tabs and rows to Blacksmith's fields by index, so reordering either array here
    /// means changing those indexes too.
    /// </summary>
    private static readonly EquipClass[] HeroOrder = { EquipClass.archer, EquipClass.warrior, EquipClass.witch };
    private static readonly ItemType[] SlotOrder = { ItemType.helmet, ItemType.armor, ItemType.boots };

    /// <summary>One slot's row on its parchment: the empty line, or the item with its prices and buttons.</summary>
    private static BlacksmithRow Row(SceneObject screen, ItemType slot, float top)
    {
        // The enum member's name feeds both the node name and the text keys: helmet gives
        // "HelmetRow", "blacksmith.helmet" and "blacksmith.no_helmet". Renaming a member therefore
        // changes the keys looked up.
        string name = slot.ToString();
        SceneObject panel = Node(screen, char.ToUpperInvariant(name[0]) + name[1..] + "Row", Anchor.Top, RowSize, new Vector2(0, top));
        panel.AddImage("ui/panel", sliced: true);

        SceneObject empty = Fill(panel, "Empty", 40, 20, 40, 20);
        Label(empty, "Text", $"blacksmith.no_{name}", 42, Anchor.Center, new Vector2(900, 200), outline: false, color: TextDark).Wrap = true;

        // Shares the panel with the empty line; BlacksmithRow.show turns on exactly one of the
        // two.
        SceneObject worn = Fill(panel, "Upgrade");
        SceneObject frame = Node(worn, "Frame", Anchor.TopLeft, new Vector2(220, 220), new Vector2(30, 30));
        // Frame and icon start without a sprite; show sets both when the item first appears or
        // changes.
        Image frameImg = frame.AddImage(null);
        frameImg.PreserveAspect = true;
        Image icon = Fill(frame, "Icon", 22, 22, 22, 22).AddImage(null);
        icon.PreserveAspect = true;
        // Pivoted at its centre so that it swells and turns about the middle of the icon: tick
        // scales it from about 0.7 to 1.2, or 224 to 384 units, past the 220 frame.
        SceneObject sparks = Node(frame, "Sparks", Anchor.Center, new Vector2(320, 320), pivot: new Vector2(0.5f, 0.5f));
        sparks.AddImage(EquipmentArt.Sparks).PreserveAspect = true;
        sparks.SetActive(false);

        Label(worn, "Slot", $"blacksmith.{name}", 44, Anchor.TopLeft, new Vector2(330, 60), new Vector2(280, 26), TextDark, TextAlign.Left, outline: false);
        Text plus = Node(worn, "Plus", Anchor.TopLeft, new Vector2(200, 90), new Vector2(280, 88)).AddText("+0", 76, TextAccent, TextAlign.Left, outline: false);
        Label(worn, "DefLabel", "blacksmith.def", 40, Anchor.TopLeft, new Vector2(110, 56), new Vector2(280, 190), TextDark, TextAlign.Left, outline: false);
        Text def = Node(worn, "Def", Anchor.TopLeft, new Vector2(200, 56), new Vector2(390, 190)).AddText("0", 44, TextDark, TextAlign.Left, outline: false);

        (SceneObject coinPrice, Text coinCost) = Price(worn, "CoinPrice", "ui/icon_coin", 24);
        (SceneObject gemPrice, Text gemCost) = Price(worn, "GemPrice", "ui/icon_gem", 90);

        var buttonSize = new Vector2(340, 104);
        // Both buttons and the note take this one place, since show leaves just one of them
        // visible. The gem line ends at 90 + 64 = 154, so 158 clears it, and the button's end at
        // 262 stays inside the 280 row.
        var buttonAt = new Vector2(-28, 158);
        Button enhance = MakeButton(worn, "UpgradeButton", "blacksmith.upgrade", Anchor.TopRight, buttonSize, buttonAt, fontSize: 44);
        Button free = MakeButton(worn, "FreeUpgradeButton", "blacksmith.free_upgrade", Anchor.TopRight, buttonSize, buttonAt, fontSize: 36);
        Text note = Label(worn, "Note", "blacksmith.max", 40, Anchor.TopRight, buttonSize, buttonAt, TextDark, outline: false);
        note.Wrap = true;

        // The row gets the note's LocalizedText rather than its Text, because show swaps the key
        // to change the reason given.
        return new BlacksmithRow
        {
            emptyRow = empty, upgradeRow = worn,
            defText = def, plusText = plus, coinCostText = coinCost, gemCostText = gemCost,
            iconImg = icon, frameImg = frameImg, coinPrice = coinPrice, gemPrice = gemPrice,
            enhanceButton = enhance, freeEnhanceButton = free,
            note = note.SceneObject.GetComponent<LocalizedText>(), sparks = sparks,
        };
    }

    /// <summary>A price line at the row's right: the currency's icon and the amount in the short form.</summary>
    private static (SceneObject, Text) Price(SceneObject row, string name, string icon, float top)
    {
        // The line is returned with its amount so that show can hide icon and number together, as
        // it does with gems below +5.
        SceneObject line = Node(row, name, Anchor.TopRight, new Vector2(300, 64), new Vector2(-48, top));
        Node(line, "Icon", Anchor.Left, new Vector2(64, 64)).AddImage(icon).PreserveAspect = true;
        // Starts 10 units after the 64-wide icon and fills the rest of the line: 74 + 226 = 300.
        Text amount = Node(line, "Amount", Anchor.Left, new Vector2(226, 64), new Vector2(74, 0)).AddText("0", 48, align: TextAlign.Left);
        return (line, amount);
    }

    /// <summary>The confirmation of a step that costs gems: what it costs, in plain numbers, then cancel or upgrade.</summary>
    private static DialogUpgradeConfirm ConfirmDialog(SceneObject screen)
    {
        SceneObject root = Fill(screen, "UpgradeConfirm");
        // The shade covers the whole screen and takes presses, so the rows beneath cannot be used
        // while the dialog is open.
        root.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(root, "Frame", Anchor.Center, new Vector2(860, 720));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, "blacksmith.confirm_title");
        Label(frame, "Body", "blacksmith.confirm_text", 44, Anchor.Top, new Vector2(720, 120), new Vector2(0, 150), TextDark, outline: false).Wrap = true;
        Text coins = Cost(frame, "Coins", "ui/icon_coin", 290);
        Text gems = Cost(frame, "Gems", "ui/icon_gem", 390);
        Button cancel = MakeButton(frame, "Cancel", "blacksmith.cancel", Anchor.Bottom, new Vector2(330, 130), new Vector2(-190, -50), fontSize: 46);
        Button confirm = MakeButton(frame, "Confirm", "blacksmith.upgrade", Anchor.Bottom, new Vector2(330, 130), new Vector2(190, -50), fontSize: 46);
        DialogUpgradeConfirm dialog = root.AddComponent(new DialogUpgradeConfirm { coinCost = coins, gemCost = gems, cancelButton = cancel, confirmButton = confirm });
        root.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Returns only the amount, since neither line needs hiding: pressUpgrade opens the dialog from
    /// +5 on, where gems are due too, such as 15 × 5 + 15 = 90 for a common item at +5.
    /// </summary>
    private static Text Cost(SceneObject frame, string name, string icon, float top)
    {
        SceneObject line = Node(frame, name, Anchor.Top, new Vector2(420, 84), new Vector2(0, top));
        Node(line, "Icon", Anchor.Left, new Vector2(84, 84)).AddImage(icon).PreserveAspect = true;
        return Node(line, "Amount", Anchor.Left, new Vector2(320, 84), new Vector2(100, 0)).AddText("0", 60, TextAccent, TextAlign.Left, outline: false);
    }
}
