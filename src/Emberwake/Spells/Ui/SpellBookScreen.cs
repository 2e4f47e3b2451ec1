using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Spells.Ui;

/// <summary>
/// The spell book: a tab per hero (in the order the heroes stand), each with a page of the hero's
/// spell cards in the order they unlock, and the close button. It covers the battle under the top
/// bar, so the coins stay in view while they are spent.
/// </summary>
public sealed record SpellBookScreen(SpellBook Book, IReadOnlyList<Button> Tabs, IReadOnlyList<SceneObject> Pages, IReadOnlyList<SpellSlot> Cards, Button Close)
{
    /// <summary>The panel's top: under the coin and gem counters.</summary>
    public const float Top = 140f;

    public const float FrameWidth = 1040f, FrameHeight = 1770f;
    public const float TabsTop = 150f, PagesTop = 290f, CardHeight = 252f, CardGap = 12f;

    /// <summary>The string-table keys of a spell's name and description template.</summary>
    public static string NameKey(string spellId) => $"spell.{spellId}.name";
    public static string DescriptionKey(string spellId) => $"spell.{spellId}.desc";

    /// <summary>Builds the book, hidden, in <paramref name="overlay"/>, with a card for every spell of <paramref name="manager"/>.</summary>
    public static SpellBookScreen Build(SceneObject overlay, SpellManager manager)
    {
        SceneObject panel = Fill(overlay, "SpellBook", 0, Top, 0, 0);
        panel.AddImage(null, color: Shade, raycast: true);
        SceneObject frame = Node(panel, "Frame", Anchor.Top, new Vector2(FrameWidth, FrameHeight));
        frame.AddImage("ui/dialog", sliced: true, raycast: true);
        DialogTitle(frame, "spellbook.title");

        var tabs = new List<Button>();
        var pages = new List<SceneObject>();
        var cards = new List<SpellSlot>();
        EquipClass[] heroes = SpellButtons.Order;
        SpellBook book = panel.AddComponent<SpellBook>();
        for (int h = 0; h < heroes.Length; h++)
        {
            string name = HeroTuning.Of(heroes[h]).Name;
            tabs.Add(Tab(frame, name, new Vector2((h - (heroes.Length - 1) / 2f) * 330f, TabsTop)));
            SceneObject page = Fill(frame, "Page" + name, 30, PagesTop, 30, 0);
            pages.Add(page);
            int row = 0;
            foreach (BaseSpell spell in SpellsOf(manager, heroes[h]))
                cards.Add(Card(page, spell, row++));
        }
        for (int i = 0; i < tabs.Count; i++)
        {
            int index = i;
            tabs[i].OnClick.AddListener(() => book.ShowPage(index));
        }

        Button close = MakeButton(frame, "Close", "common.close", Anchor.Bottom, new Vector2(420, 130), new Vector2(0, -30), fontSize: 48);
        KeyCap(close.SceneObject, "Esc", Anchor.Right, new Vector2(90, 0), 90);
        close.OnClick.AddListener(book.Close);

        book.pages = pages.ToArray();
        book.tabs = tabs.ToArray();
        book.ShowPage(0);
        panel.SetActive(false);
        return new SpellBookScreen(book, tabs, pages, cards, close);
    }

    /// <summary>The hero's spells in the order they unlock (the scene's order among equals).</summary>
    public static List<BaseSpell> SpellsOf(SpellManager manager, EquipClass hero)
    {
        var spells = new List<BaseSpell>();
        foreach (BaseSpell s in manager.allSpells)
            if (s.usedBy == hero) spells.Add(s);
        // A stable sort: List.Sort is not.
        return spells.Select((s, i) => (s, i)).OrderBy(p => p.s.levelUnlocked).ThenBy(p => p.i).Select(p => p.s).ToList();
    }

    private static Button Tab(SceneObject frame, string hero, Vector2 offset)
    {
        SceneObject obj = Node(frame, "Tab" + hero, Anchor.Top, new Vector2(310, 120), offset);
        obj.AddImage(SpellArt.Tab(hero), sliced: true, raycast: true);
        Button tab = obj.AddComponent<Button>();
        Fill(obj, "Name", 20, 10, 20, 16).AddText(hero, 50, Gold).RaycastTarget = true;
        return tab;
    }

