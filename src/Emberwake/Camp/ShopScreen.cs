using System.Globalization;
using Emberwake.Core;
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Shell.Behaviours;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp;

/// <summary>What the gem shop screen is made of, for the scene's wiring and for tests.</summary>
public sealed record ShopScreen(
    SceneObject Screen,
    Shop Shop,
    /// <summary>The buy buttons: bronze, silver and golden chest, then the small, medium and large coin pack.</summary>
    IReadOnlyList<Button> Buy,
    /// <summary>Their price texts, in the same order.</summary>
    IReadOnlyList<Text> Prices,
    Button Close)
{
    /// <summary>Where the screen's parts start, in canvas units from the top (the top bar stays in view above them).</summary>
    private const float TitleY = 250, ChestsY = 350, ChestCardsY = 420, CoinsY = 1010, CoinCardsY = 1080;

    private static readonly Vector2 ChestCard = new(320, 560), CoinCard = new(320, 470);
    private static readonly float[] CardX = { -340, 0, 340 };

    /// <summary>Under the backdrop, so the screen reads before its drawing is loaded.</summary>
    private static readonly Color Night = new(30, 26, 44);

    /// <summary>
    /// Builds the shop, hidden, in <paramref name="parent"/>: the three chests with what they hold,
    /// the three coin packs, each with its gem price on its buy button, and the way out (its
    /// button or the back key). The chest dialog is found in the scene at the first chest bought.
    /// </summary>
    public static ShopScreen Build(SceneObject parent)
    {
        SceneObject screen = Fill(parent, "Shop");
        screen.AddImage(null, color: Night, raycast: true);
        Fill(screen, "Backdrop").AddImage(EquipmentArt.ShopBackdrop);
        Label(screen, "Title", "shop.title", 68, Anchor.Top, new Vector2(900, 90), new Vector2(0, TitleY), Gold);

        Label(screen, "ChestsHeader", "shop.chests", 48, Anchor.Top, new Vector2(900, 64), new Vector2(0, ChestsY));
        var chests = new (EquipmentArt.ChestKind Kind, string Name, string Contents, int Price)[]
        {
            (EquipmentArt.ChestKind.bronze, "shop.bronze", "shop.bronze_contents", Shop.BRONZE_GEM_COST),
            (EquipmentArt.ChestKind.silver, "shop.silver", "shop.silver_contents", Shop.SILVER_GEM_COST),
            (EquipmentArt.ChestKind.golden, "shop.golden", "shop.golden_contents", Shop.GOLDEN_GEM_COST),
        };
        var buy = new List<Button>();
        var prices = new List<Text>();
        for (int i = 0; i < chests.Length; i++)
        {
            SceneObject card = Card(screen, $"{chests[i].Kind}Chest", ChestCard, new Vector2(CardX[i], ChestCardsY));
            Picture(card, EquipmentArt.Chest(chests[i].Kind, EquipmentArt.ChestState.closed), new Vector2(240, 200));
            Label(card, "Name", chests[i].Name, 42, Anchor.Top, new Vector2(300, 60), new Vector2(0, 228), TextDark, outline: false);
            Label(card, "Contents", chests[i].Contents, 28, Anchor.Top, new Vector2(250, 130), new Vector2(0, 290), TextDark, outline: false).Wrap = true;
            (Button button, Text price) = BuyButton(card);
            buy.Add(button);
            prices.Add(price);
        }

        Label(screen, "CoinsHeader", "shop.coins", 48, Anchor.Top, new Vector2(900, 64), new Vector2(0, CoinsY));
        var packs = new (string Name, string Pile, int Coins)[]
        {
            ("SmallCoins", EquipmentArt.CoinsSmall, Shop.FIRST_COINS),
            ("MediumCoins", EquipmentArt.CoinsMedium, Shop.SECOND_COINS),
            ("LargeCoins", EquipmentArt.CoinsLarge, Shop.THIRD_COINS),
        };
        for (int i = 0; i < packs.Length; i++)
        {
            SceneObject card = Card(screen, packs[i].Name, CoinCard, new Vector2(CardX[i], CoinCardsY));
            Picture(card, packs[i].Pile, new Vector2(220, 170));
            SceneObject amount = Node(card, "Amount", Anchor.Top, new Vector2(290, 70), new Vector2(0, 206));
            Node(amount, "Icon", Anchor.Left, new Vector2(60, 60), new Vector2(4, 0)).AddImage("ui/icon_coin").PreserveAspect = true;
            SceneObject coins = Node(amount, "Text", Anchor.Left, new Vector2(220, 70), new Vector2(68, 0));
            coins.AddText(Currency.FormatCurrency(packs[i].Coins), 44, TextAccent, TextAlign.Left, outline: false);
            coins.AddComponent(new FixedAmountText { amount = packs[i].Coins });
            (Button button, Text price) = BuyButton(card);
            buy.Add(button);
            prices.Add(price);
        }

        Button close = MakeButton(screen, "Close", "common.close", Anchor.Bottom, new Vector2(400, 120), new Vector2(0, -60), fontSize: 48);
        close.OnClick.AddListener(() => screen.SetActive(false));

        Shop shop = screen.AddComponent(new Shop
        {
            bronzeTextCost = prices[0], silverTextCost = prices[1], goldenTextCost = prices[2],
            firstCoinTextCost = prices[3], secondCoinTextCost = prices[4], thirdCoinTextCost = prices[5],
            buyBronzeChest = buy[0], buySilverChest = buy[1], buyGoldChest = buy[2],
            buyGold1 = buy[3], buyGold2 = buy[4], buyGold3 = buy[5],
        });
        screen.AddComponent<ScreenBackKey>();
        screen.SetActive(false);
        return new ShopScreen(screen, shop, buy, prices, close);
    }

    private static SceneObject Card(SceneObject screen, string name, Vector2 size, Vector2 offset)
    {
        SceneObject card = Node(screen, name, Anchor.Top, size, offset);
        card.AddImage("ui/panel", sliced: true);
        return card;
    }

    private static void Picture(SceneObject card, string drawing, Vector2 size) =>
        Node(card, "Picture", Anchor.Top, size, new Vector2(0, 20)).AddImage(drawing).PreserveAspect = true;

    /// <summary>The buy button at the foot of a card: the gem's icon and the price, moving down together when pressed.</summary>
    private static (Button, Text) BuyButton(SceneObject card)
    {
        Button button = MakeButton(card, "Buy", null, Anchor.Bottom, new Vector2(280, 110), new Vector2(0, -24));
        SceneObject label = Fill(button.SceneObject, "Label", 20, 10, 20, 18);
        label.AddComponent<TextMove02>().button = button;
        Node(label, "Gem", Anchor.Left, new Vector2(70, 70), new Vector2(10, 0)).AddImage("ui/icon_gem", raycast: true).PreserveAspect = true;
        Text price = Node(label, "Price", Anchor.Left, new Vector2(150, 70), new Vector2(90, 0)).AddText("", 52, align: TextAlign.Left);
        price.RaycastTarget = true;
        return (button, price);
    }
}
