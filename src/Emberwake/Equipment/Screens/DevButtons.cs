using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Equipment.Screens;

/// <summary>
/// The developer panel of a development build: coins and gems up or down by 100,000,000, a
/// unique item and an item of any rarity for the current level. Any other build hides it.
/// </summary>
public sealed class DevButtons : Component
{
    /// <summary>What one press adds or takes.</summary>
    public const long AMOUNT = 100_000_000;

    public Button? plusGold, minusGold, plusGem, minusGem, uniqueDrop, randomDrop;
    public GameInfos? gameInfos;

    protected override void Awake()
    {
        if (!Runtime.IsDevelopmentBuild)
        {
            SceneObject.SetActive(false);
            return;
        }
        gameInfos ??= GameInfos.I;
        plusGold?.OnClick.AddListener(() => gameInfos?.addCurrencies(AMOUNT, 0));
        minusGold?.OnClick.AddListener(() => gameInfos?.addCurrencies(-AMOUNT, 0));
        plusGem?.OnClick.AddListener(() => gameInfos?.addCurrencies(0, AMOUNT));
        minusGem?.OnClick.AddListener(() => gameInfos?.addCurrencies(0, -AMOUNT));
        uniqueDrop?.OnClick.AddListener(() => Drop(Rarity.unique));
        randomDrop?.OnClick.AddListener(() => Drop(Rarity.common));
    }

    /// <summary>
    /// An item of the current level, at least of that rarity, into the inventory, with no popup:
    /// the drop manager's sure drop, or, where the scene has none that drops, the roll the
    /// development key uses.
    /// </summary>
    public Equipment? Drop(Rarity minRarity)
    {
        GameInfos? game = gameInfos ??= GameInfos.I;
        if (game?.inventory == null) return null;
        if (GameAssets.I?.equipDropManager?.createItem(null, false, minRarity, 100, -1) is { } dropped) return dropped;
        return DevelopmentItems.rollInto(game.inventory, game.Level, Random, minRarity);
    }
}