    /// <summary>
    /// A card: the icon with the selection mark behind it and the level over its corner, the name
    /// and description, and on the right the select button (under the lock while the hero is too
    /// young for the spell) and the level-up button with the cost.
    /// </summary>
    private static SpellSlot Card(SceneObject page, BaseSpell spell, int row)
    {
        string id = spell.spellId;
        SceneObject card = Node(page, "Card_" + id, Anchor.Top, new Vector2(FrameWidth - 60, CardHeight), new Vector2(0, row * (CardHeight + CardGap)));
        card.AddImage(SpellArt.Card, sliced: true);

        SceneObject mark = Node(card, "Selected", Anchor.Left, new Vector2(216, 216), new Vector2(14, 0));
        mark.AddImage(SpellArt.Selected).PreserveAspect = true;
        Image icon = Node(card, "Icon", Anchor.Left, new Vector2(180, 180), new Vector2(32, 0)).AddImage(spell.disabledSpellImage);
        icon.PreserveAspect = true;
        Text level = Node(card, "Level", Anchor.Left, new Vector2(110, 56), new Vector2(124, 72)).AddText("", 44, Gold, TextAlign.Right);

        Label(card, "Name", NameKey(id), 46, Anchor.TopLeft, new Vector2(440, 60), new Vector2(248, 16), TextAccent, TextAlign.Left, outline: false);
        Text description = Node(card, "Description", Anchor.TopLeft, new Vector2(450, 160), new Vector2(248, 78))
            .AddText("", 36, TextDark, TextAlign.Left, outline: false);
        description.Wrap = true;

        Button select = MakeButton(card, "Select", SpellSlot.SelectKey, Anchor.TopRight, new Vector2(250, 88), new Vector2(-22, 18), fontSize: 38);
        SceneObject locked = Node(card, "Locked", Anchor.TopRight, new Vector2(250, 88), new Vector2(-22, 18));
        // Over the select button, hiding it, it takes the presses meant for it.
        locked.AddImage(ButtonDisabledSprite, sliced: true, raycast: true);
        Node(locked, "Lock", Anchor.Left, new Vector2(64, 64), new Vector2(14, -2)).AddImage(SpellArt.Locked).PreserveAspect = true;
        Label(locked, "Caption", "spellbook.hero_level", 28, Anchor.TopRight, new Vector2(160, 34), new Vector2(-12, 6), TextDark, outline: false);
        Text unlock = Node(locked, "Level", Anchor.BottomRight, new Vector2(160, 46), new Vector2(-12, -10)).AddText("", 42, Gold);

        SceneObject levelUp = Node(card, "LevelUp", Anchor.BottomRight, new Vector2(250, 126), new Vector2(-22, -14));
        Button buy = MakeButton(levelUp, "LevelUpButton", null, Anchor.Center, new Vector2(250, 126));
        // Dark on the plate's light top band, where a light caption would fade.
        Label(buy.SceneObject, "Caption", "spellbook.level_up", 32, Anchor.Top, new Vector2(220, 40), new Vector2(0, 14), TextDark, outline: false);
        SceneObject price = Node(buy.SceneObject, "Cost", Anchor.Bottom, new Vector2(220, 56), new Vector2(0, -16));
        Node(price, "Coin", Anchor.Left, new Vector2(52, 52), new Vector2(14, 0)).AddImage("ui/icon_coin").PreserveAspect = true;
        Text cost = Node(price, "Amount", Anchor.Left, new Vector2(150, 54), new Vector2(72, 0)).AddText("", 44, align: TextAlign.Left);
        Text max = Label(card, "MaxLevel", "spellbook.max_level", 36, Anchor.BottomRight, new Vector2(250, 126), new Vector2(-22, -14), TextAccent, outline: false);
        max.SceneObject.SetActive(false);

        return card.AddComponent(new SpellSlot
        {
            spell = spell,
            usedBy = spell.usedBy,
            selectedSpell = mark,
            spellImage = icon,
            spellLevelText = level,
            descriptionText = description,
            localizedDescription = DescriptionKey(id),
            selectSpellButton = select,
            selectLabel = select.SceneObject.GetComponentInChildren<LocalizedText>(),
            lockedByLevel = locked,
            lockedByLeveltext = unlock,
            levelUpObject = levelUp,
            levelUpButton = buy,
            spellCost = cost,
            maxLevelObject = max.SceneObject,
        });
    }
}
