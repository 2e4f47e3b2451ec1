namespace Emberwake.Platform;

/// <summary>
/// The device's own small key-value store (per device, never in the cloud): int and string values
/// with a default on read. Writes are kept in memory until <see cref="Save"/> flushes them.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Writes the store out now.</summary>
    void Save();
}
