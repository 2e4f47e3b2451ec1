using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// A sprite's picture: a region of a shared atlas page, or a texture of its own for a picture too
/// large for a page. Draw from <see cref="Source"/>, never from the whole <see cref="Texture"/>.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(Texture2D texture, Rectangle source, AtlasRegion<Texture2D>? region)
    {
        Texture = texture;
        Source = source;
        Region = region;
    }

    public Texture2D Texture { get; }

    /// <summary>The sprite's pixels in <see cref="Texture"/>.</summary>
    public Rectangle Source { get; }

    public int Width => Source.Width;
    public int Height => Source.Height;

    /// <summary>Where it sits on its atlas page; null for a texture of its own.</summary>
    internal AtlasRegion<Texture2D>? Region { get; }
}
