using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Inner margins of a layout group, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Stacks the shown children with layout rectangles from the top, centred, each frame. With
/// <see cref="FitHeight"/> the group's own height follows its content (scroll view contents).
/// </summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Stretch each child to the group's inner width.</summary>
    public bool ControlChildWidth { get; set; }

    public bool FitHeight { get; set; }

    protected internal override void Update() => Arrange();

    /// <summary>Lays the children out now (also done every frame).</summary>
    public void Arrange()
    {
        RectTransform? own = SceneObject.RectTransform;
        if (own == null) return;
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

    internal static void FitOwnHeight(RectTransform own, float height)
    {
        // Only a rectangle with a fixed height (both anchors on one line) can follow its content.
        if (own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta = own.SizeDelta with { Y = height };
    }
}

/// <summary>Arranges the shown children in a grid of equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(200, 200);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public bool FitHeight { get; set; }

    protected internal override void Update() => Arrange();

    public void Arrange()
    {
        RectTransform? own = SceneObject.RectTransform;
        if (own == null) return;
        Vector2 size = own.Size;
        int columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)((size.X - Padding.Left - Padding.Right + Spacing.X) / (CellSize.X + Spacing.X)));
        float gridWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        float left = Padding.Left + MathF.Max(0, (size.X - Padding.Left - Padding.Right - gridWidth) / 2f);
        int index = 0;
        foreach (SceneObject child in SceneObject.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect) continue;
            int row = index / columns, col = index % columns;
            index++;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
        }
        int rows = (index + columns - 1) / columns;
        float height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitHeight) VerticalLayout.FitOwnHeight(own, height);
    }
}
