namespace Emberwake.Platform.CloudSave;

/// <summary>
/// One stored value of a save copy: its type, how it merges, the value itself and when it was
/// written. Only the field of its kind is meaningful (<see cref="Int"/>, <see cref="Text"/> or
/// <see cref="Amount"/>).
/// </summary>
public sealed record SaveEntry(
    SaveKind Kind,
    Persistence Persistence,
    bool AllowNegative,
    int Int,
    string Text,
    float Amount,
    WriteStamp Written)
{
    /// <summary>
    /// The longest text a saved string holds unless its variable allows more, so one runaway value
    /// cannot make every save rewrite megabytes. A variable whose text grows with play (the
    /// inventory) sets its own, far above what play reaches.
    /// </summary>
    public const int MaxTextLength = 1 << 20;

    /// <summary>
    /// When the value was last reset to its default (a data version change), if ever. A Highest
    /// merge ignores the other copy's values written before it: a reset must not be undone by the
    /// old progress still held in the other copy.
    /// </summary>
    public WriteStamp? ResetAt { get; init; }

    public static SaveEntry ForInt(int value, Persistence persistence, WriteStamp written, WriteStamp? resetAt = null) =>
        new(SaveKind.Int, persistence, false, value, "", 0f, written) { ResetAt = resetAt };

    public static SaveEntry ForString(string value, Persistence persistence, WriteStamp written, WriteStamp? resetAt = null) =>
        new(SaveKind.String, persistence, false, 0, value, 0f, written) { ResetAt = resetAt };

    public static SaveEntry ForCurrency(float amount, bool allowNegative, WriteStamp written, WriteStamp? resetAt = null) =>
        new(SaveKind.Currency, Persistence.Latest, allowNegative, 0, "", amount, written) { ResetAt = resetAt };

    /// <summary>
    /// The entry that the merged state keeps for one key. <paramref name="current"/>'s declaration
    /// decides the rule, since it comes from this build's code: Latest keeps the later write,
    /// Highest the larger value (ties keep <paramref name="current"/>), and a currency keeps the
    /// later write, raised to zero when negatives are forbidden.
    /// </summary>
    public static SaveEntry Merge(SaveEntry current, SaveEntry incoming)
    {
        // Values of different types cannot be compared; the current one comes from this build's
        // declaration (or from the device copy), so a value of another type is left out.
        if (current.Kind != incoming.Kind) return current;

        switch (current.Kind)
        {
            case SaveKind.Currency:
                SaveEntry later = Later(current, incoming);
                bool belowZero = !current.AllowNegative && later.Amount < 0f;
                return later with { AllowNegative = current.AllowNegative, Amount = belowZero ? 0f : later.Amount };
            case SaveKind.Int or SaveKind.String when current.Persistence == Persistence.Highest:
                return MergeHighest(current, incoming);
            default:
                return Later(current, incoming) with { Persistence = current.Persistence };
        }
    }

    private static SaveEntry MergeHighest(SaveEntry current, SaveEntry incoming)
    {
        WriteStamp? reset = LaterOf(current.ResetAt, incoming.ResetAt);
        SaveEntry kept;
        if (current.ResetAt is { } mine && mine.IsLaterThan(incoming.Written)) kept = current;
        else if (incoming.ResetAt is { } theirs && theirs.IsLaterThan(current.Written)) kept = incoming;
        else
        {
            bool larger = current.Kind == SaveKind.Int
                ? incoming.Int > current.Int
                : string.CompareOrdinal(incoming.Text, current.Text) > 0;
            kept = larger ? incoming : current;
        }
        return kept with { Persistence = Persistence.Highest, ResetAt = reset };
    }

    private static WriteStamp? LaterOf(WriteStamp? a, WriteStamp? b) =>
        a is not { } x ? b : b is not { } y ? a : (y.IsLaterThan(x) ? y : x);

    private static SaveEntry Later(SaveEntry current, SaveEntry incoming) =>
        incoming.Written.IsLaterThan(current.Written) ? incoming : current;
}
