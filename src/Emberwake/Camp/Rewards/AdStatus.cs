namespace Emberwake.Camp.Rewards;

/// <summary>The state of the sponsor break that pays the daily reward. The numbers are kept as they are.</summary>
public enum AdStatus
{
    loading = 0,
    loaded = 1,
    error = 2,
}
