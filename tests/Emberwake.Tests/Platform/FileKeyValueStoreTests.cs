using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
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
        store.SetInt("MUTED_SFX", 1); // never saved

        FileKeyValueStore again = Open();
        Assert.Equal(1, again.GetInt("signedInKey", -1));
        Assert.Equal("23/12/2026 15:30:00", again.GetString("lastDateRewardKey", ""));
        Assert.Equal(1, again.GetInt("MUTED_MUSIC", 0));
        Assert.Equal("none", again.GetString("MUTED_MUSIC", "none"));
        Assert.False(again.HasKey("fight_tutorial"));
        Assert.Equal(0, again.GetInt("MUTED_SFX", 0));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("{ \"ints\": { \"signedInKey\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"signedInKey\": \"one\" } }")]
    [InlineData("null")]
    public void An_unreadable_file_is_kept_aside_reported_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(StorePath, contents);

        FileKeyValueStore store = Open();

        string aside = StorePath + ".corrupt-20261223-153000";
        Assert.Equal(-1, store.GetInt("signedInKey", -1));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(_log));

        store.SetInt("signedInKey", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("signedInKey", -1));
    }
}
