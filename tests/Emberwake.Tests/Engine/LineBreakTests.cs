using System.Numerics;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Engine;

/// <summary>Wrapped lines break as each language's readers expect: Latin at spaces, Chinese by its punctuation rules.</summary>
public class LineBreakTests
{
    /// <summary>Every character one cell wide (10 pixels at the size 20 used here), so a box is so many characters.</summary>
    private sealed class CellMeasurer : ITextMeasurer
    {
        public float Width(string text, float pixelSize) => text.Length * pixelSize / 2f;
        public float LineHeight(float pixelSize) => pixelSize * 1.2f;
    }

    private static string[] Lines(string value, int cells)
    {
        var obj = new SceneObject("Label");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(cells * 10, 1000));
        Text text = obj.AddComponent<Text>();
        (text.Value, text.FontSize, text.Wrap, text.ShrinkToFit) = (value, 20, true, false);
        TextLayout layout = text.GetLayout(new CellMeasurer());
        return Enumerable.Range(0, layout.LineCount).Select(layout.Line).ToArray();
    }

    [Theory]
    // A stop that would open the next line takes the character before it along.
    [InlineData("你好世界。再见", 4, "你好世|界。再见")]
    [InlineData("你好世界，再见！", 4, "你好世|界，再|见！")]
    [InlineData("三位英雄、传承", 4, "三位英|雄、传承")]
    [InlineData("打开地图）：走", 4, "打开地|图）：走")]
    [InlineData("他说“走吧”。", 4, "他说“走|吧”。")]
    // An opening bracket or quote goes down with the text it opens.
    [InlineData("用箭（或左右键）退回", 3, "用箭|（或左|右键）|退回")]
    [InlineData("前往《森林》吧", 3, "前往|《森|林》吧")]
    [InlineData("你好他“走吧”", 4, "你好他|“走吧”")]
    [InlineData("他说：“走”", 3, "他说：|“走”")]
    // Numbers and Latin words inside Chinese stay whole, and break from the hanzi around them.
    [InlineData("造成120%伤害", 5, "造成|120%伤|害")]
    [InlineData("按Space攻击", 6, "按Space|攻击")]
    // Latin text breaks at spaces only; a word longer than the line is cut where it overflows.
    [InlineData("Tap the monsters to strike", 10, "Tap the|monsters|to strike")]
    [InlineData("Extraordinary", 5, "Extra|ordin|ary")]
    // A hanzi alone with its ellipsis keeps it, past the edge, rather than open a line with dots.
    [InlineData("正在登录...", 3, "正在登|录...")]
    [InlineData("Olá, mundo!", 6, "Olá,|mundo!")]
    public void Lines_break_where_the_language_allows(string value, int cells, string expected) =>
        Assert.Equal(expected.Split('|'), Lines(value, cells));

    [Theory]
    [InlineData("。。。。。。。。。。", 4)]
    [InlineData("（（（（（（（（", 2)]
    public void A_run_with_no_allowed_break_is_still_cut_to_fit(string value, int cells)
    {
        string[] lines = Lines(value, cells);
        Assert.Equal(value, string.Concat(lines));
        // Cut at the box's edge; only the last few marks may hang past it.
        Assert.Equal(cells, lines[0].Length);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, cells + 3));
    }

    /// <summary>
    /// The game's own Chinese texts, at every width from a few characters to a whole line: none is
    /// lost, and no line starts with a closing mark or ends with an opening one.
    /// </summary>
    [Fact]
    public void No_chinese_text_of_the_game_opens_a_line_with_a_stop_or_ends_one_with_an_opening_mark()
    {
        var tables = LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings"));
        tables.CurrentLanguage = LanguageCodes.Chinese;
        string[] texts = tables.KeysOf(LanguageCodes.Chinese).Select(tables.Get).Where(t => t.Any(LineBreaks.IsWide)).ToArray();
        Assert.Contains(texts, t => t.Contains('，'));
        Assert.Contains(texts, t => t.Contains('（'));
        foreach (string value in texts)
            for (int cells = 3; cells <= 16; cells++)
            {
                string[] lines = value.Split('\n').SelectMany(p => Lines(p, cells)).ToArray();
                Assert.Equal(value.Replace("\n", "").Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
                for (int i = 0; i < lines.Length; i++)
                {
                    if (i > 0) Assert.False(LineBreaks.CannotStartLine(lines[i][0]), $"\"{value}\" in {cells}: line {i + 1} \"{lines[i]}\" starts with a stop");
                    if (i < lines.Length - 1) Assert.False(LineBreaks.CannotEndLine(lines[i][^1]), $"\"{value}\" in {cells}: line {i + 1} \"{lines[i]}\" ends with an opening mark");
                }
            }
    }
}
