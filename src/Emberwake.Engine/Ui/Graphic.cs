using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Something drawn: a sprite, an image or a text. Sibling order is draw order.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The drawn rectangle in the object's own space.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>Active, enabled and not fully transparent.</summary>
    public virtual bool IsDrawn => IsActiveAndEnabled && Color.A > 0;

    public Rect GetWorldBounds() => LocalRect.Transform(SceneObject.Transform.WorldMatrix);

    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(SceneObject.Transform.WorldMatrix, out Matrix3x2 inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    /// <summary>The rectangle of the object's layout rectangle, or a sprite-sized one around a pivot.</summary>
    protected Rect RectOr(Vector2 size, Vector2 pivot) =>
        SceneObject.RectTransform?.LocalRect ?? new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    protected Vector2 SpriteSize(string? sprite) =>
        sprite != null && Runtime.Services.TryGet<ISpriteInfo>() is { } info ? info.GetSize(sprite) : new Vector2(100, 100);
}

/// <summary>Tells the engine the native pixel size of a sprite (known to the host that loads it).</summary>
public interface ISpriteInfo
{
    Vector2 GetSize(string sprite);
}
