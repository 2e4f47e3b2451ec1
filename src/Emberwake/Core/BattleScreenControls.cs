using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>The battle's controls: the level row, the heroes' level-up buttons, the stage buttons and the tutorial button.</summary>
public sealed record BattleScreenControls(
    PreviousLevelIndicator Back,
    ActualLevelIndicator Marker,
    NextLevelIndicator Forward,
    IReadOnlyList<LevelUP> LevelUps,
    CurrentLevel Stages,
    Button TutorialButton,
    BulkLevelUp LevelUpAmount,
    LevelUpPreview LevelUpPreview)
{
    /// <summary>The keyboard keys shown on the buttons they press.</summary>
    public const string SpaceKey = "Space", LeftKey = "<", RightKey = ">", MapKey = "M", AmountKey = "X";

    public const float LevelRowTop = 290f, LevelUpTop = 1330f, StageButtonTop = 1590f;

    /// <summary>The share of a level marker's width its plain face takes (a 62-unit face in a 96-unit drawing), less a little room.</summary>
    public const float MarkerFace = 0.6f;

    public static BattleScreenControls Build(SceneObject screen, ClickToDamage tap)
    {
        SceneObject row = Node(screen, "LevelRow", Anchor.Top, new Vector2(760, 180), new Vector2(0, LevelRowTop));
        PreviousLevelIndicator back = Arrow<PreviousLevelIndicator>(row, "PreviousLevel", BattleScreenArt.ArrowLeft, Anchor.Left, LeftKey);
        NextLevelIndicator forward = Arrow<NextLevelIndicator>(row, "NextLevel", BattleScreenArt.ArrowRight, Anchor.Right, RightKey);
        back.normalIndicator = forward.normalIndicator = BattleScreenArt.LevelMarker;
        back.bossIndicator = forward.bossIndicator = BattleScreenArt.LevelMarkerBoss;
        forward.lockedIndicator = BattleScreenArt.LevelMarkerLocked;
        forward.normalColor = Color.White;
        // Dims the grey locked marker a little, and keeps its number light enough to read on it.
        forward.lockedColor = new Color(205, 195, 185);

        // The current level on a plate of its own, so it reads as the middle of the row.
        SceneObject marker = Node(row, "ActualLevel", Anchor.Center, new Vector2(230, 160));
        marker.AddImage("ui/panel", sliced: true);
        ActualLevelIndicator actual = marker.AddComponent<ActualLevelIndicator>();
        actual.icon = Node(marker, "Icon", Anchor.Center, new Vector2(190, 120)).AddImage(BattleScreenArt.LevelMarker);
        actual.icon.PreserveAspect = true;
        // The number's box is the marker's face (62 of its 96 units), so a long number shrinks to stay inside the ring.
        actual.number = Node(marker, "Number", Anchor.Center, new Vector2(120 * MarkerFace, 90), new Vector2(0, -4)).AddText("1", 64, Gold);
        actual.normalIndicator = BattleScreenArt.LevelMarker;
        actual.bossIndicator = BattleScreenArt.LevelMarkerBoss;

        // The tap is told on the screen, with its key, under the field.
        SceneObject tapHint = Node(screen, "TapHint", Anchor.Top, new Vector2(900, 60), new Vector2(0, 1250));
        Label(tapHint, "Text", "battle.tap_hint", 38, Anchor.Center, new Vector2(640, 60), new Vector2(70, 0));
        KeyCap(tapHint, SpaceKey, Anchor.Center, new Vector2(-330, 0), 150);

        var levelUps = new List<LevelUP>();
        float[] columns = { -350, 0, 350 };
        for (int i = 0; i < BattleScreen.Party.Length; i++)
            levelUps.Add(LevelUpButton(screen, BattleScreen.Party[i].Hero.Name, new Vector2(columns[i], LevelUpTop)));

        (CurrentLevel stages, Button tutorial) = StageButtons(screen);
        BulkLevelUp amount = AmountToggle(screen);
        foreach (LevelUP levelUp in levelUps) levelUp.bulk = amount;
        LevelUpPreview preview = LevelUpPreview.Build(screen, levelUps);
        return new BattleScreenControls(back, actual, forward, levelUps, stages, tutorial, amount, preview);
    }

    /// <summary>
    /// The toggle of how many levels a level-up press buys (×1, ×10, ×100, Max), under Wayde's
    /// button and beside the stage button, where it covers nothing of the fight.
    /// </summary>
    private static BulkLevelUp AmountToggle(SceneObject screen)
    {
        Button button = MakeButton(screen, "LevelUpAmount", null, Anchor.Top, new Vector2(230, 150), new Vector2(400, StageButtonTop + 10));
        SceneObject obj = button.SceneObject;
        Label(obj, "Caption", "level_up.buy", 32, Anchor.Top, new Vector2(200, 44), new Vector2(0, 16));
        Text face = Label(obj, "Amount", "level_up.times", 56, Anchor.Top, new Vector2(200, 70), new Vector2(0, 54), Gold);
        KeyCap(obj, AmountKey, Anchor.Bottom, new Vector2(0, 30), 70);
        return obj.AddComponent(new BulkLevelUp { button = button, label = face.SceneObject.GetComponent<LocalizedText>() });
    }


    /// <summary>
    /// A level arrow: its plate, the marker of the level it leads to with the number, and its key.
    /// </summary>
    private static T Arrow<T>(SceneObject row, string name, string sprite, Vector2 anchor, string key) where T : Component, new()
    {
        SceneObject obj = Node(row, name, anchor, new Vector2(210, 140));
        obj.AddImage(sprite, raycast: true);
        Button button = obj.AddComponent<Button>();
        button.NormalSprite = button.PressedSprite = sprite;
        button.DisabledSprite = BattleScreenArt.ArrowDisabled;
        T indicator = obj.AddComponent<T>();
        Image icon = Node(obj, "Icon", Anchor.Center, new Vector2(150, 90), new Vector2(0, -6)).AddImage(BattleScreenArt.LevelMarker);
        icon.PreserveAspect = true;
        Text number = Node(obj, "Number", Anchor.Center, new Vector2(90 * MarkerFace, 80), new Vector2(0, -8)).AddText("", 50);
        switch (indicator)
        {
            case PreviousLevelIndicator p: (p.icon, p.number, p.button) = (icon, number, button); break;
            case NextLevelIndicator n: (n.icon, n.number, n.button) = (icon, number, button); break;
        }
        SceneObject cap = KeyCap(obj, key, Anchor.Bottom, new Vector2(0, 30), 70);
        cap.AddComponent<KeyHint>().follow = obj.GetComponent<Image>();
        return indicator;
    }

    /// <summary>A hero's level-up button: the name, the level in a badge, and the cost in coins.</summary>
    private static LevelUP LevelUpButton(SceneObject screen, string hero, Vector2 offset)
    {
        Button button = MakeButton(screen, "LevelUp" + hero, null, Anchor.Top, new Vector2(320, 200), offset);
        SceneObject obj = button.SceneObject;
        Node(obj, "Name", Anchor.Top, new Vector2(280, 56), new Vector2(0, 18)).AddText(hero, 44, Gold);
        Label(obj, "Caption", "battle.level_up", 34, Anchor.Top, new Vector2(280, 44), new Vector2(0, 74));
        SceneObject cost = Node(obj, "Cost", Anchor.Bottom, new Vector2(270, 64), new Vector2(0, -24));
        Node(cost, "Coin", Anchor.Left, new Vector2(56, 56), new Vector2(10, 0)).AddImage("ui/icon_coin").PreserveAspect = true;
        Text costText = Node(cost, "Amount", Anchor.Left, new Vector2(190, 60), new Vector2(72, 0)).AddText("", 44, align: TextAlign.Left);

        SceneObject badge = Node(obj, "LevelBadge", Anchor.TopLeft, new Vector2(96, 70), new Vector2(-22, -26));
        badge.AddImage("ui/counter_back", sliced: true);
        Text level = Fill(badge, "Level", 6, 4, 6, 10).AddText("1", 38, Gold);

        // How many levels a press buys, across the other corner; shown only when it is more than one a press.
        SceneObject count = Node(obj, "CountBadge", Anchor.TopRight, new Vector2(130, 70), new Vector2(22, -26));
        count.AddImage("ui/counter_back", sliced: true);
        Text levels = Fill(count, "Levels", 6, 4, 6, 10).AddText("", 38, Color.White);
        count.SetActive(false);

        LevelUP levelUp = obj.AddComponent(new LevelUP
        {
            heroName = hero, lvlText = level, costText = costText, button = button, countBadge = count, countText = levels,
        });
        return levelUp;
    }

    /// <summary>The twelve stage buttons (to the world map) and the tutorial button, in one spot: one shows at a time.</summary>
    private static (CurrentLevel, Button) StageButtons(SceneObject screen)
    {
        SceneObject spot = Node(screen, "StageButtons", Anchor.Top, new Vector2(520, 170), new Vector2(0, StageButtonTop));
        var buttons = new SceneObject[BattleScreenArt.Stages.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            (string name, _, string key) = BattleScreenArt.Stages[i];
            Button b = PictureButton(spot, "Stage" + name, BattleScreenArt.StageButton(i + 1), key);
            // The stage's name goes under its medallion, on a band of its own, so it covers no part of the emblem.
            SceneObject label = b.SceneObject.FindChild("Label")!;
            label.RectTransform!.Place(Anchor.Bottom, new Vector2(360, 64), new Vector2(0, 78));
            label.GetComponent<Text>()!.FontSize = 44;
            SceneObject band = Node(b.SceneObject, "LabelBand", Anchor.Bottom, new Vector2(380, 70), new Vector2(0, 81));
            band.AddImage("ui/counter_back", sliced: true, color: new Color(255, 255, 255, 230));
            band.SetSiblingIndex(label.SiblingIndex);
            b.SceneObject.AddComponent<MapButton>().button = b;
            KeyCap(b.SceneObject, MapKey, Anchor.Right, new Vector2(-40, -10), 70);
            b.SceneObject.SetActive(false);
            buttons[i] = b.SceneObject;
        }
        Button tutorial = PictureButton(spot, "TutorialButton", BattleScreenArt.TutorialButton, "battle.tutorial_button");
        tutorial.SceneObject.SetActive(false);

        CurrentLevel current = spot.AddComponent(new CurrentLevel
        {
            buttonForest = buttons[0], buttonCave = buttons[1], buttonMountain = buttons[2], buttonBridge = buttons[3],
            buttonSwamp = buttons[4], buttonCastle = buttons[5], buttonCemetery = buttons[6], buttonCastleInside = buttons[7],
            buttonLibrary = buttons[8], buttonDungeon = buttons[9], buttonSewer = buttons[10], buttonMill = buttons[11],
            buttonTutorial = tutorial.SceneObject,
        });
        return (current, tutorial);
    }

    /// <summary>A button drawn by its own picture, with its label.</summary>
    private static Button PictureButton(SceneObject parent, string name, string sprite, string labelKey)
    {
        Button b = MakeButton(parent, name, labelKey, Anchor.Center, new Vector2(520, 170), fontSize: 54);
        b.NormalSprite = b.PressedSprite = sprite;
        b.SceneObject.GetComponent<Image>()!.Sliced = false;
        return b;
    }

    /// <summary>A stage button opens the world map; it looks pressable only once there is a map to open.</summary>
    private sealed class MapButton : Component
    {
        public Button? button;

        protected override void Awake() => button?.OnClick.AddListener(Open);

        protected override void Update()
        {
            bool map = GameAssets.I?.mapScreen != null;
            if (button != null && button.Interactable != map) button.Interactable = map;
        }

        private static void Open() => Map.MapNavigation.OpenFrom(GameAssets.I?.gameScreen);
    }

    /// <summary>Shows a key cap only while the control it belongs to is shown.</summary>
    private sealed class KeyHint : Component
    {
        public Graphic? follow;
        private Image? _cap;
        private Text? _text;

        protected override void Awake()
        {
            _cap = GetComponent<Image>();
            _text = SceneObject.FindChild("Text")?.GetComponent<Text>();
        }

        protected override void Update()
        {
            bool shown = follow == null || follow.Enabled;
            if (_cap != null) _cap.Enabled = shown;
            if (_text != null) _text.Enabled = shown;
        }
    }
}
