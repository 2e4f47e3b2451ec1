using System.Numerics;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// Chinese labels in the shipped fonts are laid out at a size where each glyph reads, however small
/// the window or the label's box; Latin labels keep the size they were given.
/// </summary>
public sealed class ChineseSizeTests : IDisposable
{
    private readonly Fonts _fonts = new(FontsFolder());

    public void Dispose() => _fonts.Dispose();

    private static string FontsFolder()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder != null && !Directory.Exists(Path.Combine(folder, "assets", "fonts"))) folder = Path.GetDirectoryName(folder);
        Assert.NotNull(folder);
        return Path.Combine(folder!, "assets", "fonts");
    }

    [Theory]
    // The hero card's caption and the fight's hint line in a 540 x 960 window (half a canvas pixel each).
    [InlineData("升级", 34f, 280f, 44f, 0.5f, Fonts.LeastChinesePixels)]
    [InlineData("点击怪物进行攻击", 38f, 640f, 60f, 0.5f, Fonts.LeastChinesePixels)]
    [InlineData("Level up", 34f, 280f, 44f, 0.5f, 17f)]
    [InlineData("Toque nos monstros para atacar", 38f, 640f, 60f, 0.5f, 19f)]
    // A box too small for the text: Latin shrinks to fit, Chinese no further than it reads.
    [InlineData("美术图库", 40f, 60f, 40f, 0.5f, Fonts.LeastChinesePixels)]
    [InlineData("Art gallery", 40f, 120f, 40f, 0.5f, 15.6f)] // shrunk from 20 to fit its 60 pixels
    // In a large window the given size is already more than enough.
    [InlineData("升级", 34f, 280f, 44f, 1f, 34f)]
    public void A_label_is_laid_out_at_a_size_its_script_reads_at(string value, float fontSize, float boxWidth, float boxHeight, float scale, float pixelSize)
    {
        var obj = new SceneObject("Label");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(boxWidth, boxHeight));
        Text text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;

        TextLayout layout = text.GetLayout(_fonts, scale, scale);

        Assert.Equal(pixelSize, layout.PixelSize, 0.5f);
    }
}
