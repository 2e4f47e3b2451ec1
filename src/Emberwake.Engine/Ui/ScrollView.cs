using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// A vertical scroll area: sits on the viewport (whose rectangle clips its children) and moves its
/// content rectangle, anchored at the top, by drags and the mouse wheel within the content's height.
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>Canvas pixels moved by one wheel notch.</summary>
    public const float WheelStep = 120f;

    public RectTransform? Content { get; set; }

    protected internal override void Awake()
    {
        if (SceneObject.RectTransform is { } viewport) viewport.ClipsChildren = true;
    }

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float MaxScroll =>
        Content == null || SceneObject.RectTransform == null
            ? 0f
            : MathF.Max(0f, Content.Size.Y - SceneObject.RectTransform.Size.Y);

    /// <summary>Current offset from the top, 0..<see cref="MaxScroll"/>.</summary>
    public float ScrollOffset
    {
        get => Content == null ? 0f : -Content.AnchoredPosition.Y;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -Math.Clamp(value, 0f, MaxScroll));
        }
    }

    /// <summary>Scrolls the content by a distance; positive shows what lies further down.</summary>
    public void ScrollBy(float distance) => ScrollOffset += distance;

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxScroll <= 0 ? 1f : 1f - ScrollOffset / MaxScroll;
        set => ScrollOffset = (1f - Math.Clamp(value, 0f, 1f)) * MaxScroll;
    }
}
