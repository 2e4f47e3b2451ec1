namespace Emberwake.Platform.Local.Sponsors;

/// <summary>
/// Where the sponsor breaks' settings come from: read from the data folder the first time a
/// placement or a break needs them, not while the game starts, which never shows one.
/// </summary>
public sealed class AdsSettingsSource
{
    private readonly Lazy<AdsSettings> _settings;

    public AdsSettingsSource(Func<AdsSettings> load) => _settings = new Lazy<AdsSettings>(load);

    /// <summary>Settings known already (tests, a host with settings of its own).</summary>
    public AdsSettingsSource(AdsSettings settings) => _settings = new Lazy<AdsSettings>(settings);

    public AdsSettings Settings => _settings.Value;
}
