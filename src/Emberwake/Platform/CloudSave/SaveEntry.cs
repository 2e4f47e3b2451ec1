namespace Emberwake.Platform.CloudSave;

/// <summary>The value types a saved variable can have.</summary>
public enum SaveKind
{
    Int,
    String,
    Currency,
}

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
    public static SaveEntry ForInt(int value, Persistence persistence, WriteStamp written) =>
        new(SaveKind.Int, persistence, false, value, "", 0f, written);

    public static SaveEntry ForString(string value, Persistence persistence, WriteStamp written) =>
        new(SaveKind.String, persistence, false, 0, value, 0f, written);

    public static SaveEntry ForCurrency(float amount, bool allowNegative, WriteStamp written) =>
        new(SaveKind.Currency, Persistence.Latest, allowNegative, 0, "", amount, written);

    /// <summary>
    /// The entry that the merged state keeps for one key. <paramref name="current"/>'s declaration
    /// decides the rule, since it comes from this build's code: Latest keeps the later write,
    /// Highest the larger value (ties keep <paramref name="current"/>), and a currency keeps the
    /// later write, raised to zero when negatives are forbidden.
    /// </summary>
    public static SaveEntry Merge(SaveEntry current, SaveEntry incoming)
    {
        // Values of different types cannot be compared; the later write is the one the game meant.
        if (current.Kind != incoming.Kind) return Later(current, incoming);

        switch (current.Kind)
        {
            case SaveKind.Currency:
                SaveEntry later = Later(current, incoming);
                bool belowZero = !current.AllowNegative && later.Amount < 0f;
                return later with { AllowNegative = current.AllowNegative, Amount = belowZero ? 0f : later.Amount };
            case SaveKind.Int when current.Persistence == Persistence.Highest:
                return incoming.Int > current.Int ? incoming with { Persistence = Persistence.Highest } : current;
            case SaveKind.String when current.Persistence == Persistence.Highest:
                return string.CompareOrdinal(incoming.Text, current.Text) > 0 ? incoming with { Persistence = Persistence.Highest } : current;
            default:
                return Later(current, incoming) with { Persistence = current.Persistence };
        }
    }

    private static SaveEntry Later(SaveEntry current, SaveEntry incoming) =>
        incoming.Written.IsLaterThan(current.Written) ? incoming : current;
}
