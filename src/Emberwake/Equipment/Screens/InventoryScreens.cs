using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// What the item screens are made of, for the scene's wiring and for tests: the hero panel (a
/// figure and three slots per hero, the statistics, in a development build the developer panel),
/// the item list over it, and the sale and statistics dialogs over both.
/// </summary>
public sealed record InventoryScreens(
    SceneObject Root,
    SceneObject Panel,
    IReadOnlyList<InventorySlot> Slots,
    IReadOnlyList<InventoryPlayer> Figures,
    InventoryList List,
    InventoryDeleteDialog Sale,
    StatsDialog Stats,
    DevButtons Developer,
    Button OpenStats,
    Button Close,
    InventoryBackKey BackKey)
{
    /// <summary>The panels' frames leave the top bar (coins and gems) in view above them.</summary>
    private const float FrameTop = 300f;
    private static readonly Vector2 FrameSize = new(1040, 1600);

    /// <summary>The hero panel's columns: their width, and each column's slot tops under the figure.</summary>
    private const float ColumnWidth = 330f, FigureFeet = 470f, FigureScale = 0.95f;
    private static readonly float[] SlotTops = { 500, 720, 940 };
    private static readonly Vector2 SlotSize = new(310, 200);

    /// <summary>The item list's entries: as wide as the scroll view's content.</summary>
    private static readonly Vector2 EntrySize = new(960, InventoryList.ROW_HEIGHT);

    /// <summary>The kinds of item in the order of the slots, with their names.</summary>
    private static readonly (ItemType Type, string Key)[] Kinds =
    {
        (ItemType.helmet, "items.helmet"), (ItemType.armor, "items.armor"), (ItemType.boots, "items.boots"),
    };

    /// <summary>Shows the hero panel with nothing in front of it.</summary>
    public void Open()
    {
        List.SceneObject.SetActive(false);
        Sale.SceneObject.SetActive(false);
        Stats.SceneObject.SetActive(false);
        Root.SetActive(true);
    }

    /// <summary>
    /// Fills <paramref name="root"/> (hidden) with the item screens and enters the list, its entry
    /// template and the sale dialog in the registry.
    /// </summary>
    public static InventoryScreens Build(SceneObject root, GameAssets assets)
    {
        if (root.RectTransform == null) root.AddComponent<RectTransform>().Stretch();
        bool developer = root.Scene?.Runtime.IsDevelopmentBuild == true;

        SceneObject panel = Fill(root, "HeroPanel");
        panel.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Frame(panel, "Frame", "items.title");
        Fill(frame, "Backdrop", 30, 110, 30, 30).AddImage(EquipmentArt.HeroPanel);

        var slots = new List<InventorySlot>();
        var figures = new List<InventoryPlayer>();
        for (int i = 0; i < HeroTuning.All.Length; i++)
        {
            HeroTuning.Hero hero = HeroTuning.All[i];
            float centre = FrameSize.X / 2 + (i - 1) * (ColumnWidth + 10);
            SceneObject column = Node(frame, hero.Name + "Column", Anchor.TopLeft, new Vector2(ColumnWidth, 1160), new Vector2(centre - ColumnWidth / 2, 110));
            // On the backdrop's dark wooden rim: gold letters with their outline, as the list's hero flag has them.
            Node(column, "Name", Anchor.Top, new Vector2(ColumnWidth, 60)).AddText(hero.Name, 46, Gold);
            figures.Add(Figure(column, hero.Name));
            for (int k = 0; k < Kinds.Length; k++) slots.Add(Slot(column, hero.Class, Kinds[k].Type, Kinds[k].Key, SlotTops[k]));
        }

        DevButtons dev = DeveloperRow(frame);
        dev.SceneObject.SetActive(developer);

        Button openStats = MakeButton(frame, "StatsButton", "items.stats", Anchor.Bottom, new Vector2(420, 130), new Vector2(-230, -40), fontSize: 46);
        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 130), new Vector2(230, -40), fontSize: 46);
        close.OnClick.AddListener(() => root.SetActive(false));

        assets.listItem = new Prefab("ListItem", Entry);
        InventoryList list = BuildList(root);
        StatsDialog stats = BuildStats(root);
        InventoryDeleteDialog sale = BuildSale(root);
        openStats.OnClick.AddListener(() => stats.SceneObject.SetActive(true));
        assets.inventoryList = list;
        assets.deleteItemDialog = sale;

        InventoryBackKey back = root.AddComponent(new InventoryBackKey
        {
            layers = new[] { sale.SceneObject, stats.SceneObject, list.SceneObject, root },
        });
        root.SetActive(false);
        return new InventoryScreens(root, panel, slots, figures, list, sale, stats, dev, openStats, close, back);
    }

    private static readonly Color PlateEdge = new(42, 26, 20), PlateInside = new(74, 46, 30);

    /// <summary>
    /// A dark plate with a darker edge that draws right at any height, pressable: held, its inside
    /// lightens.
    /// </summary>
    private static Button DarkPlate(SceneObject obj)
    {
        obj.AddImage(null, color: PlateEdge, raycast: true);
        Image inside = Fill(obj, "Inside", 5, 5, 5, 5).AddImage(null, color: PlateInside);
        Button button = obj.AddComponent<Button>();
        button.Target = inside;
        button.NormalColor = PlateInside;
        button.PressedColor = new Color(110, 72, 44);
        button.DisabledColor = PlateInside;
        return button;
    }

    /// <summary>A dialog frame at the top of the screen, under the top bar, with its title.</summary>
    private static SceneObject Frame(SceneObject parent, string name, string title)
    {
        SceneObject frame = Node(parent, name, Anchor.Top, FrameSize, new Vector2(0, FrameTop));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, title);
        return frame;
    }

    /// <summary>A hero standing on its feet in the column: the body, then boots, armor and helmet over it.</summary>
    private static InventoryPlayer Figure(SceneObject column, string hero)
    {
        SceneObject feet = Node(column, "Figure", Anchor.TopLeft, Vector2.Zero, new Vector2(ColumnWidth / 2, FigureFeet));
        feet.Transform.LocalScale = new Vector2(FigureScale, FigureScale);
        HeroWear.Body(hero).SetParent(feet);
        SceneObject boots = new SceneObject("BootsLayer", feet), armor = new SceneObject("ArmorLayer", feet), helmet = new SceneObject("HelmetLayer", feet);
        return feet.AddComponent(new InventoryPlayer { heroName = hero, bootsLayer = boots, armorLayer = armor, helmetLayer = helmet });
    }

    /// <summary>One slot: a pressable plate with the icon well, the upgrade, the defence, the passives and the new badge.</summary>
    private static InventorySlot Slot(SceneObject column, EquipClass usedBy, ItemType type, string kindKey, float top)
    {
        SceneObject plate = Node(column, type + "Slot", Anchor.TopLeft, SlotSize, new Vector2((ColumnWidth - SlotSize.X) / 2, top));
        // A dark well on the parchment, so the rarity frames and icons stand out on it.
        Button button = DarkPlate(plate);
        ItemFace face = ItemFace.Build(plate, new Vector2(16, 25), 150, i => new Vector2(172, 76 + i * 38), new Vector2(126, 34), 30, TextLight);
        Text empty = Label(plate, "EmptyCaption", kindKey, 34, Anchor.Center, new Vector2(260, 80), color: TextLight with { A = 140 }, outline: false);
        Text upgrade = Node(plate, "UpgradeLevel", Anchor.TopLeft, new Vector2(80, 48), new Vector2(20, 22)).AddText("", 40, Gold, TextAlign.Left);
        Text def = Node(plate, "Def", Anchor.TopLeft, new Vector2(126, 48), new Vector2(172, 22)).AddText("", 36, Gold, TextAlign.Left);
        // On the well's corner, clear of the defence beside it.
        SceneObject badge = Node(plate, "NewItemBadge", Anchor.TopLeft, new Vector2(52, 52), new Vector2(118, 8));
        badge.AddImage(EquipmentArt.NewBadge).PreserveAspect = true;
        badge.SetActive(false);
        return plate.AddComponent(new InventorySlot
        {
            usedBy = usedBy, type = type, button = button, face = face,
            upgradeLevelText = upgrade, defText = def, hasNewItemBadge = badge, emptyCaption = empty.SceneObject,
        });
    }

    /// <summary>The developer panel's six buttons in one row.</summary>
    private static DevButtons DeveloperRow(SceneObject frame)
    {
        SceneObject row = Node(frame, "DevButtons", Anchor.Bottom, new Vector2(1000, 96), new Vector2(0, -196));
        string[] labels = { "+100M\ncoins", "-100M\ncoins", "+100M\ngems", "-100M\ngems", "Unique", "Random" };
        var buttons = new Button[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            buttons[i] = MakeButton(row, "Dev" + i, null, Anchor.Left, new Vector2(160, 96), new Vector2(i * 168, 0));
            Fill(buttons[i].SceneObject, "Label", 8, 8, 8, 14).AddText(labels[i], 26);
        }
        return row.AddComponent(new DevButtons
        {
            plusGold = buttons[0], minusGold = buttons[1], plusGem = buttons[2], minusGem = buttons[3], uniqueDrop = buttons[4], randomDrop = buttons[5],
        });
    }

    /// <summary>
    /// The item list: the kind as its title and the hero under it, the scrolled entries (or the
    /// notice that there are none), and the sell-all and close buttons.
    /// </summary>
    private static InventoryList BuildList(SceneObject root)
    {
        SceneObject screen = Fill(root, InventoryList.ObjectName);
        screen.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(screen, "Frame", Anchor.Top, FrameSize, new Vector2(0, FrameTop));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        SceneObject Title(string key) => DialogTitle(frame, key).SceneObject;
        SceneObject helmets = Title("items.helmets"), armors = Title("items.armors"), boots = Title("items.boots_list");
        SceneObject Flag(HeroTuning.Hero hero)
        {
            SceneObject flag = Node(frame, hero.Name + "Flag", Anchor.Top, new Vector2(360, 76), new Vector2(0, 124));
            flag.AddImage("ui/counter_back", sliced: true);
            Fill(flag, "Name", 12, 6, 12, 10).AddText(hero.Name, 44, Gold);
            return flag;
        }
        SceneObject archer = Flag(HeroTuning.Lucius), warrior = Flag(HeroTuning.Wayde), witch = Flag(HeroTuning.Selene);

        SceneObject viewport = Node(frame, "Scroll", Anchor.Top, new Vector2(EntrySize.X + 20, 1130), new Vector2(0, 220));
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        // The view takes the wheel and drags between the entries too.
        viewport.AddImage(null, color: Color.Clear, raycast: true);
        SceneObject content = Node(viewport, "Content", Anchor.Top, new Vector2(EntrySize.X, 0));
        scroll.Content = content.RectTransform;

        Text empty = Label(frame, "Empty", "items.empty", 46, Anchor.Top, new Vector2(820, 300), new Vector2(0, 600), TextDark, outline: false);
        empty.Wrap = true;

        Button sellAll = MakeButton(frame, "SellAll", "items.sell_all_button", Anchor.Bottom, new Vector2(420, 130), new Vector2(-230, -40), fontSize: 46);
        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 130), new Vector2(230, -40), fontSize: 46);
        InventoryList list = screen.AddComponent(new InventoryList
        {
            empty = empty.SceneObject, layoutGroup = content.RectTransform, scroll = scroll, closeBtn = close, sellAllBtn = sellAll,
            flagArcher = archer, flagWarrior = warrior, flagWitch = witch, helmetText = helmets, armorText = armors, bootsText = boots,
        });
        screen.SetActive(false);
        return list;
    }

    /// <summary>
    /// One entry of the list, the template the registry copies: the card (pressing it puts the
    /// item on), the icon well with the upgrade, the badge and the worn mark, the defence and
    /// level, the passives, and the sell button with the gems the item brings.
    /// </summary>
    private static SceneObject Entry()
    {
        var card = new SceneObject("ListItem");
        card.AddComponent<RectTransform>().Place(Anchor.Top, EntrySize);
        Button slotButton = DarkPlate(card);
        Fill(card, "Card").AddImage(EquipmentArt.ItemCard);

        // The card is parchment: its words are in dark ink, not in the light, outlined letters
        // of the dark hero panel, which read as grey smudges here.
        ItemFace face = ItemFace.Build(card, new Vector2(28, 22), 156, i => new Vector2(500, 30 + i * 50), new Vector2(230, 44), 36, TextDark, outline: false);
        Text upgrade = Node(card, "UpgradeText", Anchor.TopLeft, new Vector2(90, 50), new Vector2(30, 22)).AddText("", 42, Gold, TextAlign.Left);
        SceneObject badge = Node(card, "NewItemBadge", Anchor.TopLeft, new Vector2(62, 62), new Vector2(128, 8));
        badge.AddImage(EquipmentArt.NewBadge).PreserveAspect = true;
        SceneObject worn = Node(card, "ItemSelected", Anchor.TopLeft, new Vector2(150, 42), new Vector2(27, 150));
        worn.AddImage(null, color: Gold);
        Label(worn, "Text", "items.worn", 30, Anchor.Center, new Vector2(140, 38), color: TextDark, outline: false);
        worn.SetActive(false);

        Text def = Node(card, "DefText", Anchor.TopLeft, new Vector2(290, 64), new Vector2(206, 22)).AddText("", 52, Gold, TextAlign.Left);
        Text rarity = Label(card, "RarityText", "items.rarity_common", 36, Anchor.TopLeft, new Vector2(280, 44), new Vector2(206, 86), align: TextAlign.Left, outline: false);
        Text level = Label(card, "LvlText", "items.item_level", 36, Anchor.TopLeft, new Vector2(280, 44), new Vector2(206, 126), TextDark, TextAlign.Left, outline: false);

        Button trash = MakeButton(card, "TrashButton", null, Anchor.Right, new Vector2(190, 150), new Vector2(-20, 0));
        Label(trash.SceneObject, "Sell", "items.sell", 40, Anchor.Top, new Vector2(160, 50), new Vector2(0, 14), Color.White);
        Node(trash.SceneObject, "Gem", Anchor.Top, new Vector2(54, 54), new Vector2(-30, 68)).AddImage("ui/icon_gem").PreserveAspect = true;
        Text gems = Node(trash.SceneObject, "GemSellValue", Anchor.Top, new Vector2(60, 54), new Vector2(30, 68)).AddText("", 40);

        card.AddComponent(new InventoryItemList
        {
            slotButton = slotButton, trashButton = trash, face = face, itemSelected = worn, newItemBadge = badge,
            lvlText = level, upgradeText = upgrade, defText = def, gemSellValue = gems, rarityText = rarity,
        });
        return card;
    }

    /// <summary>The statistics: a row per number, a column per hero, then the party's two chances.</summary>
    private static StatsDialog BuildStats(SceneObject root)
    {
        SceneObject dialog = Fill(root, "StatsDialog");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(1000, 1180), new Vector2(0, 60));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, "items.stats_title");

        string[] rows = { "items.stat_damage", "items.stat_level", "items.stat_crit", "items.stat_def", "items.stat_life" };
        const float labelWidth = 300, columnWidth = 210, top = 230, rowHeight = 96, left = 50;
        for (int r = 0; r < rows.Length; r++)
            Label(frame, "Caption" + r, rows[r], 40, Anchor.TopLeft, new Vector2(labelWidth, 80), new Vector2(left, top + r * rowHeight), TextDark, TextAlign.Left, outline: false);

        var values = new Dictionary<EquipClass, Text[]>();
        for (int h = 0; h < HeroTuning.All.Length; h++)
        {
            HeroTuning.Hero hero = HeroTuning.All[h];
            float x = left + labelWidth + h * columnWidth;
            Node(frame, hero.Name, Anchor.TopLeft, new Vector2(columnWidth, 70), new Vector2(x, 140)).AddText(hero.Name, 42, TextAccent, outline: false);
            var texts = new Text[rows.Length];
            for (int r = 0; r < rows.Length; r++)
                texts[r] = Node(frame, $"{hero.Name}{r}", Anchor.TopLeft, new Vector2(columnWidth - 10, 80), new Vector2(x + 5, top + r * rowHeight)).AddText("", 40, TextDark, outline: false);
            values[hero.Class] = texts;
        }

        Text Party(string key, float y)
        {
            Label(frame, key, key, 42, Anchor.TopLeft, new Vector2(620, 80), new Vector2(left, y), TextDark, TextAlign.Left, outline: false);
            return Node(frame, key + ".value", Anchor.TopLeft, new Vector2(260, 80), new Vector2(690, y)).AddText("", 44, TextAccent, outline: false);
        }
        float partyTop = top + rows.Length * rowHeight + 50;
        Text gold = Party("items.stat_gold", partyTop), drop = Party("items.stat_drop", partyTop + rowHeight);

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 130), new Vector2(0, -40), fontSize: 46);
        Text[] a = values[EquipClass.archer], w = values[EquipClass.warrior], s = values[EquipClass.witch];
        StatsDialog stats = dialog.AddComponent(new StatsDialog
        {
            archerDmg = a[0], archerLvl = a[1], archerCrit = a[2], archerDef = a[3], archerLife = a[4],
            warriorDmg = w[0], warriorLvl = w[1], warriorCrit = w[2], warriorDef = w[3], warriorLife = w[4],
            witcherDmg = s[0], witcherLvl = s[1], witcherCrit = s[2], witcherDef = s[3], witcherLife = s[4],
            goldDropChance = gold, itemDropChance = drop, closeButton = close,
        });
        dialog.SetActive(false);
        return stats;
    }

    /// <summary>The sale's question, with the sell and cancel buttons.</summary>
    private static InventoryDeleteDialog BuildSale(SceneObject root)
    {
        SceneObject dialog = Fill(root, "SellDialog");
        dialog.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(dialog, "Frame", Anchor.Center, new Vector2(920, 700));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, "items.sell_title");
        Text message = Label(frame, "Message", "items.sell_one", 44, Anchor.Top, new Vector2(800, 340), new Vector2(0, 140), TextDark, outline: false);
        message.Wrap = true;
        Button sell = MakeButton(frame, "Sell", "items.sell", Anchor.Bottom, new Vector2(380, 130), new Vector2(-210, -40), fontSize: 46);
        Button cancel = MakeButton(frame, "Cancel", "items.cancel", Anchor.Bottom, new Vector2(380, 130), new Vector2(210, -40), fontSize: 46);
        InventoryDeleteDialog sale = dialog.AddComponent(new InventoryDeleteDialog
        {
            deleteButton = sell, cancelButton = cancel, message = message.SceneObject.GetComponent<LocalizedText>(),
        });
        dialog.SetActive(false);
        return sale;
    }
}
