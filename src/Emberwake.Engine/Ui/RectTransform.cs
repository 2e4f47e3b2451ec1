using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// A layout rectangle placed inside its parent's rectangle by anchors (0..1, origin top left), a
/// pivot and a size delta; the object's <see cref="Transform.LocalPosition"/> is the offset of the
/// pivot from its anchor point. A root rectangle sits in the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _size;
    private Rect _localRect;
    private Vector2 _anchorPoint;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    /// <summary>Size added to the anchored span: the full size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    /// <summary>When set, children are drawn and hit only inside this rectangle (scroll viewports).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Offset of the pivot from the anchor point; the same value as the transform's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => SceneObject.Transform.LocalPosition;
        set => SceneObject.Transform.LocalPosition = value;
    }

    /// <summary>The rectangle's size in its own (unscaled) space.</summary>
    public Vector2 Size
    {
        get
        {
            Fresh();
            return _size;
        }
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Fresh();
            return _localRect;
        }
    }

    /// <summary>The rectangle's bounds in canvas space.</summary>
    public Rect WorldRect => LocalRect.Transform(SceneObject.Transform.WorldMatrix);

    /// <summary>Where the pivot sits in the parent's space before the anchored offset is added.</summary>
    internal Vector2 AnchorPointInParent()
    {
        Fresh();
        return _anchorPoint;
    }

    /// <summary>The cached rectangle; only valid while the transform is fresh (read during its refresh).</summary>
    internal Rect CachedLocalRect => _localRect;

    internal Vector2 CachedAnchorPoint => _anchorPoint;

    /// <summary>Recomputes the cached size, rectangle and anchor point inside the parent's rectangle.</summary>
    internal void Recompute(Rect parent)
    {
        _size = (_anchorMax - _anchorMin) * parent.Size + _sizeDelta;
        _localRect = new Rect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        Vector2 anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        _anchorPoint = parent.Min + anchor * parent.Size;
    }

    private void Fresh()
    {
        if (SceneObject == null) Recompute(new Rect(0, 0, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight));
        else if (SceneObject.Transform.IsStale) SceneObject.Transform.Refresh();
    }

    /// <summary>
    /// A layout value changed: this rectangle and everything under it move or resize, its own
    /// layout group has to arrange its children again and its parent's group has to make room.
    /// </summary>
    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (SceneObject is not { } obj) return;
        obj.Transform.Invalidate();
        obj.LayoutChanged();
        obj.Parent?.LayoutChanged();
    }

    /// <summary>Whether a canvas point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(SceneObject.Transform.WorldMatrix, out Matrix3x2 inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    // ---- small helpers used when assembling screens -------------------------------------------

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>A fixed-size rectangle whose pivot sits at one anchor point of the parent plus an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }
}
