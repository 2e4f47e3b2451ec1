using System.Numerics;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Core;

/// <summary>The health bar drawn over combatants: a back, a coloured fill and the boss marker.</summary>
public static class LifebarUi
{
    /// <summary>The skull over a boss's bar.</summary>
    public const string BossMarker = "ui/boss_marker";

    /// <summary>The bar's height in its parent's units.</summary>
    public const float Height = 26f;

    public static Lifebar Build(SceneObject parent, Vector2 offset, float width)
    {
        SceneObject back = Node(parent, "Lifebar", Anchor.Center, new Vector2(width, Height), offset);
        back.AddComponent<StaysOnCanvas>();
        back.AddImage("ui/bar_back", sliced: true);
        Image fill = Fill(back, "Fill", 3, 3, 3, 3).AddImage("ui/bar_fill", sliced: true, color: BarGreen);
        SceneObject marker = Node(back, "BossMarker", Anchor.Left, new Vector2(56, 56), new Vector2(-30, 0));
        marker.AddImage(BossMarker).PreserveAspect = true;
        marker.SetActive(false);
        Lifebar bar = back.AddComponent<Lifebar>();
        bar.lifebar = fill;
        bar.bossIndicator = marker;
        return bar;
    }

    /// <summary>
    /// Moves a bar sideways as far as it takes to keep it, boss marker and all, inside the canvas:
    /// the bar of a monster standing at the right edge would otherwise run out of the window.
    /// </summary>
    public sealed class StaysOnCanvas : Component
    {
        /// <summary>Room kept between the bar and the canvas edge.</summary>
        public const float Margin = 10f;

        private RectTransform? _rect;
        private SceneObject? _marker;

        protected override void Awake()
        {
            _rect = SceneObject.RectTransform;
            _marker = SceneObject.FindChild("BossMarker");
        }

        protected override void Update()
        {
            if (_rect == null) return;
            Rect r = _rect.WorldRect;
            float left = r.X;
            if (_marker is { ActiveSelf: true, RectTransform: { } m }) left = MathF.Min(left, m.WorldRect.X);
            float dx = 0f;
            if (r.Right > ScreenInfo.CanvasWidth - Margin) dx = ScreenInfo.CanvasWidth - Margin - r.Right;
            else if (left < Margin) dx = Margin - left;
            if (dx != 0f) SceneObject.Transform.Position += new Vector2(dx, 0);
        }
    }
}
