/*
 * Gives the base class its int case: ToEntry calls NewEntry to store the value, and Merge hands
 * the winning entry to TryAdopt.
 */
namespace Emberwake.Platform.CloudSave;

/// <summary>A saved whole number (a level, a counter, a version flag).</summary>
public sealed class CloudInt : CloudVariable<int>
{
    public CloudInt(string key, int defaultValue, Persistence persistence, WriteClock clock)
        : base(key, defaultValue, clock) => Persistence = persistence;

    /// <summary>
    /// Goes into each entry; without resets, Highest keeps 7 against a later 5, Latest takes the 5.
    /// </summary>
    public Persistence Persistence { get; }

    public override SaveKind Kind => SaveKind.Int;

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
