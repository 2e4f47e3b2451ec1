using System.Globalization;

namespace Emberwake.Spells;

/// <summary>
/// How the spell descriptions write their numbers: one culture for every language, so a decimal
/// reads "9.7" in each of them whatever the machine's own settings say.
/// </summary>
public static class SpellText
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>At most one decimal digit, none for a whole number: 1.5, 3.</summary>
    public static string OneDecimal(float value) => value.ToString("0.#", Culture);

    /// <summary>"a + b": the integer part, then the percentage in one decimal at most.</summary>
    public static string Plus(int whole, float percent) => whole.ToString(Culture) + " + " + OneDecimal(percent);
}
