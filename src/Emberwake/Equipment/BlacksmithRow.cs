using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Equipment;

/// <summary>
/// One slot of the blacksmith: the worn item's icon in its rarity's frame, its defence and "+N",
/// the next step's coin and gem prices in the short form (red while the player holds too few),
/// and either the paid button (both prices can be paid), the free one (they cannot, and a sponsor
/// break is ready), or a line saying why neither is there. The texts are made again only when
/// what they show changes.
/// </summary>
public sealed class BlacksmithRow
{
    public SceneObject? emptyRow, upgradeRow;
    public Text? defText, plusText, coinCostText, gemCostText;
    public Image? iconImg, frameImg;

    /// <summary>The price lines, each an icon and its text; the gem line only shows while the step costs gems.</summary>
    public SceneObject? coinPrice, gemPrice;

    public Button? enhanceButton, freeEnhanceButton;

    /// <summary>Why no button shows: fully upgraded, or short of coins or gems with no free step to offer.</summary>
    public LocalizedText? note;

    public SceneObject? sparks;

    public static readonly Color Short = Palette.Red;
    public static readonly Color Enough = UiKit.TextLight;

    private Equipment? _item;
    private int _level = -1, _def = -1, _model = -1, _notation = -1;
    private Rarity _rarity;
    private float _sparksLeft;

    /// <summary>Shows a worn item (none: the empty row) against what the player holds; <paramref name="iconOf"/> names its icon when it changes.</summary>
    public void show(Equipment? eq, Func<Equipment, string?>? iconOf, long coins, long gems, bool freeReady)
    {
        Show(upgradeRow, eq != null);
        Show(emptyRow, eq == null);
        if (eq == null)
        {
            _item = null;
            return;
        }

        int coinCost = Blacksmith.upgradeCoinCost(eq), gemCost = Blacksmith.upgradeGemCost(eq);
        if (!ReferenceEquals(_item, eq) || _level != eq.upgradeLevel || _def != eq.def || _model != eq.itemLvl || _rarity != eq.rarity
            || _notation != Currency.NotationChanges)
        {
            _item = eq;
            _notation = Currency.NotationChanges;
            (_level, _def, _model, _rarity) = (eq.upgradeLevel, eq.def, eq.itemLvl, eq.rarity);
            if (defText != null) defText.Value = eq.def.ToString(System.Globalization.CultureInfo.CurrentCulture);
            if (plusText != null) plusText.Value = "+" + eq.upgradeLevel.ToString(System.Globalization.CultureInfo.CurrentCulture);
            if (iconImg != null) iconImg.Sprite = iconOf?.Invoke(eq);
            if (frameImg != null) frameImg.Sprite = EquipmentArt.Frame(eq.rarity);
            if (coinCostText != null) coinCostText.Value = Currency.FormatCurrency(coinCost);
            if (gemCostText != null) gemCostText.Value = Currency.FormatCurrency(gemCost);
        }

        bool top = eq.upgradeLevel >= Equipment.MaxUpgradeLevel;
        bool coinsShort = coins < coinCost, gemsShort = gems < gemCost;
        bool canPay = !coinsShort && !gemsShort;
        Show(coinPrice, !top);
        Show(gemPrice, !top && gemCost > 0);
        if (coinCostText != null) coinCostText.Color = coinsShort ? Short : Enough;
        if (gemCostText != null) gemCostText.Color = gemsShort ? Short : Enough;
        Show(enhanceButton?.SceneObject, !top && canPay);
        Show(freeEnhanceButton?.SceneObject, !top && !canPay && freeReady);

        string? why = top ? "blacksmith.max" : canPay || freeReady ? null : coinsShort ? "blacksmith.need_coins" : "blacksmith.need_gems";
        if (note == null) return;
        Show(note.SceneObject, why != null);
        if (why != null) note.Key = why;
    }

    /// <summary>The sparks of an upgrade, over the icon for a moment.</summary>
    public void showSparks()
    {
        if (sparks == null) return;
        _sparksLeft = Blacksmith.SPARKS_SECONDS;
        sparks.SetActive(true);
    }

    /// <summary>Moves the sparks on by a frame: they swell and turn, then go.</summary>
    public void tick(float seconds)
    {
        if (sparks == null || _sparksLeft <= 0f) return;
        _sparksLeft -= seconds;
        if (_sparksLeft <= 0f)
        {
            sparks.SetActive(false);
            return;
        }
        float t = 1f - _sparksLeft / Blacksmith.SPARKS_SECONDS;
        sparks.Transform.LocalScale = new Vector2(0.7f + 0.5f * t, 0.7f + 0.5f * t);
        sparks.Transform.LocalRotation = 0.6f * t;
    }

    private static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
