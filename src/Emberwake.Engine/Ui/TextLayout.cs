namespace Emberwake.Engine;

/// <summary>
/// A text broken into lines and measured: what the renderer needs to place each line. Owned by its
/// <see cref="Text"/> (so it goes when the text goes) and recomputed only when an input changes.
/// </summary>
public sealed class TextLayout
{
    // Room for one line from the start: laying out a label that scrolls into view allocates nothing.
    private readonly List<string> _lines = new(1);
    private readonly List<float> _widths = new(1);
    private ITextMeasurer? _measurer;
    private string? _value;
    private float _size = float.NaN, _boxWidth, _boxHeight;
    private bool _wrap, _shrink;

    public int LineCount => _lines.Count;
    public string Line(int index) => _lines[index];

    /// <summary>Width of a line at <see cref="PixelSize"/>.</summary>
    public float LineWidth(int index) => _widths[index];

    /// <summary>Goes up each time the lines are laid out again, so a renderer knows when what it kept of them is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The font size the lines are drawn at, after shrinking to fit.</summary>
    public float PixelSize { get; private set; }

    public float LineHeight { get; private set; }
    public float Widest { get; private set; }
    public float BlockHeight => LineHeight * _lines.Count;

    /// <summary>The box the lines were laid out in, in the same pixels.</summary>
    public float BoxWidth => _boxWidth;

    public float BoxHeight => _boxHeight;

    internal void Update(ITextMeasurer measurer, string value, float size, float boxWidth, float boxHeight, bool wrap, bool shrink)
    {
        if (ReferenceEquals(measurer, _measurer) && size == _size && boxWidth == _boxWidth && boxHeight == _boxHeight
            && wrap == _wrap && shrink == _shrink && string.Equals(value, _value, StringComparison.Ordinal))
            return;
        _measurer = measurer;
        _value = value;
        _size = size;
        _boxWidth = boxWidth;
        _boxHeight = boxHeight;
        _wrap = wrap;
        _shrink = shrink;
        Version++;

        // A text that would not read below some size is never drawn smaller, even when that means
        // leaving its box: a label spilling a little reads, glyphs too small to make out do not.
        float least = measurer.LeastPixelSize(value);
        size = MathF.Max(size, least);

        _lines.Clear();
        if (value.Contains('\n'))
            foreach (string paragraph in value.Split('\n')) AddParagraph(paragraph, size);
        else
            AddParagraph(value, size);

        Measure(size);
        if (shrink && Widest > 0 && (Widest > boxWidth || BlockHeight > boxHeight))
        {
            float fit = MathF.Max(0.5f, MathF.Min(boxWidth / Widest, boxHeight / BlockHeight));
            Measure(MathF.Max(size * fit, least));
        }
    }

    private void Measure(float size)
    {
        PixelSize = size;
        LineHeight = _measurer!.LineHeight(size);
        _widths.Clear();
        float widest = 0;
        foreach (string line in _lines)
        {
            float w = _measurer.Width(line, size);
            _widths.Add(w);
            widest = MathF.Max(widest, w);
        }
        Widest = widest;
    }

    private void AddParagraph(string paragraph, float size)
    {
        if (!_wrap || _measurer!.Width(paragraph, size) <= _boxWidth)
        {
            _lines.Add(paragraph);
            return;
        }
        // Break at spaces for Latin text and between characters for Chinese, where its punctuation allows.
        int start = 0, lastBreak = -1;
        for (int i = 0; i < paragraph.Length; i++)
        {
            if (paragraph[i] == ' ' || LineBreaks.CanBreakBefore(paragraph, i)) lastBreak = i;
            if (i == start || _measurer.Width(paragraph[start..(i + 1)], size) <= _boxWidth) continue;
            int cut = lastBreak > start ? lastBreak : ForcedCut(paragraph, start, i);
            _lines.Add(paragraph[start..cut].TrimEnd());
            start = cut < paragraph.Length && paragraph[cut] == ' ' ? cut + 1 : cut;
            // The new line is scanned again from its start, so the breaks inside it are found.
            lastBreak = -1;
            i = start - 1;
        }
        if (start < paragraph.Length) _lines.Add(paragraph[start..].TrimEnd());
    }

    /// <summary>
    /// A run with no break in the width (a long word, a hanzi with its stops): cut where it
    /// overflows, but rather take a character or two down with a stop that would open the next line,
    /// or else let a short run of stops hang past the edge ("录..."), as Chinese typesetting does.
    /// </summary>
    private static int ForcedCut(string paragraph, int start, int overflow)
    {
        int cut = overflow;
        while (cut > start + 1 && BreakForbidden(paragraph, cut)) cut--;
        if (!BreakForbidden(paragraph, cut)) return cut;
        int hang = overflow;
        while (hang < paragraph.Length && hang - overflow <= MostHanging && BreakForbidden(paragraph, hang)) hang++;
        return hang - overflow <= MostHanging ? hang : overflow;
    }

    /// <summary>The most marks let past the box's edge rather than open a line: an ellipsis of three dots.</summary>
    private const int MostHanging = 3;

    private static bool BreakForbidden(string paragraph, int at) =>
        LineBreaks.CannotStartLine(paragraph[at]) || LineBreaks.CannotEndLine(paragraph[at - 1]);
}
