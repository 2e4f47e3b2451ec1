using System.Globalization;
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// How every item screen shows one item: its icon inside the frame of its rarity (one background
/// object per rarity, exactly one shown) and up to three passive rows, each a picture and its
/// strength as "12.3%".
/// </summary>
public sealed class ItemFace
{
    public SceneObject bgCommon = null!, bgRare = null!, bgEpic = null!, bgLegendary = null!, bgUnique = null!;
    public Image itemImage = null!;
    public SceneObject passive1 = null!, passive2 = null!, passive3 = null!;
    public Text passive1Text = null!, passive2Text = null!, passive3Text = null!;

    /// <summary>The rarity backgrounds in rarity order.</summary>
    public SceneObject[] backgrounds => new[] { bgCommon, bgRare, bgEpic, bgLegendary, bgUnique };

    /// <summary>Shows the item: its icon, the background of its rarity, and its passives in order.</summary>
    public void show(Equipment item)
    {
        string? icon = iconOf(item);
        itemImage.Sprite = icon;
        itemImage.SceneObject.SetActive(icon != null);
        showRarity(item.rarity);
        showPassives(item.passiveSpells);
    }

    /// <summary>Nothing to show: no background, no picture, no passive row.</summary>
    public void clear()
    {
        showRarity(null);
        itemImage.SceneObject.SetActive(false);
        showPassives(null);
    }

    public void showRarity(Rarity? rarity)
    {
        bgCommon.SetActive(rarity == Rarity.common);
        bgRare.SetActive(rarity == Rarity.rare);
        bgEpic.SetActive(rarity == Rarity.epic);
        bgLegendary.SetActive(rarity == Rarity.legendary);
        bgUnique.SetActive(rarity == Rarity.unique);
    }

    /// <summary>Hides the three rows, then fills and shows one per passive, up to three.</summary>
    public void showPassives(EquipPassiveSpell[]? passives)
    {
        Row(passive1, passive1Text, passives, 0);
        Row(passive2, passive2Text, passives, 1);
        Row(passive3, passive3Text, passives, 2);
    }

    /// <summary>
    /// The item's icon: the scene's icon of its model, or, while the scene holds no icons, the
    /// drawing named for its class, slot and model.
    /// </summary>
    public static string? iconOf(Equipment item)
    {
        EquipmentIconsAssets? icons = EquipmentIconsAssets.I;
        if (icons != null) return icons.getForEquipment(item);
        return item.type is ItemType.helmet or ItemType.armor or ItemType.boots ? EquipmentSprites.icon(item.usedBy, item.type, item.itemLvl) : null;
    }

    /// <summary>
    /// The colour a rarity's name is written in on the list's parchment cards: grey, blue, purple,
    /// orange, red, each deep enough to read on a light card.
    /// </summary>
    public static Color rarityInk(Rarity rarity) => rarity switch
    {
        Rarity.rare => new Color(24, 96, 196),
        Rarity.epic => new Color(124, 52, 186),
        Rarity.legendary => new Color(186, 100, 0),
        Rarity.unique => new Color(192, 30, 30),
        _ => new Color(96, 84, 70),
    };

    /// <summary>The text key of a rarity's name.</summary>
    public static string rarityKey(Rarity rarity) => rarity switch
    {
        Rarity.rare => "items.rarity_rare",
        Rarity.epic => "items.rarity_epic",
        Rarity.legendary => "items.rarity_legendary",
        Rarity.unique => "items.rarity_unique",
        _ => "items.rarity_common",
    };

    /// <summary>A passive's strength as the screens write it: 0.123 is "12.3%".</summary>
    public static string percent(float strength) =>
        (strength * 100f).ToString("0.0", CultureInfo.CurrentCulture) + "%";

    private static void Row(SceneObject row, Text text, EquipPassiveSpell[]? passives, int index)
    {
        EquipPassiveSpell? passive = passives != null && index < passives.Length ? passives[index] : null;
        row.SetActive(passive != null);
        if (passive == null) return;
        row.GetComponent<Image>()!.Sprite = EquipmentArt.PassiveIcon(passive.spell);
        text.Value = percent(passive.strengthPercent);
    }

    /// <summary>
    /// Builds the icon well under <paramref name="parent"/>: the slot drawing, the five rarity
    /// frames over it and the icon inside. The passive rows are placed by <paramref name="rowAt"/>
    /// (their top-left corners), each <paramref name="rowSize"/> large.
    /// </summary>
    public static ItemFace Build(SceneObject parent, Vector2 wellAt, float wellSize, Func<int, Vector2> rowAt, Vector2 rowSize, float textSize, Color textColor, bool outline = true)
    {
        var face = new ItemFace();
        SceneObject well = Node(parent, "Well", Anchor.TopLeft, new Vector2(wellSize, wellSize), wellAt);
        well.AddImage(EquipmentArt.Slot).PreserveAspect = true;
        SceneObject Frame(Rarity rarity)
        {
            SceneObject frame = Fill(well, "bg" + char.ToUpperInvariant(rarity.ToString()[0]) + rarity.ToString()[1..]);
            frame.AddImage(EquipmentArt.Frame(rarity)).PreserveAspect = true;
            frame.SetActive(false);
            return frame;
        }
        face.bgCommon = Frame(Rarity.common);
        face.bgRare = Frame(Rarity.rare);
        face.bgEpic = Frame(Rarity.epic);
        face.bgLegendary = Frame(Rarity.legendary);
        face.bgUnique = Frame(Rarity.unique);
        float inset = wellSize * 0.12f;
        face.itemImage = Fill(well, "ItemImage", inset, inset, inset, inset).AddImage(null);
        face.itemImage.PreserveAspect = true;
        face.itemImage.SceneObject.SetActive(false);

        (SceneObject Row, Text Text) Passive(int i)
        {
            SceneObject row = Node(parent, $"passive{i + 1}", Anchor.TopLeft, new Vector2(rowSize.Y, rowSize.Y), rowAt(i));
            row.AddImage(null).PreserveAspect = true;
            Text text = Node(row, $"passive{i + 1}Text", Anchor.Left, new Vector2(rowSize.X - rowSize.Y - 8, rowSize.Y), new Vector2(rowSize.Y + 8, 0))
                .AddText("", textSize, textColor, TextAlign.Left, outline);
            row.SetActive(false);
            return (row, text);
        }
        (face.passive1, face.passive1Text) = Passive(0);
        (face.passive2, face.passive2Text) = Passive(1);
        (face.passive3, face.passive3Text) = Passive(2);
        return face;
    }
}
