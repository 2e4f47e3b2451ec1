using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Something drawn: a sprite, an image or a text. Sibling order is draw order.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// What the renderer keeps about this graphic from one frame to the next (a text's placed
    /// glyphs), so an unchanged graphic is not worked out again every frame. Only the renderer
    /// reads or writes it.
    /// </summary>
    public object? DrawCache { get; set; }

    /// <summary>The drawn rectangle in the object's own space.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>Active, enabled and not fully transparent.</summary>
    public virtual bool IsDrawn => IsActiveAndEnabled && Color.A > 0;

    /// <summary>Whether the pointer can hit it now (with <see cref="RaycastTarget"/>): what is not drawn is not hit.</summary>
    public virtual bool CatchesPointer => IsDrawn;

    public Rect GetWorldBounds() => LocalRect.Transform(SceneObject.Transform.WorldMatrix);

    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(SceneObject.Transform.WorldMatrix, out Matrix3x2 inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(point, inverse));
    }

    private string? _sizedSprite;
    private Vector2 _spriteSize;

    /// <summary>The rectangle of the object's layout rectangle, or a sprite-sized one around a pivot.</summary>
    protected Rect RectOr(Vector2 size, Vector2 pivot) =>
        SceneObject.RectTransform?.LocalRect ?? new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The layout rectangle when there is one, else a rectangle of the sprite's size (looked up only then).</summary>
    protected Rect RectOrSprite(string? sprite, Vector2? size, Vector2 pivot) =>
        SceneObject.RectTransform is { } rect ? rect.LocalRect : RectOr(size ?? SpriteSize(sprite), pivot);

    /// <summary>The sprite's native size, asked of the host once per sprite name (graphics are measured every frame).</summary>
    protected Vector2 SpriteSize(string? sprite)
    {
        if (sprite == null) return new Vector2(100, 100);
        if (string.Equals(sprite, _sizedSprite, StringComparison.Ordinal)) return _spriteSize;
        if (Runtime.Services.TryGet<ISpriteInfo>() is not { } info) return new Vector2(100, 100);
        _spriteSize = info.GetSize(sprite);
        _sizedSprite = sprite;
        return _spriteSize;
    }
}
