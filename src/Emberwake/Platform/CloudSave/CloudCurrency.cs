namespace Emberwake.Platform.CloudSave;

/// <summary>
/// A saved currency amount, a 32-bit float: whole amounts above 16,777,216 lose their lowest digits.
/// Across devices the later write wins; when negatives are forbidden the amount never goes below zero.
/// </summary>
public sealed class CloudCurrency : CloudVariable<float>
{
    public CloudCurrency(string key, float defaultValue, bool allowNegative, WriteClock clock)
        : base(key, defaultValue, clock) => AllowNegative = allowNegative;

    public bool AllowNegative { get; }

    public override SaveKind Kind => SaveKind.Currency;

    private protected override float Normalize(float value)
    {
        // A save copy cannot hold NaN or infinities, and an amount has no use for them.
        if (float.IsNaN(value)) value = 0f;
        value = Math.Clamp(value, float.MinValue, float.MaxValue);
        return !AllowNegative && value < 0f ? 0f : value;
    }

    internal override string? Rejects(SaveEntry entry) =>
        base.Rejects(entry) ?? (!AllowNegative && entry.Amount < 0f ? "its amount is negative" : null);

    private protected override SaveEntry NewEntry(float value, WriteStamp written, WriteStamp? resetAt) =>
        SaveEntry.ForCurrency(value, AllowNegative, written, resetAt);

    internal override bool TryAdopt(SaveEntry entry)
    {
        if (entry.Kind != SaveKind.Currency) return false;
        Adopt(entry.Amount, entry);
        return true;
    }
}
