#:package SkiaSharp@4.148.0
#:package SkiaSharp.NativeAssets.Linux.NoDependencies@4.148.0
#:package Svg.Skia@5.2.3
// Renders the game's icon (assets/art/icon) into PNGs of every size the desktops ask for, with the
// same SVG renderer the game draws its art with. Run from the repository: dotnet run packaging/render-icons.cs
// The small drawing serves the sizes where the large one's details would be a blur.
using SkiaSharp;
using Svg.Skia;

string root = Directory.GetCurrentDirectory();
string art = Path.Combine(root, "assets", "art", "icon");
string output = Path.Combine(root, "packaging", "icons", "hicolor");
int[] sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
const int LargeFrom = 48;

foreach (int size in sizes)
{
    string drawing = Path.Combine(art, size >= LargeFrom ? "icon.svg" : "icon_small.svg");
    using var svg = new SKSvg();
    if (svg.Load(drawing) is not { } picture) throw new InvalidOperationException($"{drawing} could not be read.");
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
    string folder = Path.Combine(output, $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    string file = Path.Combine(folder, "emberwake.png");
    using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
    using (FileStream stream = File.Create(file))
        png.SaveTo(stream);
    Console.WriteLine($"{Path.GetRelativePath(root, file)}  {new FileInfo(file).Length} bytes");
}
