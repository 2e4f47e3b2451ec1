using Emberwake.Platform;
using Emberwake.Platform.CloudSave;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// Saved variables held in memory only: a simulated player starts from a fresh save and leaves
/// nothing on disk. A save request is counted and otherwise costs nothing, which matters when
/// every kill asks for one.
/// </summary>
public sealed class MemoryCloudSave : ICloudSave
{
    private readonly Dictionary<string, CloudVariable> _variables = new(StringComparer.Ordinal);

    // A fixed clock: stamps still order by their sequence, and a run never reads the computer's time.
    private readonly WriteClock _clock = new(static () => new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>How many times a save was asked for.</summary>
    public long SaveCount { get; private set; }

    public CloudInt CreateInt(string key, int defaultValue, Persistence persistence, int min = int.MinValue, int max = int.MaxValue) =>
        Get(key, () => new CloudInt(key, defaultValue, persistence, _clock, min, max));

    public CloudString CreateString(string key, string defaultValue, Persistence persistence, int maxLength = SaveEntry.MaxTextLength) =>
        Get(key, () => new CloudString(key, defaultValue, persistence, _clock, maxLength));

    public CloudCurrency CreateCurrency(string key, float defaultValue, bool allowNegative) =>
        Get(key, () => new CloudCurrency(key, defaultValue, allowNegative, _clock));

    public void Save() => SaveCount++;

    private T Get<T>(string key, Func<T> make) where T : CloudVariable
    {
        if (_variables.TryGetValue(key, out CloudVariable? known))
            return known as T ?? throw new InvalidOperationException($"The saved variable '{key}' was made as a {known.Kind} before.");
        T made = make();
        _variables[key] = made;
        return made;
    }
}
