using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Scenes;

/// <summary>
/// Gallery pages that load the screen the way the battle and the world map will: hundreds of
/// floating outlined numbers, the map's 720 level nodes in a clipped scroll view that scrolls by
/// itself, and a crowd of monsters. The benchmark measures their frame in the window.
/// </summary>
public static class StressPage
{
    public const int FloatingNumbers = 300;
    public const int MapNodes = 720;
    public const int Monsters = 55;

    /// <summary>What a stress page holds, for tests.</summary>
    public sealed record Screen(SceneObject Page, ScrollView? Map, IReadOnlyList<Text> Numbers, IReadOnlyList<SpriteRenderer> Monsters);

    /// <summary>Numbers, map and monsters on one page.</summary>
    public static Screen BuildFull(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "Stress");
        Title(page, $"{FloatingNumbers} numbers, {MapNodes} nodes, {Monsters} monsters");
        ScrollView map = Map(page);
        List<SpriteRenderer> monsters = MonsterCrowd(page);
        List<Text> numbers = Numbers(page);
        return new Screen(page, map, numbers, monsters);
    }

    /// <summary>The map's nodes alone, to measure a long scroll view by itself.</summary>
    public static Screen BuildMap(SceneObject canvas)
    {
        SceneObject page = Fill(canvas, "StressMap");
        Title(page, $"{MapNodes} map nodes");
        return new Screen(page, Map(page), Array.Empty<Text>(), Array.Empty<SpriteRenderer>());
    }

    private static void Title(SceneObject page, string text) =>
        Node(page, "Title", Anchor.Top, new Vector2(1040, 90), new Vector2(0, 20)).AddText(text, 52, Gold);

    // ---- the map -----------------------------------------------------------------------------

    private const int MapColumns = 5;
    private static readonly Vector2 NodeSize = new(176, 132);
    private static readonly Vector2 NodeSpacing = new(18, 26);

    private static ScrollView Map(SceneObject page)
    {
        SceneObject viewport = Node(page, "MapView", Anchor.Top, new Vector2(1000, 1100), new Vector2(0, 130));
        viewport.AddImage("ui/panel", sliced: true);
        ScrollView scroll = viewport.AddComponent<ScrollView>();

        var content = new SceneObject("Nodes", viewport);
        RectTransform rect = content.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        GridLayout grid = content.AddComponent<GridLayout>();
        grid.CellSize = NodeSize;
        grid.Spacing = NodeSpacing;
        grid.Columns = MapColumns;
        grid.Padding = Padding.All(30);
        grid.FitHeight = true;
        scroll.Content = rect;

        for (int level = 1; level <= MapNodes; level++)
        {
            var node = new SceneObject("Level" + level, content);
            node.AddComponent<RectTransform>();
            node.AddImage(ButtonSprite, sliced: true, raycast: true);
            Button button = node.AddComponent<Button>();
            button.NormalSprite = ButtonSprite;
            button.PressedSprite = ButtonPressedSprite;
            button.DisabledSprite = ButtonDisabledSprite;
            if (level % 20 == 0) button.Interactable = false; // boss levels look locked, as on the map
            Fill(node, "Number", 10, 8, 10, 16).AddText(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 56);
        }
        viewport.AddComponent<AutoScroll>().Scroll = scroll;
        return scroll;
    }

    /// <summary>
    /// Scrolls the map down and up again at a steady speed, as a finger flicking through it would;
    /// the wheel takes over for a while when used.
    /// </summary>
    private sealed class AutoScroll : Component
    {
        private const float Speed = 900f;
        private const float PauseAfterWheel = 3f;

        public ScrollView? Scroll { get; set; }
        private float _direction = 1f;
        private float _paused;

        protected override void Update()
        {
            if (Scroll == null) return;
            if (Input.ScrollDelta != 0) _paused = PauseAfterWheel;
            if (_paused > 0)
            {
                _paused -= Time.DeltaTime;
                return;
            }
            float max = Scroll.MaxScroll;
            if (max <= 0) return;
            Scroll.ScrollBy(_direction * Speed * Time.DeltaTime);
            if (Scroll.ScrollOffset >= max) _direction = -1f;
            else if (Scroll.ScrollOffset <= 0) _direction = 1f;
        }
    }

    // ---- monsters -------------------------------------------------------------------------------

    private static readonly string[] MonsterNames = { "Wolf", "Wolf_B", "Wolf_C", "Wolf_D", "Wolf_E", "GreyBear", "Mimic" };

    private static List<SpriteRenderer> MonsterCrowd(SceneObject page)
    {
        var monsters = new List<SpriteRenderer>(Monsters);
        // A plain object at the canvas origin, so the monsters stand at canvas positions.
        var crowd = new SceneObject("Monsters", page);
        crowd.Transform.LocalPosition = -new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) / 2f;
        const int perRow = 11;
        for (int i = 0; i < Monsters; i++)
        {
            int row = i / perRow, col = i % perRow;
            var monster = new SceneObject("Monster" + i, crowd);
            monster.Transform.LocalPosition = new Vector2(50 + col * 98 + (row % 2) * 40, 1380 + row * 110);
            monster.Transform.LocalScale = new Vector2(0.24f, 0.24f);
            SpriteRenderer sprite = monster.AddComponent<SpriteRenderer>();
            sprite.Sprite = "monsters/" + MonsterNames[i % MonsterNames.Length];
            sprite.Pivot = new Vector2(0.5f, 1f);
            float phase = i * 0.37f;
            Vector2 feet = monster.Transform.LocalPosition;
            monster.AddComponent<Animator>().AddState(new AnimState("Idle", 1.2f, (o, t) =>
                o.Transform.LocalPosition = feet + new Vector2(0, -8f * MathF.Abs(MathF.Sin((t + phase) * MathF.PI))), loop: true));
            monsters.Add(sprite);
        }
        return monsters;
    }

    // ---- floating numbers -------------------------------------------------------------------------

    private static List<Text> Numbers(SceneObject page)
    {
        var numbers = new List<Text>(FloatingNumbers);
        SceneObject layer = Fill(page, "Numbers");
        // Formatted once: the page measures drawing, not number formatting.
        var values = new string[64];
        for (int i = 0; i < values.Length; i++) values[i] = Currency.FormatCurrency(37L * (i + 1) * (i + 1) * (i % 7 + 1));
        for (int i = 0; i < FloatingNumbers; i++)
        {
            SceneObject obj = Node(layer, "Number" + i, Anchor.TopLeft, new Vector2(240, 90));
            Text text = obj.AddText(values[i % values.Length], 64, i % 5 == 0 ? Color.FromHex("#ff6a4d") : Color.FromHex("#ffe14d"));
            FloatingNumber f = obj.AddComponent<FloatingNumber>();
            f.Values = values;
            f.Index = i;
            numbers.Add(text);
        }
        return numbers;
    }

    /// <summary>A damage number that rises and fades, then comes back elsewhere with another value.</summary>
    private sealed class FloatingNumber : Component
    {
        private const float Life = 1.4f, Rise = 140f;

        public string[] Values { get; set; } = Array.Empty<string>();
        public int Index { get; set; }
        private Text? _text;
        private Color _ink, _outline;
        private Vector2 _start;
        private float _age;

        protected override void Awake()
        {
            _text = GetComponent<Text>();
            _ink = _text!.Color;
            _outline = _text.Outline;
            _age = Index * Life / FloatingNumbers; // spread over the life so they do not pulse together
            Respawn();
        }

        protected override void Update()
        {
            if (_text == null) return;
            _age += Time.DeltaTime;
            if (_age >= Life)
            {
                _age -= Life;
                Respawn();
            }
            float t = _age / Life;
            SceneObject.Transform.LocalPosition = _start + new Vector2(0, -Rise * t);
            float alpha = 1f - t * t;
            _text.Color = _ink.WithAlpha(alpha);
            _text.Outline = _outline.WithAlpha(alpha);
        }

        private void Respawn()
        {
            _start = new Vector2(Random.Range(20f, 820f), Random.Range(160f, 1800f));
            if (Values.Length > 0) _text!.Value = Values[Random.Range(0, Values.Length)];
        }
    }
}
