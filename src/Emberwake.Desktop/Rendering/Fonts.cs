using FontStashSharp;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The game's one typeface: Lato for Latin text with Noto Sans SC behind it for Chinese. Glyphs are
/// rasterised at the size they are drawn on screen, so text stays sharp at any window size.
/// </summary>
public sealed class Fonts : IDisposable
{
    private readonly FontSystem _system;

    public Fonts(string fontFolder)
    {
        _system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "Lato-Bold-subset.ttf")));
        _system.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, "NotoSansSC-Bold-subset.otf")));
    }

    /// <summary>A font of a pixel size, rounded to whole pixels so the glyph cache stays small.</summary>
    public SpriteFontBase Get(float pixelSize) => _system.GetFont(Math.Clamp(MathF.Round(pixelSize), 6f, 400f));

    public void Dispose() => _system.Dispose();
}
