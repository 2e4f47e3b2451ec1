/*
 * Tests the device's key-value store through its file: what is kept over a restart, how damaged
 * content is handled, and when writes happen. Open stands for a start of the game, since each call
 * builds a new store on the same path with the shared log and clock. Save only requests a write;
 * Flush carries it out at once, and Advance does so once enough simulated time has passed, so no
 * test really waits.
 */
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Supplies the time stamped into the name of a file kept aside, which makes that name
    /// predictable.
    /// </summary>
    private readonly TestClock _clock = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.Path(FileKeyValueStore.FileName);

    private FileKeyValueStore Open() => new(StorePath, _log.Add, _clock.Source);

    [Fact]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not()
    {
        FileKeyValueStore store = Open();
        store.SetInt("signedInKey", 1);
        store.SetString("lastDateRewardKey", "23/12/2026 15:30:00");
        store.SetString("MUTED_MUSIC", "text first");
        store.SetInt("MUTED_MUSIC", 1); // the later type wins
        store.SetInt("fight_tutorial", 1);
        store.DeleteKey("fight_tutorial");
        store.Save();
        store.Flush(); // the game closing
        store.SetInt("MUTED_SFX", 1); // never saved

        FileKeyValueStore again = Open();
        Assert.Equal(1, again.GetInt("signedInKey", -1));
        Assert.Equal("23/12/2026 15:30:00", again.GetString("lastDateRewardKey", ""));
        Assert.Equal(1, again.GetInt("MUTED_MUSIC", 0));
        Assert.Equal("none", again.GetString("MUTED_MUSIC", "none"));
        Assert.False(again.HasKey("fight_tutorial"));
        Assert.Equal(0, again.GetInt("MUTED_SFX", 0));
        // Also shows that the first start, with no file yet, is not reported as a problem.
        Assert.Empty(_log);
    }

    /// <summary>
    /// Three ways to be unusable: JSON cut off in the middle, valid JSON that is not an object, and
    /// a bare null.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"signedInKey\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void An_unreadable_file_is_kept_aside_reported_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(StorePath, contents);

        FileKeyValueStore store = Open();

        string aside = StorePath + ".corrupt-20261223-153000";
        Assert.Equal(-1, store.GetInt("signedInKey", -1));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(aside, _log[0]);

        // The store must stay usable after the damage: a new file is written at the normal path
        // and read by the next start.
        store.SetInt("signedInKey", 1);
        store.Save();
        store.Flush();
        Assert.Equal(1, Open().GetInt("signedInKey", -1));
    }

    [Fact]
    public void A_value_of_the_wrong_type_falls_back_to_its_default_alone()
    {
        File.WriteAllText(StorePath, """
            { "ints": { "signedInKey": 1, "MUTED_MUSIC": "yes", "MUTED_SFX": 1.5 },
              "strings": { "lastDateRewardKey": "23/12/2026", "GameLanguage": 10 } }
            """);

        FileKeyValueStore store = Open();

        Assert.Equal(1, store.GetInt("signedInKey", -1)); // the player stays signed in
        Assert.Equal("23/12/2026", store.GetString("lastDateRewardKey", ""));
        Assert.False(store.HasKey("MUTED_MUSIC") || store.HasKey("MUTED_SFX") || store.HasKey("GameLanguage"));
        // All the rejected values share a single log line. 1.5 is a number but no integer, so it
        // is refused like the text "yes".
        Assert.Contains("'MUTED_MUSIC', 'MUTED_SFX'", Assert.Single(_log));
        Assert.Equal(new[] { FileKeyValueStore.FileName }, _folder.FileNames()); // nothing kept aside
    }

    [Fact]
    public void A_burst_of_save_requests_is_written_once_when_it_is_over()
    {
        FileKeyValueStore store = Open();
        for (int press = 0; press < 6; press++)
        {
            store.SetInt("MUTED_MUSIC", press % 2);
            store.Save();
            store.Advance(0.2); // a press every 0.2 s
        }
        // 1.2 seconds have passed, but each request came 0.2 seconds after the last and put the
        // write off again.
        Assert.Equal(0, store.WriteCount);

        // Makes 0.7 seconds since the last request, enough for the write. The sixth press stored 5
        // % 2 = 1, the value read back below.
        store.Advance(0.5);
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(1, Open().GetInt("MUTED_MUSIC", -1));

        store.Advance(5);
        Assert.Equal(1, store.WriteCount); // nothing new, nothing written
    }

    [Fact]
    public void A_stream_of_requests_is_still_written_every_few_seconds()
    {
        FileKeyValueStore store = Open();
        // 300 frames make 5 seconds with a request in each, so a quiet moment never comes and a
        // limit on the total delay must force the write. Two or three writes mean one roughly
        // every 1.3 to 2.5 seconds.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            store.SetInt("counter", frame);
            store.Save();
            store.Advance(1.0 / 60);
        }
        Assert.InRange(store.WriteCount, 2, 3);
    }
}
