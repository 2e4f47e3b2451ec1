namespace Emberwake.Engine;

/// <summary>
/// Where a line may break. Latin text breaks at spaces. Chinese breaks between any two characters,
/// except that closing punctuation never starts a line ("，" "。" "）" "”" "》"…) and opening
/// punctuation never ends one ("（" "“" "《"…), as Chinese typesetting has it.
/// </summary>
public static class LineBreaks
{
    // Characters that stay on the line before them: closing brackets and quotes, stops, pauses,
    // the ellipsis and dash, the percent sign, and the iteration and small marks.
    private const string NoLineStart =
        "，。．、！？：；）》〉」』】〕〗〙〛｝］”’…‥—～·・々〻％‰℃" + ",.!?:;)]}%";

    // Characters that stay with the text after them: opening brackets and quotes.
    private const string NoLineEnd = "（《〈「『【〔〖〘〚｛［“‘" + "([{";

    /// <summary>True for characters set as Chinese (ideographs, their punctuation, full-width forms).</summary>
    public static bool IsWide(char c) => c >= '\u2E80';

    /// <summary>True when <paramref name="c"/> may not be the first character of a line.</summary>
    public static bool CannotStartLine(char c) => NoLineStart.Contains(c);

    /// <summary>True when <paramref name="c"/> may not be the last character of a line.</summary>
    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);

    /// <summary>
    /// True when a line may end just before <paramref name="index"/> without a space there: between
    /// two characters of which one is Chinese, unless the punctuation around forbids it.
    /// </summary>
    public static bool CanBreakBefore(string text, int index)
    {
        if (index <= 0 || index >= text.Length) return false;
        char before = text[index - 1], at = text[index];
        if (at == ' ' || before == ' ') return false; // spaces break by themselves
        if (!IsWide(at) && !IsWide(before)) return false; // inside a Latin word or number
        return !CannotStartLine(at) && !CannotEndLine(before);
    }
}
