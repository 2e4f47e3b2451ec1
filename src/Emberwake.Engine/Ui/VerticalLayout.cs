using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// Stacks the shown children with layout rectangles from the top, centred. With
/// <see cref="FitHeight"/> the group's own height follows its content (scroll view contents).
/// </summary>
public sealed class VerticalLayout : LayoutGroup
{
    private float _spacing;
    private Padding _padding;
    private bool _controlChildWidth, _fitHeight;

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Padding Padding { get => _padding; set => Set(ref _padding, value); }

    /// <summary>Stretch each child to the group's inner width.</summary>
    public bool ControlChildWidth { get => _controlChildWidth; set => Set(ref _controlChildWidth, value); }

    public bool FitHeight { get => _fitHeight; set => Set(ref _fitHeight, value); }

    protected override void ArrangeChildren(RectTransform own)
    {
        float y = Padding.Top;
        float innerWidth = own.Size.X - Padding.Left - Padding.Right;
        bool first = true;
        foreach (SceneObject child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect) continue;
            if (!first) y += Spacing;
            first = false;
            rect.AnchorMin = new Vector2(0.5f, 0f);
            rect.AnchorMax = new Vector2(0.5f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            if (ControlChildWidth) rect.SizeDelta = rect.SizeDelta with { X = innerWidth };
            rect.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) / 2f, y);
            y += rect.SizeDelta.Y;
        }
        y += Padding.Bottom;
        if (FitHeight) FitOwnHeight(own, y);
    }
}
