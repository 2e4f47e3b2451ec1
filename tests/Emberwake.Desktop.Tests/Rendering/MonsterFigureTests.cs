/*
 * Compares the table of figure tops the battle uses with the monster drawings on disk, by
 * rasterising each SVG and finding its first painted row. It also checks how monster names map to
 * drawing names, which are the keys of that table.
 */
using Emberwake.Core;
using Emberwake.Desktop.Rendering;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>The monsters' health bars sit on the figures' tops as the game knows them: those must be the drawings' own.</summary>
public sealed class MonsterFigureTests
{
    [Fact]
    public void Every_monster_drawing_begins_where_the_battle_puts_its_health_bar()
    {
        // Climbs from the test's output folder until the art folder appears; past the root the
        // path becomes null and the assertion below fails.
        string? folder = AppContext.BaseDirectory;
        while (folder != null && !Directory.Exists(Path.Combine(folder, "assets", "art", "monsters"))) folder = Path.GetDirectoryName(folder);
        Assert.NotNull(folder);
        string monsters = Path.Combine(folder!, "assets", "art", "monsters");

        var drawings = Directory.GetFiles(monsters, "*.svg").Select(Path.GetFileNameWithoutExtension).ToList();
        // Fails both for a drawing without a top and for a top without a drawing; sorting removes
        // the dependence on file order.
        Assert.Equal(drawings.OrderBy(d => d), MonsterTemplates.FigureTops.Keys.OrderBy(d => d));
        foreach (string? drawing in drawings)
        {
            Raster raster = ArtRasteriser.RasteriseSvg(File.ReadAllText(Path.Combine(monsters, drawing + ".svg")), 1f)!;
            // The content keeps a pixel of margin above what is painted.
            int top = raster.Content.Y + 1;
            // A figure touching the canvas's top has no margin, so it reads as 1 instead of 0,
            // within the three pixels allowed.
            Assert.True(Math.Abs(top - MonsterTemplates.FigureTops[drawing!]) <= 3, $"{drawing} begins at {top}, the battle thinks at {MonsterTemplates.FigureTops[drawing!]}");
        }
    }

    [Theory]
    [InlineData("Wolf", "wolf")]
    [InlineData("Wolf_B", "wolf")]
    [InlineData("RedGoblinArcher", "goblin_archer")]
    [InlineData("GreyBear", "bear")]
    [InlineData("MiniSpider_E", "minispider")]
    [InlineData("Mimic", "mimic")]
    public void A_monster_name_finds_its_drawing(string name, string drawing) => Assert.Equal(drawing, MonsterTemplates.DrawingOf(name));
}
