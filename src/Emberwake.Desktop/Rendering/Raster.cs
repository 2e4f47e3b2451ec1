using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;
using EngineVector2 = System.Numerics.Vector2;

namespace Emberwake.Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels, and the size of the drawing they were made from.</summary>
public sealed record Raster(int Width, int Height, byte[] Pixels, EngineVector2 NativeSize);
