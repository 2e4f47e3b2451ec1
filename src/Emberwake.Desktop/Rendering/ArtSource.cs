using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>Where a sprite's pixels come from: a drawing's SVG text (palette already swapped) or a PNG file.</summary>
public readonly record struct ArtSource(string? SvgText, string? PngPath)
{
    public bool Exists => SvgText != null || PngPath != null;
}
