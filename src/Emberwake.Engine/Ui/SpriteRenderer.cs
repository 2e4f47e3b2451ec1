using System.Numerics;

namespace Emberwake.Engine;

/// <summary>A sprite in the world (monsters, heroes, backgrounds), drawn around its pivot.</summary>
public sealed class SpriteRenderer : Graphic
{
    /// <summary>Asset path of the sprite, e.g. "monsters/Wolf"; null draws nothing.</summary>
    public string? Sprite { get; set; }

    /// <summary>Pivot within the sprite, 0..1 from the top left; (0.5, 1) stands it on its feet.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Drawn size in the object's space; the sprite's native size when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Mirror horizontally (a sprite drawn facing left then faces right).</summary>
    public bool FlipX { get; set; }

    public override Rect LocalRect => RectOrSprite(Sprite, Size, Pivot);

    public override bool IsDrawn => base.IsDrawn && Sprite != null;
}
