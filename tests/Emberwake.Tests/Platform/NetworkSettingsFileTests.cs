/*
 * Checks the loading of the network settings from the data folder. Load returns usable settings in
 * each case shown: it writes the defaults when the file is missing, replaces single bad values
 * with their defaults, and falls back to the previous generation when the whole file is damaged.
 * The tests put text on the disk first, call Load, and compare the result by value with the
 * expected settings.
 */
using Emberwake.Platform;
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

/// <summary>network.json: written with the defaults at the first start, read value by value, a damaged file kept aside.</summary>
public sealed class NetworkSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.Root, NetworkSettingsFile.FileName);

    [Fact]
    public void The_first_start_writes_the_defaults_for_the_player_to_edit()
    {
        NetworkSettings settings = NetworkSettingsFile.Load(_folder.Root, _log.Add);

        Assert.Equal(NetworkSettings.Defaults, settings);
        // The first Load wrote the file, so this one reads it back and shows that the written
        // defaults survive the round trip.
        Assert.Equal(NetworkSettings.Defaults, NetworkSettingsFile.Load(_folder.Root, _log.Add));
        Assert.Contains("\"timeEndpoint\": \"https://", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("""{"timeEndpoint": "", "fallbackTimeEndpoint": "", "connectivityEndpoint": "", "timeoutSeconds": 3}""", "", "", "", 3.0)]
    [InlineData("""{"timeEndpoint": "http://127.0.0.1:8080/", "timeoutSeconds": 0.25}""", "http://127.0.0.1:8080/", "D", "D", 0.25)]
    [InlineData("""{"timeEndpoint": 5, "connectivityEndpoint": "ftp://example.org/", "timeoutSeconds": "soon"}""", "D", "D", "D", -1.0)]
    [InlineData("""{"fallbackTimeEndpoint": "  ", "timeoutSeconds": 9999}""", "D", "", "D", -1.0)]
    public void Each_value_is_read_alone_and_an_empty_address_means_offline(string json, string time, string fallback, string connectivity, double timeout)
    {
        // In the rows "D" means the default address and a negative timeout means the default
        // timeout. An empty or blank address is a choice and stays empty, while a number, an ftp
        // address, a text timeout or 9999 seconds falls back to the default for that value alone.
        File.WriteAllText(FilePath, json);
        NetworkSettings d = NetworkSettings.Defaults;

        NetworkSettings settings = NetworkSettingsFile.Load(_folder.Root, _log.Add);

        Assert.Equal(new NetworkSettings(time == "D" ? d.TimeEndpoint : time, fallback == "D" ? d.FallbackTimeEndpoint : fallback,
            connectivity == "D" ? d.ConnectivityEndpoint : connectivity, timeout < 0 ? d.TimeoutSeconds : timeout), settings);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_its_previous_generation_used()
    {
        var mine = new NetworkSettings("http://127.0.0.1:1/", "", "", 2);
        // The previous generation is planted by hand under the suffix the loader looks for, with
        // values that differ from the defaults, so the two sources cannot be confused.
        File.WriteAllText(FilePath + AtomicFile.PreviousSuffix, NetworkSettingsFile.Format(mine));
        File.WriteAllText(FilePath, "{ not json");

        Assert.Equal(mine, NetworkSettingsFile.Load(_folder.Root, _log.Add));
        Assert.Contains(Directory.GetFiles(_folder.Root), f => Path.GetFileName(f).StartsWith(NetworkSettingsFile.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(mine, NetworkSettingsFile.Load(_folder.Root, _log.Add)); // written back whole
    }

    [Fact]
    public void A_damaged_file_without_a_backup_gives_the_defaults()
    {
        // A JSON array parses without error but holds no named values, so it counts as damage to
        // the whole file, not as a file with its values left out.
        File.WriteAllText(FilePath, "[1, 2, 3]");

        Assert.Equal(NetworkSettings.Defaults, NetworkSettingsFile.Load(_folder.Root, _log.Add));
        Assert.Contains(_log, l => l.Contains(NetworkSettingsFile.FileName));
    }
}
