using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Inner margins of a layout group, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Places the shown children of its object. It arranges only after something changed: a child
/// added, removed, moved in order, shown, hidden or resized, one of its own properties set, or its
/// own rectangle resized. The check runs in its Update and again when the renderer reaches it, so
/// a change made late in a frame is laid out before that frame is drawn.
/// </summary>
public abstract class LayoutGroup : Component
{
    private bool _dirty = true;
    private bool _arranging;
    private Vector2 _arrangedSize;

    /// <summary>How many times the children were arranged; for diagnostics and tests.</summary>
    public int ArrangeCount { get; private set; }

    /// <summary>Asks for an arrangement before the next frame is drawn.</summary>
    public void MarkDirty()
    {
        // Placing the children changes their rectangles; that is not a new reason to arrange.
        if (!_arranging) _dirty = true;
    }

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void Update() => ArrangeIfNeeded();

    /// <summary>Arranges when something changed since the last arrangement.</summary>
    public void ArrangeIfNeeded()
    {
        if (SceneObject.RectTransform is not { } own) return;
        if (_dirty || own.Size != _arrangedSize) Arrange();
    }

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        if (SceneObject.RectTransform is not { } own) return;
        _arranging = true;
        try
        {
            ArrangeChildren(own);
        }
        finally
        {
            _arranging = false;
        }
        _dirty = false;
        _arrangedSize = own.Size;
        ArrangeCount++;
    }

    protected abstract void ArrangeChildren(RectTransform own);

    /// <summary>Sets a layout property; a new value asks for an arrangement.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    internal static void FitOwnHeight(RectTransform own, float height)
    {
        // Only a rectangle with a fixed height (both anchors on one line) can follow its content.
        if (own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta = own.SizeDelta with { Y = height };
    }
}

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

/// <summary>Arranges the shown children in a grid of equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(200, 200);
    private Vector2 _spacing;
    private Padding _padding;
    private int _columns;
    private bool _fitHeight;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public Padding Padding { get => _padding; set => Set(ref _padding, value); }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get => _columns; set => Set(ref _columns, value); }

    public bool FitHeight { get => _fitHeight; set => Set(ref _fitHeight, value); }

    protected override void ArrangeChildren(RectTransform own)
    {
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
        if (FitHeight) FitOwnHeight(own, height);
    }
}
