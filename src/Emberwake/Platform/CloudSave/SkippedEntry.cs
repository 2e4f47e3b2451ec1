namespace Emberwake.Platform.CloudSave;

/// <summary>An entry of a save copy that could not be read: its key, why, and its stored text as it was.</summary>
public sealed record SkippedEntry(string Key, string Reason, string RawJson)
{
    public override string ToString() => $"'{Key}' ({Reason})";
}
