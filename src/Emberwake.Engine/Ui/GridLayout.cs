/*
 * Turns a running count of shown children into row and column positions. Property setters go
 * through Set, so only a changed value marks the group dirty, and LayoutGroup.Arrange later calls
 * ArrangeChildren. That pass fixes the column count first, since centring, cell positions and the
 * optional height all depend on it.
 */
using System.Numerics;

namespace Emberwake.Engine;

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
        // A row has one gap fewer than cells, so one spacing is added before dividing: inner width
        // 640, cell 200, spacing 20 gives 660 / 220 = 3.
        int columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)((size.X - Padding.Left - Padding.Right + Spacing.X) / (CellSize.X + Spacing.X)));
        float gridWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        float left = Padding.Left + MathF.Max(0, (size.X - Padding.Left - Padding.Right - gridWidth) / 2f);
        int index = 0;
        foreach (SceneObject child in SceneObject.Children)
        {
            // Skipped children do not advance index, so they leave no hole.
            if (!child.ActiveSelf || child.RectTransform is not { } rect) continue;
            int row = index / columns, col = index % columns;
            index++;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y));
        }
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows, none give 0.
        int rows = (index + columns - 1) / columns;
        float height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitHeight) FitOwnHeight(own, height);
    }
}
