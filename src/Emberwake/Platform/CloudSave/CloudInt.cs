namespace Emberwake.Platform.CloudSave;

/// <summary>
/// A saved whole number (a level, a counter, a version flag), with the range of values that mean
/// something to the game: a stored number outside it is refused like a value of the wrong kind,
/// so the other copy's value or the default stands.
/// </summary>
public sealed class CloudInt : CloudVariable<int>
{
    public CloudInt(string key, int defaultValue, Persistence persistence, WriteClock clock, int min = int.MinValue, int max = int.MaxValue)
        : base(key, defaultValue, clock)
    {
        Persistence = persistence;
        Min = Math.Min(min, defaultValue);
        Max = Math.Max(max, defaultValue);
    }

    /// <summary>
    /// Goes into each entry; without resets, Highest keeps 7 against a later 5, Latest takes the 5.
    /// </summary>
    public Persistence Persistence { get; }

    /// <summary>The lowest value that means something; the default is always inside the range.</summary>
    public int Min { get; }

    /// <summary>The highest value that means something.</summary>
    public int Max { get; }

    public override SaveKind Kind => SaveKind.Int;

    internal override string? Rejects(SaveEntry entry) =>
        base.Rejects(entry) ?? (entry.Int < Min || entry.Int > Max ? $"{entry.Int} is outside {Min} to {Max}" : null);

    private protected override string? RejectValue(int value) =>
        value < Min || value > Max ? $"is {value}, outside {Min} to {Max}" : null;

    private protected override SaveEntry NewEntry(int value, WriteStamp written, WriteStamp? resetAt) =>
        SaveEntry.ForInt(value, Persistence, written, resetAt);

    internal override bool TryAdopt(SaveEntry entry)
    {
        // Entries of other kinds are built with Int 0, which would overwrite the number.
        if (entry.Kind != SaveKind.Int) return false;
        // Keeps the entry's own stamps, so loading never counts as a newer write.
        Adopt(entry.Int, entry);
        return true;
    }
}
