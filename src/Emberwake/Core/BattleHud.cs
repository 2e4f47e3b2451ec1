using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>The battle's top bar: what the player holds and where the party fights. It stays in view over the camp too.</summary>
public sealed record BattleHud(Text Coins, Text Gems, Text Level, Text Stage)
{
    /// <summary>Builds the top bar in <paramref name="hud"/>: the coin and gem counters, the level and the stage's name.</summary>
    public static BattleHud Build(SceneObject hud)
    {
        Text coins = Counter(hud, "GoldCounter", "ui/icon_coin", new Vector2(30, 30));
        coins.SceneObject.AddComponent<CoinAmount>();
        Text gems = Counter(hud, "GemCounter", "ui/icon_gem", new Vector2(410, 30));
        gems.SceneObject.AddComponent<GemAmount>();

        Text level = Label(hud, "LevelText", "game.level", 54, Anchor.Top, new Vector2(560, 70), new Vector2(0, 150));
        level.SceneObject.AddComponent<ActualMapLevel>();
        // The stage's name on a dark band of its own: the skies behind it are pale.
        SceneObject band = Node(hud, "StageBand", Anchor.Top, new Vector2(300, 62), new Vector2(0, 215));
        band.AddImage("ui/counter_back", sliced: true, color: new Color(255, 255, 255, 230));
        Text stage = Label(hud, "StageName", "stage.forest", 42, Anchor.Top, new Vector2(560, 56), new Vector2(0, 218), Gold);
        stage.SceneObject.AddComponent<StageName>().band = band.RectTransform;
        return new BattleHud(coins, gems, level, stage);
    }

    /// <summary>A coin or gem counter: the pill, the icon and the amount text (returned).</summary>
    public static Text Counter(SceneObject parent, string name, string icon, Vector2 offset)
    {
        SceneObject counter = Node(parent, name, Anchor.TopLeft, new Vector2(360, 96), offset);
        counter.AddImage("ui/counter_back", sliced: true);
        Node(counter, "Icon", Anchor.Left, new Vector2(110, 110), new Vector2(-10, 0)).AddImage(icon).PreserveAspect = true;
        SceneObject amount = Node(counter, "Amount", Anchor.Left, new Vector2(230, 80), new Vector2(110, 0));
        return amount.AddText("0", 54, align: TextAlign.Left);
    }

    /// <summary>
    /// How far under its counter a coin or gem popup appears: it rises about 40 units before it has
    /// faded, and its chip is some 70 tall and starts 10 above the point, so it ends under the counter instead of over its amount.
    /// </summary>
    public const float PopupDrop = 95f;

    /// <summary>The point under a counter where the popups of what it counts appear.</summary>
    public static SceneObject PopupAnchor(Text amount)
    {
        SceneObject counter = amount.SceneObject.Parent!;
        return counter.FindChild("PopupAnchor") ?? Node(counter, "PopupAnchor", Anchor.Bottom, Vector2.Zero, new Vector2(0, PopupDrop));
    }

    /// <summary>Keeps the stage's name on the stage of the level being fought.</summary>
    private sealed class StageName : Component
    {
        public RectTransform? band;
        private LocalizedText? _label;
        private Text? _text;
        private string? _fitted;

        protected override void Awake()
        {
            _label = GetComponent<LocalizedText>();
            _text = GetComponent<Text>();
        }

        protected override void Update()
        {
            if (_label != null && GameInfos.I is { } infos)
            {
                int stage = infos.getWorldMonsterFromLevel(infos.Level)?.worldNumber ?? 1;
                _label.Key = BattleScreenArt.Stages[Math.Clamp(stage, 1, BattleScreenArt.Stages.Length) - 1].NameKey;
            }
            if (band == null || _text == null || ReferenceEquals(_fitted, _text.Value)) return;
            _fitted = _text.Value;
            band.SizeDelta = new Vector2(BandWidth(_text.Value, _text.FontSize), band.SizeDelta.Y);
        }

        // About half an em for a Latin letter and a whole one for a Chinese character, with room at the ends.
        private static float BandWidth(string value, float size)
        {
            float ems = 0;
            foreach (char c in value) ems += c >= 0x2E80 ? 1f : 0.55f;
            return Math.Clamp(ems * size + size * 1.4f, 160f, 600f);
        }
    }
}
