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

    internal override SaveEntry? ToEntry() => Written is { } written ? SaveEntry.ForString(Value, Persistence, written) : null;

    internal override bool TryAdopt(SaveEntry entry)
    {
        if (entry.Kind != SaveKind.String) return false;
        Adopt(entry.Text, entry.Written);
        return true;
    }
}
