using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// A layout rectangle placed inside its parent's rectangle by anchors (0..1, origin top left), a
/// pivot and a size delta; the object's <see cref="Transform.LocalPosition"/> is the offset of the
/// pivot from its anchor point. A root rectangle sits in the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchored span: the full size when both anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; }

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
            Rect parent = ParentRect();
            return (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        }
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's bounds in canvas space.</summary>
    public Rect WorldRect => LocalRect.Transform(SceneObject.Transform.WorldMatrix);

    /// <summary>Where the pivot sits in the parent's space before the anchored offset is added.</summary>
    internal Vector2 AnchorPointInParent()
    {
        Rect parent = ParentRect();
        Vector2 anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        return parent.Min + anchor * parent.Size;
    }

    private Rect ParentRect()
    {
        SceneObject? parent = SceneObject?.Parent;
        if (parent == null) return new Rect(0, 0, ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        return parent.RectTransform?.LocalRect ?? default;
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
