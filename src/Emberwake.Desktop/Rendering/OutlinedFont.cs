using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Glyphs that carry their outline, in one pair of colours, at one size: a line drawn with it is
/// one quad a letter (see <see cref="Fonts.GetOutlined"/>). Its glyphs sit up and left of the
/// plain glyphs' places by the outline's width.
/// </summary>
public sealed class OutlinedFont
{
    private readonly Fonts _fonts;
    private readonly int _pair;
    private readonly SpriteFontBase _font;

    internal OutlinedFont(Fonts fonts, int pair, SpriteFontBase font)
    {
        _fonts = fonts;
        _pair = pair;
        _font = font;
    }

    /// <summary>Hands the line's glyphs to a renderer, laid out from the line's start.</summary>
    public void DrawText(IFontStashRenderer renderer, string line, int stroke) => _fonts.Compose(_pair, _font, renderer, line, stroke);
}
