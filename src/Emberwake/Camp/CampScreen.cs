using System.Numerics;
using Emberwake.Camp.Ads;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Shell.Behaviours;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Camp;

/// <summary>What the camp screen is made of, for the scene's wiring and for tests.</summary>
public sealed record CampScreen(
    SceneObject Campfire,
    CampfireManager Manager,
    CampfireLife Life,
    Timer Countdown,
    CauldronScript Cauldron,
    ChickenScript Chickens,
    CampFigure Lucius,
    CampFigure Wayde,
    CampFigure Selene,
    Button HealForGems,
    Button Potion,
    Button[] EggChickens,
    Button Backpack,
    Button Map,
    RestoreFullHealthCamp AdRestore,
    Button BackToLevel,
    CampNotice Notice,
    CampReadyCue ReadyCue)
{
    /// <summary>The sponsor's full restore under the gem heal: the camp restore placement, on its own button.</summary>
    public RewardedAdManager? AdRestoreOffer { get; init; }

    /// <summary>The restore offer under the gem heal, as wide as the sign.</summary>
    private static readonly Vector2 RestoreOfferSize = new(500, 130);

    /// <summary>Where the heroes stand (their feet), around the fire.</summary>
    private static readonly Vector2 LuciusFeet = new(220, 1250), WaydeFeet = new(540, 1180), SeleneFeet = new(860, 1250);

    /// <summary>The cauldron over the fire, in the middle of the camp.</summary>
    private static readonly Vector2 FireCentre = new(540, 1400);

    /// <summary>The three places a chicken can sit, all in the straw yard on the right, clear of the buttons below.</summary>
    private static readonly Vector2[] ChickenSpots = { new(780, 1480), new(880, 1465), new(960, 1500) };

    /// <summary>The countdown's sign: its drawing is 480 x 160, with the dark window for the time at x 130..456, y 28..132.</summary>
    private static readonly Vector2 PanelSize = new(600, 200);

    /// <summary>The instant heal under the sign: its drawing is 320 x 160, heart left, gem right, the words between.</summary>
    private static readonly Vector2 HealSize = new(480, 240);

    /// <summary>
    /// Fills the camp object (hidden or shown, as the scene has it) with the camp: the night
    /// backdrop, the heroes in their equipment with their life bars, the cauldron and its potion,
    /// the chickens, the healing countdown with the instant heal for gems, the backpack and the
    /// world map, the way back to the fight. The game state, the heroes and the inventory are found when the
    /// camp first opens.
    /// </summary>
    public static CampScreen Build(SceneObject campfire)
    {
        if (campfire.RectTransform == null) campfire.AddComponent<RectTransform>().Stretch();

        SceneObject backdrop = Fill(campfire, "Background");
        backdrop.AddImage(CampArt.Background);
        // Not kept through the fight: CampArtAhead asks for it again when a hero falls.
        backdrop.AddComponent<ArtReleasedWhenHidden>();

        SceneObject heroes = Fill(campfire, "Heroes");
        CampFigure lucius = CampFigure.Build(heroes, EquipClass.archer, LuciusFeet);
        CampFigure wayde = CampFigure.Build(heroes, EquipClass.warrior, WaydeFeet);
        CampFigure selene = CampFigure.Build(heroes, EquipClass.witch, SeleneFeet);

        // The cauldron hangs over the fire; the plain fire shows only without it.
        SceneObject cauldronRoot = Fill(campfire, CauldronScript.ObjectName);
        SceneObject fire = Picture(cauldronRoot, "Fire", CampArt.Fire, FireCentre, new Vector2(380, 380));
        SceneObject pot = Picture(cauldronRoot, "Cauldron", CampArt.Cauldron, FireCentre, new Vector2(380, 380));
        pot.GetComponent<Image>()!.RaycastTarget = true;
        PressFeedback potPress = pot.AddComponent<PressFeedback>();
        SceneObject potionObject = Picture(cauldronRoot, "Potion", CampArt.Potion, FireCentre + new Vector2(230, -110), new Vector2(150, 150));
        Button potion = Pressable(potionObject);
        CauldronScript cauldron = cauldronRoot.AddComponent(new CauldronScript { caldeirao = pot, fogueira = fire, pocao = potionObject, potionButton = potion });

        SceneObject coop = Fill(campfire, ChickenScript.ObjectName);
        var brooding = new SceneObject[3];
        var laying = new SceneObject[3];
        var anchors = new SceneObject[3];
        var eggButtons = new Button[3];
        for (int k = 0; k < 3; k++)
        {
            brooding[k] = Picture(coop, $"Chicken{k + 1}", CampArt.Chicken, ChickenSpots[k], new Vector2(200, 200));
            brooding[k].GetComponent<Image>()!.RaycastTarget = true;
            laying[k] = Picture(coop, $"ChickenWithEgg{k + 1}", CampArt.ChickenEgg, ChickenSpots[k], new Vector2(200, 200));
            eggButtons[k] = Pressable(laying[k]);
            anchors[k] = Node(coop, $"ChickenGold{k + 1}", Anchor.TopLeft, new Vector2(10, 10), ChickenSpots[k] - new Vector2(0, 130), new Vector2(0.5f, 0.5f));
        }
        ChickenScript chickens = coop.AddComponent(new ChickenScript
        {
            galinhaChocando1 = brooding[0], galinhaChocando2 = brooding[1], galinhaChocando3 = brooding[2],
            galinhaComOvo1 = laying[0], galinhaComOvo2 = laying[1], galinhaComOvo3 = laying[2],
            galinhaGoldtext1 = anchors[0], galinhaGoldtext2 = anchors[1], galinhaGoldtext3 = anchors[2],
        });

        SceneObject safe = Fill(campfire, "SafeArea");
        safe.AddComponent<SafeAreaPanel>();

        // The countdown, with the instant heal beneath it; both only while someone is hurt. The time
        // is light in the sign's dark window, and nothing covers it.
        (SceneObject panel, Text countdownText, Button heal) = CountdownSign(safe, new Vector2(0, 285));

        CampfireLife life = campfire.AddComponent(new CampfireLife
        {
            archerLifebar = lucius.Lifebar, warriorLifebar = wayde.Lifebar, witchLifebar = selene.Lifebar,
        });
        Timer countdown = campfire.AddComponent(new Timer { timerDialog = panel, countdownText = countdownText, lifeManager = life });

        SceneObject backpackObject = Node(safe, "BackpackButton", Anchor.BottomLeft, new Vector2(190, 190), new Vector2(125, -135), new Vector2(0.5f, 0.5f));
        backpackObject.AddImage(CampArt.Backpack).PreserveAspect = true;
        // Opens the hero panel; the scene wires it to the item screens.
        Button backpack = Pressable(backpackObject);
        SceneObject badge = Node(backpack.SceneObject, "NewItemBadge", Anchor.TopRight, new Vector2(64, 64), new Vector2(10, -10), new Vector2(0.5f, 0.5f));
        badge.AddImage(CampArt.Badge).PreserveAspect = true;
        badge.SetActive(false);

        // The ways back to the fight, side by side: the map, or straight back to the level being fought.
        // Held at their centres, so their pulse grows them evenly.
        Button map = MakeButton(safe, "MapButton", "camp.map", Anchor.Bottom, new Vector2(320, 150), new Vector2(-140, -135), fontSize: 60);
        map.SceneObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        map.SceneObject.AddComponent(new FightFromCamp { button = map, camp = campfire });
        KeyCap(map.SceneObject, "M", Anchor.Bottom, new Vector2(0, 30), 70);
        Button back = MakeButton(safe, "BackToLevelButton", "camp.back_to_level", Anchor.Bottom, new Vector2(440, 150), new Vector2(260, -135), fontSize: 52);
        back.SceneObject.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        back.SceneObject.FindChild("Label")!.GetComponent<LocalizedText>()!.WatchArg(static () => GameInfos.I?.Level ?? 1);
        back.SceneObject.AddComponent(new FightFromCamp { button = back, camp = campfire, straightToLevel = true });

        CampNotice notice = CampNotice.Build(safe);
        CampReadyCue ready = safe.AddComponent(new CampReadyCue { buttons = new[] { map.SceneObject, back.SceneObject }, notice = notice });

        // Every drawing that can be pressed answers, even when it has nothing to do yet.
        potPress.onPress = () => notice.show(potionObject.ActiveSelf ? "camp.take_potion" : "camp.cauldron_brewing");
        foreach (SceneObject hen in brooding)
            hen.AddComponent<PressFeedback>().onPress = () => notice.show("camp.hen_brooding", Math.Max(1, (int)Math.Ceiling(chickens.secondsToEgg() / 60)));
        backpackObject.AddComponent<PressFeedback>();
        heal.SceneObject.AddComponent(new PressFeedback
        {
            refusedBy = heal,
            onPress = () => notice.show(CampHealing.AnyoneHurt(GameInfos.I) ? "camp.need_gems" : "camp.nobody_hurt", CampfireManager.GEM_HEAL),
        });

        CampfireManager manager = campfire.AddComponent(new CampfireManager
        {
            campfireLifeManager = life, speedUpGemButton = heal, newItemAlertBackpack = badge,
        });
        RestoreFullHealthCamp ad = campfire.AddComponent<RestoreFullHealthCamp>();
        // Offered only while the countdown runs, when someone has something to restore.
        Button restoreOffer = OfferButton.Make(panel, "AdRestoreButton", "camp.ad_restore", Anchor.Bottom, RestoreOfferSize,
            new Vector2(0, HealSize.Y + 30 + RestoreOfferSize.Y), fontSize: 48);
        RewardedAdManager restorePlacement = OfferButton.Attach(restoreOffer, AdPlacements.CAMP_RESTORE);
        restorePlacement.rewardCallback.AddListener(ad.reward);

        return new CampScreen(campfire, manager, life, countdown, cauldron, chickens, lucius, wayde, selene,
            heal, potion, eggButtons, backpack, map, ad, back, notice, ready) { AdRestoreOffer = restorePlacement };
    }

    /// <summary>The countdown's sign at the top of <paramref name="parent"/>, the time in its window and the instant heal beneath it.</summary>
    public static (SceneObject Panel, Text Countdown, Button Heal) CountdownSign(SceneObject parent, Vector2 offset)
    {
        SceneObject panel = Node(parent, "CountdownPanel", Anchor.Top, PanelSize, offset);
        panel.AddImage(CampArt.CountdownPanel);
        float unit = PanelSize.X / 480f;
        Text countdown = Node(panel, "CountdownText", Anchor.TopLeft, new Vector2(326, 104) * unit, new Vector2(130, 28) * unit)
            .AddText("00:00", 96, Gold);
        return (panel, countdown, HealButton(panel));
    }

    /// <summary>
    /// The instant heal, under the countdown's sign: what it does and its price between the
    /// drawing's heart and gem. It is greyed, words and all, while it cannot be used.
    /// </summary>
    public static Button HealButton(SceneObject panel)
    {
        Button heal = MakeButton(panel, "SpeedUpGemButton", null, Anchor.Bottom, HealSize, new Vector2(0, HealSize.Y + 20));
        // The same drawing in every state: pressed and unavailable show as tints of it.
        heal.NormalSprite = CampArt.HealButton;
        heal.PressedSprite = heal.DisabledSprite = null;
        heal.PressedColor = new Color(200, 200, 200);
        heal.DisabledColor = new Color(110, 110, 110);
        float unit = HealSize.X / 320f;
        SceneObject words = Node(heal.SceneObject, "Words", Anchor.TopLeft, new Vector2(140, 110) * unit, new Vector2(106, 18) * unit);
        Label(words, "Verb", "camp.heal_now", 46, Anchor.Top, new Vector2(140 * unit, 62), new Vector2(0, 6));
        Node(words, "Price", Anchor.Bottom, new Vector2(140 * unit, 80), new Vector2(0, -8)).AddText(CampfireManager.GEM_HEAL.ToString(), 70);
        heal.SceneObject.AddComponent<GreyedWithButton>();
        return heal;
    }

    /// <summary>Makes a camp drawing a button, darker while held.</summary>
    private static Button Pressable(SceneObject obj)
    {
        obj.GetComponent<Image>()!.RaycastTarget = true;
        Button button = obj.AddComponent<Button>();
        button.PressedColor = new Color(199, 199, 199);
        button.DisabledColor = new Color(153, 153, 153);
        return button;
    }

    /// <summary>A camp drawing centred on a canvas point.</summary>
    private static SceneObject Picture(SceneObject parent, string name, string drawing, Vector2 centre, Vector2 size)
    {
        SceneObject obj = Node(parent, name, Anchor.TopLeft, size, centre, new Vector2(0.5f, 0.5f));
        obj.AddImage(drawing).PreserveAspect = true;
        return obj;
    }
}
