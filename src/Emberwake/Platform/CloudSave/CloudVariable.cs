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

    private protected WriteClock Clock { get; }

    /// <summary>Back to the default; not saved by itself (the next save writes it).</summary>
    public abstract void Reset();

    /// <summary>The stored form of the value, or null while it has never been stored.</summary>
    internal abstract SaveEntry? ToEntry();

    /// <summary>Takes a loaded entry's value and stamp; false when the entry holds another type.</summary>
    internal abstract bool TryAdopt(SaveEntry entry);

    /// <summary>Merges another copy's entry into the current value by this variable's rule.</summary>
    internal void Merge(SaveEntry incoming)
    {
        SaveEntry? mine = ToEntry();
        TryAdopt(mine == null ? incoming : SaveEntry.Merge(mine, incoming));
    }
}

/// <summary>A saved variable of one value type.</summary>
public abstract class CloudVariable<T> : CloudVariable
{
    private T _value;

    private protected CloudVariable(string key, T defaultValue, WriteClock clock) : base(key, clock)
    {
        DefaultValue = defaultValue;
        _value = defaultValue;
    }

    public T DefaultValue { get; }

    /// <summary>
    /// The current value. Setting it is a write (it takes a new stamp, so it wins a "latest" merge
    /// against anything older) but does not save; <see cref="ICloudSave.Save"/> does.
    /// </summary>
    public T Value
    {
        get => _value;
        set
        {
            _value = Normalize(value);
            Written = Clock.Next();
        }
    }

    public override void Reset()
    {
        // A variable that was never stored already holds its default. Keeping it unstored lets a
        // later cloud load bring in the player's progress from another computer instead of losing
        // it to a "newer" default written by a first start here.
        if (Written == null) return;
        Value = DefaultValue;
    }

    private protected virtual T Normalize(T value) => value;

    private protected void Adopt(T value, WriteStamp written)
    {
        _value = Normalize(value);
        Written = written;
    }
}
