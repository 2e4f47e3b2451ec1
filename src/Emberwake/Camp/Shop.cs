using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Ui;

namespace Emberwake.Camp;

/// <summary>
/// The gem shop: three chests and three packs of coins for gems. A price the player cannot pay
/// shows red on a greyed button. A purchase takes its gems first and delivers only when they were
/// taken: the chest dialog opens on its chest, or the coins are added at once.
/// </summary>
public sealed class Shop : Component
{
    public const int BRONZE_GEM_COST = 250;
    public const int SILVER_GEM_COST = 500;
    public const int GOLDEN_GEM_COST = 1200;
    public const int FIRST_COINS_COST = 100;
    public const int SECOND_COINS_COST = 300;
    public const int THIRD_COINS_COST = 1000;

    /// <summary>The coins each pack adds.</summary>
    public const int FIRST_COINS = 60_000;
    public const int SECOND_COINS = 200_000;
    public const int THIRD_COINS = 1_000_000;

    public static readonly Color Unaffordable = Palette.Red;
    public static readonly Color Affordable = Color.White;

    public GameInfos? infos;
    public Text? bronzeTextCost, silverTextCost, goldenTextCost, firstCoinTextCost, secondCoinTextCost, thirdCoinTextCost;
    public Button? buyBronzeChest, buySilverChest, buyGoldChest, buyGold1, buyGold2, buyGold3;

    /// <summary>The chest dialog; found in the scene when not set.</summary>
    public DialogChest? dialogChest;

    /// <summary>Raised when a bought chest's dialog has been asked to open.</summary>
    public event Action<EquipmentArt.ChestKind>? chestBought;

    private readonly object _lock = new();
    private long _shownGems = long.MinValue;

    protected override void Awake()
    {
        infos ??= GameInfos.I;
        // Every price is written from the prices the purchases take, so what is shown is what is paid.
        Price(bronzeTextCost, BRONZE_GEM_COST);
        Price(silverTextCost, SILVER_GEM_COST);
        Price(goldenTextCost, GOLDEN_GEM_COST);
        Price(firstCoinTextCost, FIRST_COINS_COST);
        Price(secondCoinTextCost, SECOND_COINS_COST);
        Price(thirdCoinTextCost, THIRD_COINS_COST);
        buyBronzeChest?.OnClick.AddListener(onBuyBronzeChest);
        buySilverChest?.OnClick.AddListener(onBuySilverChest);
        buyGoldChest?.OnClick.AddListener(onBuyGoldChest);
        buyGold1?.OnClick.AddListener(onBuyGold1);
        buyGold2?.OnClick.AddListener(onBuyGold2);
        buyGold3?.OnClick.AddListener(onBuyGold3);
    }

    protected override void OnEnable()
    {
        infos ??= GameInfos.I;
        Refresh(force: true);
    }

    protected override void Update() => Refresh(force: false);

    public void onBuyBronzeChest() => BuyChest(BRONZE_GEM_COST, EquipmentArt.ChestKind.bronze);
    public void onBuySilverChest() => BuyChest(SILVER_GEM_COST, EquipmentArt.ChestKind.silver);
    public void onBuyGoldChest() => BuyChest(GOLDEN_GEM_COST, EquipmentArt.ChestKind.golden);
    public void onBuyGold1() => BuyCoins(FIRST_COINS_COST, FIRST_COINS);
    public void onBuyGold2() => BuyCoins(SECOND_COINS_COST, SECOND_COINS);
    public void onBuyGold3() => BuyCoins(THIRD_COINS_COST, THIRD_COINS);

    private void BuyChest(int price, EquipmentArt.ChestKind kind)
    {
        lock (_lock)
        {
            if (!Spend(price)) return;
            DialogChest? dialog = dialogChest ??= Scene?.FindComponent<DialogChest>();
            switch (kind)
            {
                case EquipmentArt.ChestKind.bronze: dialog?.showBronzeChest(); break;
                case EquipmentArt.ChestKind.silver: dialog?.showSilverChest(); break;
                default: dialog?.showGoldenChest(); break;
            }
            Runtime.Log.Log($"Shop: a {kind} chest for {price} gems");
            chestBought?.Invoke(kind);
        }
        Refresh(force: true);
    }

    private void BuyCoins(int price, int coins)
    {
        lock (_lock)
        {
            if (!Spend(price)) return;
            infos?.addCurrencies(coins, 0);
            if (GameScreen.I?.coinsTextObject is { } counter) PopupUtil.showGoldPopup(counter, coins);
        }
        Refresh(force: true);
    }

    // The gems are looked at and taken together under the game state's lock; a spend it refuses
    // (too few gems by now) delivers nothing.
    private bool Spend(int price)
    {
        GameInfos? game = infos;
        return game?.variables is { } held && held.gems >= price && game.reduceCurrencies(0, price);
    }

    private void Refresh(bool force)
    {
        long gems = infos?.variables?.gems ?? 0;
        if (!force && gems == _shownGems) return;
        _shownGems = gems;
        Offer(bronzeTextCost, buyBronzeChest, BRONZE_GEM_COST, gems);
        Offer(silverTextCost, buySilverChest, SILVER_GEM_COST, gems);
        Offer(goldenTextCost, buyGoldChest, GOLDEN_GEM_COST, gems);
        Offer(firstCoinTextCost, buyGold1, FIRST_COINS_COST, gems);
        Offer(secondCoinTextCost, buyGold2, SECOND_COINS_COST, gems);
        Offer(thirdCoinTextCost, buyGold3, THIRD_COINS_COST, gems);
    }

    private static void Offer(Text? price, Button? buy, int cost, long gems)
    {
        bool affordable = gems >= cost;
        if (price != null) price.Color = affordable ? Affordable : Unaffordable;
        if (buy != null) buy.Interactable = affordable;
    }

    private static void Price(Text? text, int cost)
    {
        if (text != null) text.Value = cost.ToString(CultureInfo.CurrentCulture);
    }
}
