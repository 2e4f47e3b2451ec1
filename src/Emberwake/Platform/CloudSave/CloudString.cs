namespace Emberwake.Platform.CloudSave;

/// <summary>A saved text (an item id, a spell id, a date, the inventory record).</summary>
public sealed class CloudString : CloudVariable<string>
{
    public CloudString(string key, string defaultValue, Persistence persistence, WriteClock clock, int maxLength = SaveEntry.MaxTextLength)
        : base(key, defaultValue ?? "", clock)
    {
        Persistence = persistence;
        MaxLength = maxLength;
    }

    public Persistence Persistence { get; }

    /// <summary>The longest text this variable stores; a longer one is refused and the stored text stays.</summary>
    public int MaxLength { get; }

    public override SaveKind Kind => SaveKind.String;

    // A missing text is stored as an empty one, so readers never see null.
    private protected override string Normalize(string value) => value ?? "";

    private protected override string? RejectValue(string value) =>
        value != null && value.Length > MaxLength ? $"is longer than {MaxLength} characters" : null;

    internal override string? Rejects(SaveEntry entry) =>
        base.Rejects(entry) ?? (entry.Text.Length > MaxLength ? $"its text is longer than {MaxLength} characters" : null);

    private protected override SaveEntry NewEntry(string value, WriteStamp written, WriteStamp? resetAt) =>
        SaveEntry.ForString(value, Persistence, written, resetAt);

    internal override bool TryAdopt(SaveEntry entry)
    {
        if (entry.Kind != SaveKind.String) return false;
        Adopt(entry.Text, entry);
        return true;
    }
}
