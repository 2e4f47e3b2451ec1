namespace Emberwake.Engine;

/// <summary>Measures text in the typeface the host draws with (the desktop's fonts, a counting fake in tests).</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size in pixels.</summary>
    float Width(string text, float pixelSize);

    /// <summary>Distance from one line to the next at a font size in pixels.</summary>
    float LineHeight(float pixelSize);

    /// <summary>
    /// The smallest pixel size at which <paramref name="text"/> still reads in this typeface (a script
    /// with dense glyphs needs more pixels than Latin letters do); 0 when any size will do. A layout
    /// neither starts nor shrinks below it.
    /// </summary>
    float LeastPixelSize(string text) => 0f;
}
