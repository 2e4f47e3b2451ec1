namespace Emberwake.Core;

/// <summary>
/// How amounts are written on screen. The numbers are stored on the device (the values must not
/// change); a value the game does not know reads as the short form.
/// </summary>
public enum NumberNotation
{
    /// <summary>Up to four digits in full, then one decimal with K, M, B or T: "12.3K".</summary>
    Short = 0,

    /// <summary>Three significant digits and a power of ten: "1.23e15".</summary>
    Scientific = 1,

    /// <summary>Three significant digits and a power of ten that is a multiple of three: "12.3e15".</summary>
    Engineering = 2,
}
