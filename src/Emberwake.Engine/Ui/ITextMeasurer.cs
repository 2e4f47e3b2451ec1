namespace Emberwake.Engine;

/// <summary>Measures text in the typeface the host draws with (the desktop's fonts, a counting fake in tests).</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size in pixels.</summary>
    float Width(string text, float pixelSize);

    /// <summary>Distance from one line to the next at a font size in pixels.</summary>
    float LineHeight(float pixelSize);
}
