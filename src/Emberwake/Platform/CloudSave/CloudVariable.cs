namespace Emberwake.Platform.CloudSave;

/// <summary>
/// A saved variable of the cloud-save layer, identified by its key. It is either stored (it holds
/// a written or loaded value, with the stamp of that write) or still at its never-stored default.
/// </summary>
public abstract class CloudVariable
{
    private protected CloudVariable(string key, WriteClock clock)
    {
        Key = key;
        Clock = clock;
    }

    /// <summary>The variable's identity in storage, exactly as given (spaces included).</summary>
    public string Key { get; }

    public abstract SaveKind Kind { get; }

    /// <summary>When the value was written; null while the variable holds its never-stored default.</summary>
    public WriteStamp? Written { get; private protected set; }

    /// <summary>When the value was last reset by <see cref="Reset"/>, if ever; see <see cref="SaveEntry.ResetAt"/>.</summary>
    public WriteStamp? ResetAt { get; private protected set; }

    /// <summary>Where a refused write is reported; set by the save layer that made the variable.</summary>
    internal Action<string>? Log { get; set; }

    /// <summary>
    /// Told of every write with whether it was taken: one refused (a text past its length) is not
    /// saved, and the player is to be told; the next one taken ends that.
    /// </summary>
    internal Action<string, bool>? WriteTaken { get; set; }

    private protected WriteClock Clock { get; }

    /// <summary>Back to the default; not saved by itself (the next save writes it).</summary>
    public abstract void Reset();

    /// <summary>The stored form of the value, or null while it has never been stored.</summary>
    internal abstract SaveEntry? ToEntry();

    /// <summary>Takes a loaded entry's value and stamps; false when the entry holds another type.</summary>
    internal abstract bool TryAdopt(SaveEntry entry);

    /// <summary>Why a stored entry cannot be this variable's value, or null when it can.</summary>
    internal virtual string? Rejects(SaveEntry entry) =>
        entry.Kind == Kind ? null : $"it is a {entry.Kind}, not a {Kind}";

    /// <summary>
    /// Merges another copy's entry into the current value by this variable's rule. An entry this
    /// variable cannot hold is left out and the current value stands; the reason is returned.
    /// </summary>
    internal string? Merge(SaveEntry incoming)
    {
        if (Rejects(incoming) is { } why) return why;
        SaveEntry? mine = ToEntry();
        TryAdopt(mine == null ? incoming : SaveEntry.Merge(mine, incoming));
        return null;
    }
}
