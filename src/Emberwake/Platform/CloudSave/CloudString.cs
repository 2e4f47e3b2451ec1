namespace Emberwake.Platform.CloudSave;

/// <summary>A saved text (an item id, a spell id, a date, the inventory record).</summary>
public sealed class CloudString : CloudVariable<string>
{
    public CloudString(string key, string defaultValue, Persistence persistence, WriteClock clock)
        : base(key, defaultValue ?? "", clock) => Persistence = persistence;

    public Persistence Persistence { get; }

    public override SaveKind Kind => SaveKind.String;

    // A missing text is stored as an empty one, so readers never see null.
    private protected override string Normalize(string value) => value ?? "";

    private protected override string? RejectValue(string value) =>
        value is { Length: > SaveEntry.MaxTextLength } ? $"is longer than {SaveEntry.MaxTextLength} characters" : null;

    internal override string? Rejects(SaveEntry entry) =>
        base.Rejects(entry) ?? (entry.Text.Length > SaveEntry.MaxTextLength ? "its text is too long" : null);

    private protected override SaveEntry NewEntry(string value, WriteStamp written, WriteStamp? resetAt) =>
        SaveEntry.ForString(value, Persistence, written, resetAt);

    internal override bool TryAdopt(SaveEntry entry)
    {
        if (entry.Kind != SaveKind.String) return false;
        Adopt(entry.Text, entry);
        return true;
    }
}
