using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// A sprite's picture: a region of a shared atlas page, or a texture of its own for a picture too
/// large for a page. A picture with transparent margins keeps only the part within them
/// (<see cref="Content"/>): the margins would draw nothing, but every pixel of a quad costs the
/// software rasteriser. Draw from <see cref="Content"/> onto the matching part of the rectangle
/// that <see cref="Source"/> maps to, never from the whole <see cref="Texture"/> or past Content:
/// the texels there belong to other sprites.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(Texture2D texture, Rectangle source, AtlasRegion<Texture2D>? region)
        : this(texture, source, source, region)
    {
    }

    internal SpriteTexture(Texture2D texture, Rectangle source, Rectangle content, AtlasRegion<Texture2D>? region)
    {
        Texture = texture;
        Source = source;
        Content = content;
        Region = region;
    }

    public Texture2D Texture { get; }

    /// <summary>
    /// Where the whole picture would lie in <see cref="Texture"/>, in texels: the rectangle that is
    /// drawn onto a graphic's rectangle. Past <see cref="Content"/> it is not the sprite's.
    /// </summary>
    public Rectangle Source { get; }

    /// <summary>The part of <see cref="Source"/> that is kept, in texels; all of it for most pictures.</summary>
    public Rectangle Content { get; }

    public bool IsTrimmed => Content != Source;

    public int Width => Source.Width;
    public int Height => Source.Height;

    /// <summary>Where it sits on its atlas page; null for a texture of its own.</summary>
    internal AtlasRegion<Texture2D>? Region { get; }
}
