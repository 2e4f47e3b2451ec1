namespace Emberwake.Platform.CloudSave;

/// <summary>A saved variable of one value type.</summary>
public abstract class CloudVariable<T> : CloudVariable
{
    private T _value;

    // The last stored form handed out; a save every second asks for it again while nothing changed.
    private SaveEntry? _entry;
    private T _entryValue = default!;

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
            if (RejectValue(value) is { } why)
            {
                // The stored value stays as it was rather than be cut short or grow every save.
                Log?.Invoke($"Saved variable '{Key}' keeps its value: the new one {why}.");
                WriteTaken?.Invoke(Key, false);
                return;
            }
            _value = Normalize(value);
            Written = Clock.Next();
            WriteTaken?.Invoke(Key, true);
        }
    }

    public override void Reset()
    {
        // A variable that was never stored already holds its default. Keeping it unstored lets a
        // later cloud load bring in the player's progress from another computer instead of losing
        // it to a "newer" default written by a first start here.
        if (Written == null) return;
        Value = DefaultValue;
        ResetAt = Written;
    }

    private protected virtual T Normalize(T value) => value;

    /// <summary>A new stored form of <paramref name="value"/>; the kind's own declaration (its merge rule) goes with it.</summary>
    private protected abstract SaveEntry NewEntry(T value, WriteStamp written, WriteStamp? resetAt);

    internal sealed override SaveEntry? ToEntry()
    {
        if (Written is not { } written) return null;
        // The merge rule and the negatives flag are fixed at creation, so value and stamps decide.
        if (_entry is { } kept && kept.Written == written && kept.ResetAt == ResetAt && EqualityComparer<T>.Default.Equals(_entryValue, _value))
            return kept;
        _entryValue = _value;
        return _entry = NewEntry(_value, written, ResetAt);
    }

    /// <summary>Why a value cannot be stored, or null when it can.</summary>
    private protected virtual string? RejectValue(T value) => null;

    private protected void Adopt(T value, SaveEntry entry)
    {
        _value = Normalize(value);
        Written = entry.Written;
        ResetAt = entry.ResetAt;
    }
}
