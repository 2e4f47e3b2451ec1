namespace Emberwake.Engine;

/// <summary>A text label laid out in its rectangle.</summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();

    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the font, down to half, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>An outline drawn around the glyphs; transparent for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    public override Rect LocalRect => RectOr(new System.Numerics.Vector2(FontSize * Math.Max(1, Value.Length) * 0.5f, FontSize), new System.Numerics.Vector2(0.5f, 0.5f));

    public override bool IsDrawn => base.IsDrawn && Value.Length > 0;

    /// <summary>
    /// The text broken into lines and measured, in pixels of a target drawn at
    /// <paramref name="scaleX"/> × <paramref name="scaleY"/> target pixels per canvas pixel. Kept
    /// with the text and measured again only when its value, size, box, wrapping or the scale
    /// change; colours and position never cost a measurement.
    /// </summary>
    public TextLayout GetLayout(ITextMeasurer measurer, float scaleX = 1f, float scaleY = 1f)
    {
        Rect rect = LocalRect;
        _layout.Update(measurer, Value, FontSize * scaleY, rect.Width * scaleX, rect.Height * scaleY, Wrap, ShrinkToFit);
        return _layout;
    }
}
