/*
 * Lays out the card for a new item once; the values come later. Build creates the pieces with
 * blank or placeholder content and hands them to a ShowNewItemDrop component, whose
 * showNewItemDropPopup fills them and chooses which backgrounds, marks and passive rows show.
 * Value and Mark give the texts and comparison signs one common shape, and the column and row
 * constants keep the three text lines and the passive rows level with each other.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Equipment.Ui;

/// <summary>
/// The card of a new item, read left to right: the icon in its rarity's frame; whose it is and
/// which slot, its level, its defence with the difference to the worn piece; its passives.
/// </summary>
public static class ItemDropCard
{
    /// <summary>
    /// The chest dialog stacks these cards 280 units apart, so the height of 270 leaves a gap of
    /// 10; a taller card needs a larger step there.
    /// </summary>
    public static readonly Vector2 Size = new(880, 270);

    // Inside the panel's wooden rim, which takes about 35 units on every side.
    private const float RowHeight = 60f, FontSize = 40f, Column2 = 265f, Column3 = 660f;
    /// <summary>
    /// Tops of the three lines, shared by the texts and the passives. They step by 65 for a height
    /// of 60, and the last ends at 170 + 60 = 230, above the lower rim at about 235.
    /// </summary>
    private static readonly float[] Rows = { 40f, 105f, 170f };

    /// <summary>The marks before the difference: more, the same, less.</summary>
    public const string MoreMark = "+", EqualMark = "=", MinusMark = "-";

    /// <summary>
    /// Draws the card into <paramref name="card"/> and puts the popup on <paramref name="popup"/>
    /// (the object that is shown and hidden; the card itself or a screen-wide holder of it).
    /// </summary>
    public static ShowNewItemDrop Build(SceneObject popup, SceneObject card)
    {
        card.AddImage("ui/panel", sliced: true, raycast: true);

        SceneObject frame = Node(card, "Frame", Anchor.TopLeft, new Vector2(200, 200), new Vector2(40, 35));
        // All five fill the same square and stay active here; showNewItemDropPopup leaves just the
        // one matching the item's rarity shown.
        SceneObject Background(Rarity rarity)
        {
            SceneObject bg = Fill(frame, "Bg_" + rarity);
            bg.AddImage(EquipmentArt.Frame(rarity));
            return bg;
        }
        SceneObject common = Background(Rarity.common), rare = Background(Rarity.rare), epic = Background(Rarity.epic),
            legendary = Background(Rarity.legendary), unique = Background(Rarity.unique);
        Image icon = Node(frame, "Icon", Anchor.Center, new Vector2(150, 150)).AddImage(null);
        icon.PreserveAspect = true;

        Text hero = Value(card, "Hero", Column2, Rows[0], 150, TextDark);
        // The helmet key is only a starting value. The popup needs the LocalizedText, not the
        // plain Text, because it swaps the key for each item's slot.
        LocalizedText slot = Label(card, "Slot", "drop.slot_helmet", FontSize, Anchor.TopLeft, new Vector2(230, RowHeight),
            new Vector2(Column2 + 155, Rows[0]), TextDark, TextAlign.Left, outline: false).SceneObject.GetComponent<LocalizedText>()!;

        Label(card, "LevelLabel", "drop.level", FontSize, Anchor.TopLeft, new Vector2(150, RowHeight), new Vector2(Column2, Rows[1]), TextDark, TextAlign.Left, outline: false);
        Text level = Value(card, "Level", Column2 + 155, Rows[1], 200, TextAccent);

        Label(card, "DefLabel", "drop.defence", FontSize, Anchor.TopLeft, new Vector2(150, RowHeight), new Vector2(Column2, Rows[2]), TextDark, TextAlign.Left, outline: false);
        Text def = Value(card, "Def", Column2 + 155, Rows[2], 110, TextAccent);
        // The three marks share one spot, and the sign of the defence difference picks which is
        // shown.
        SceneObject more = Mark(card, "BonusMore", MoreMark, ShowNewItemDrop.BetterColor);
        SceneObject equal = Mark(card, "BonusEqual", EqualMark, ShowNewItemDrop.BetterColor);
        SceneObject minus = Mark(card, "BonusMinus", MinusMark, ShowNewItemDrop.WorseColor);
        // Holds the difference without its sign: 120 against a worn 150 reads "-" and then "30",
        // recoloured to WorseColor.
        Text bonus = Value(card, "Bonus", Column2 + 305, Rows[2], 110, ShowNewItemDrop.BetterColor);

        var rows = new SceneObject[3];
        var texts = new Text[3];
        var icons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows fill from the top and null passives are skipped, so a row's index need not
            // match the passive's index in the item.
            rows[i] = Node(card, $"Passive{i + 1}", Anchor.TopLeft, new Vector2(200, RowHeight), new Vector2(Column3, Rows[i]));
            icons[i] = Node(rows[i], "Icon", Anchor.Left, new Vector2(52, 52)).AddImage(null);
            icons[i].PreserveAspect = true;
            texts[i] = Node(rows[i], "Text", Anchor.Left, new Vector2(140, RowHeight), new Vector2(60, 0)).AddText("", FontSize, TextAccent, TextAlign.Left, outline: false);
            rows[i].SetActive(false);
        }

        // The component shows and hides the object it sits on, so it goes on the popup, which may
        // be a holder around the card.
        return popup.AddComponent(new ShowNewItemDrop
        {
            bgCommon = common, bgRare = rare, bgEpic = epic, bgLegendary = legendary, bgUnique = unique,
            bonusMore = more, bonusEqual = equal, bonusMinus = minus, bonusText = bonus,
            lvlText = level, defText = def, itemIconImg = icon,
            passive1 = rows[0], passive2 = rows[1], passive3 = rows[2],
            passive1Text = texts[0], passive2Text = texts[1], passive3Text = texts[2],
            passive1Icon = icons[0], passive2Icon = icons[1], passive3Icon = icons[2],
            heroText = hero, slotText = slot,
        });
    }

    private static Text Value(SceneObject card, string name, float x, float y, float width, Color color) =>
        Node(card, name, Anchor.TopLeft, new Vector2(width, RowHeight), new Vector2(x, y)).AddText("", FontSize, color, TextAlign.Left, outline: false);

    private static SceneObject Mark(SceneObject card, string name, string mark, Color color)
    {
        SceneObject obj = Node(card, name, Anchor.TopLeft, new Vector2(40, RowHeight), new Vector2(Column2 + 265, Rows[2]));
        obj.AddText(mark, FontSize, color, outline: false);
        obj.SetActive(false);
        return obj;
    }
}
