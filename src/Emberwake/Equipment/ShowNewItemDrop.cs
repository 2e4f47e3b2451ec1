using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Equipment;

/// <summary>
/// The card that presents a new item: its rarity's frame, its icon, its level and defence, how its
/// defence compares with what its hero wears in that slot, and its passives. The popup is the
/// object this component sits on; the pieces are set in the scene.
/// </summary>
public sealed class ShowNewItemDrop : Component
{
    /// <summary>How long a popup asked to hide itself stays.</summary>
    public const float HideDelay = 2f;

    /// <summary>The comparison's colours: red when the new item defends less than the worn one, green otherwise.</summary>
    public static readonly Color WorseColor = Color.FromHex("#B40000"), BetterColor = Color.FromHex("#00B411");

    public SceneObject? bgCommon, bgRare, bgEpic, bgLegendary, bgUnique;
    public SceneObject? bonusMore, bonusMinus, bonusEqual;
    public Text? bonusText;
    public Text? lvlText, defText;
    public Image? itemIconImg;
    public SceneObject? passive1, passive2, passive3;
    public Text? passive1Text, passive2Text, passive3Text;

    /// <summary>The pictures of the three passive rows.</summary>
    public Image? passive1Icon, passive2Icon, passive3Icon;

    /// <summary>Whose the item is and which slot it goes in (the slot in the current language); optional.</summary>
    public Text? heroText;
    public LocalizedText? slotText;

    /// <summary>The running hide routine, if any; the next item stops it first.</summary>
    public RoutineHandle? disableCorotine;

    /// <summary>Where the worn items are looked up; the battle's inventory when not set.</summary>
    public Inventory? inventory;

    /// <summary>Where the icons come from; the scene's icon catalogue when not set.</summary>
    public EquipmentIconsAssets? icons;

    /// <summary>
    /// Shows <paramref name="equip"/> in place of whatever the popup showed. With
    /// <paramref name="hideAfterDelay"/> the popup hides itself after <see cref="HideDelay"/> seconds.
    /// </summary>
    public void showNewItemDropPopup(Equipment equip, bool hideAfterDelay)
    {
        if (disableCorotine != null)
        {
            StopRoutine(disableCorotine);
            disableCorotine = null;
        }
        SceneObject.SetActive(false);
        if (equip == null) return;

        SetText(heroText, HeroClasses.heroName(equip.usedBy));
        if (slotText != null) slotText.Key = slotKey(equip.type);
        SetText(lvlText, equip.dropedLevel.ToString(CultureInfo.InvariantCulture));
        SetText(defText, equip.def.ToString(CultureInfo.InvariantCulture));

        SetShown(bgCommon, equip.rarity == Rarity.common);
        SetShown(bgRare, equip.rarity == Rarity.rare);
        SetShown(bgEpic, equip.rarity == Rarity.epic);
        SetShown(bgLegendary, equip.rarity == Rarity.legendary);
        SetShown(bgUnique, equip.rarity == Rarity.unique);

        if (itemIconImg != null) itemIconImg.Sprite = (icons ?? EquipmentIconsAssets.I)?.getForEquipment(equip);

        Equipment? worn = (inventory ?? GameInfos.I?.inventory)?.getEquiped(equip.usedBy, equip.type);
        // Widened, so a damaged save's extreme defences cannot wrap the difference around.
        long d = (long)equip.def - (worn?.def ?? 0);
        SetShown(bonusMore, d > 0);
        SetShown(bonusEqual, d == 0);
        SetShown(bonusMinus, d < 0);
        if (bonusText != null)
        {
            bonusText.Value = Math.Abs(d).ToString(CultureInfo.InvariantCulture);
            bonusText.Color = d < 0 ? WorseColor : BetterColor;
        }

        SceneObject?[] rows = { passive1, passive2, passive3 };
        Text?[] texts = { passive1Text, passive2Text, passive3Text };
        Image?[] pictures = { passive1Icon, passive2Icon, passive3Icon };
        foreach (SceneObject? row in rows) SetShown(row, false);
        EquipPassiveSpell[] passives = equip.passiveSpells ?? Array.Empty<EquipPassiveSpell>();
        for (int i = 0, shown = 0; i < passives.Length && shown < rows.Length; i++)
        {
            if (passives[i] is not { } passive) continue;
            if (pictures[shown] is { } picture) picture.Sprite = GameAssets.I?.getIconForPassive(passive.spell) ?? EquipmentArt.PassiveIcon(passive.spell);
            SetText(texts[shown], percentText(passive.strengthPercent));
            SetShown(rows[shown], true);
            shown++;
        }

        SceneObject.SetActive(true);
        // A popup on a screen that is not in view hides at once: nobody would see it go.
        if (!hideAfterDelay) return;
        if (SceneObject.ActiveInHierarchy) disableCorotine = StartRoutine(HideLater());
        else SceneObject.SetActive(false);
    }

    /// <summary>A passive's strength as the player reads it: 0.1234 is "12.3%", whatever the language.</summary>
    public static string percentText(float strengthPercent) =>
        (strengthPercent * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    /// <summary>The text key of a slot's name; any type that is no slot reads as boots, as the inventory does.</summary>
    public static string slotKey(ItemType type) => type switch
    {
        ItemType.helmet => "drop.slot_helmet",
        ItemType.armor => "drop.slot_armor",
        _ => "drop.slot_boots",
    };

    private IEnumerator<Wait?> HideLater()
    {
        yield return Wait.Seconds(HideDelay);
        disableCorotine = null;
        SceneObject.SetActive(false);
    }

    private static void SetShown(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
