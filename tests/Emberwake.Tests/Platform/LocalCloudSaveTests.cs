using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class LocalCloudSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestClock _clock = new();
    /// <summary>
    /// Receives the messages of every save object a test opens, so an empty list means that none of
    /// them complained.
    /// </summary>
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The saves of one computer, with its copies in the test folder.</summary>
    private LocalCloudSave Open() => new(_folder.Root, _log.Add, _clock.Source) { WriteIntervalSeconds = 0 };

    /// <summary>The saves of one of several computers that share one cloud copy.</summary>
    private LocalCloudSave Computer(string name, bool signedIn = false) =>
        new(_folder.Path(name, LocalCloudSave.DeviceFileName), _folder.Path("cloud", LocalCloudSave.CloudFileName), _log.Add, _clock.Source)
        {
            WriteIntervalSeconds = 0,
            CloudReachable = signedIn,
        };

    [Fact]
    public void Values_survive_a_restart_under_their_exact_keys()
    {
        // The key below ends in a space, and the date text holds non-Latin characters; both must
        // come back unchanged.
        LocalCloudSave save = Open();
        save.CreateInt("healLevelCloud ", 1, Persistence.Highest).Value = 4;
        save.CreateString("LastDateReward", "", Persistence.Latest).Value = "2026/12/23 下午 3:30:00";
        save.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value = 123_456;
        save.Save();

        LocalCloudSave again = Open();
        Assert.Equal(4, again.CreateInt("healLevelCloud ", 1, Persistence.Highest).Value);
        Assert.Equal("2026/12/23 下午 3:30:00", again.CreateString("LastDateReward", "", Persistence.Latest).Value);
        Assert.Equal(123_456f, again.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value);
        // The same key without its trailing space is a different key, so it gets the default 1 and
        // not the stored 4.
        Assert.Equal(1, again.CreateInt("healLevelCloud", 1, Persistence.Highest).Value);
        Assert.Empty(_log);
    }

    [Fact]
    public void Creating_a_key_again_gives_the_same_variable_and_another_type_is_refused()
    {
        LocalCloudSave save = Open();
        var level = save.CreateInt("Level", 1, Persistence.Latest);
        level.Value = 12;

        // Callers may ask for a key repeatedly and share one object, so a value set through one
        // reference is seen through the others. The default passed the second time does not
        // overwrite 12.
        Assert.Same(level, save.CreateInt("Level", 1, Persistence.Latest));
        Assert.Equal(12, save.CreateInt("Level", 1, Persistence.Latest).Value);
        Assert.Throws<InvalidOperationException>(() => save.CreateString("Level", "", Persistence.Latest));
    }

    [Fact]
    public void Setting_and_resetting_values_reach_the_disk_only_with_a_save_request()
    {
        LocalCloudSave save = Open();
        var gems = save.CreateCurrency("TotalGems", 50, allowNegative: false);
        gems.Value = 80;
        save.Save();
        gems.Value = 90;
        // A new save object reads the file, so it shows 80 while the variable in memory already
        // holds 90.
        Assert.Equal(80f, Open().CreateCurrency("TotalGems", 50, false).Value);

        // Reset puts the default back in memory only; the file keeps 80 until the next Save.
        gems.Reset();
        Assert.Equal(50f, gems.Value);
        Assert.Equal(80f, Open().CreateCurrency("TotalGems", 50, false).Value);

        save.Save();
        Assert.Equal(50f, Open().CreateCurrency("TotalGems", 50, false).Value);
    }

    [Fact]
    public void Save_requests_close_together_are_written_once_the_interval_has_passed()
    {
        LocalCloudSave save = Open();
        // Turns on the throttling that the other tests switch off with a zero interval.
        save.WriteIntervalSeconds = 1;
        var level = save.CreateInt("Level", 1, Persistence.Latest);
        // Reads the file through a separate save object, since the one under test would answer
        // from memory.
        int OnDisk() => Open().CreateInt("Level", 1, Persistence.Latest).Value;

        level.Value = 2;
        save.Save();
        Assert.Equal(2, OnDisk()); // the first request of a quiet spell writes at once

        level.Value = 3;
        save.Save();
        // Time for the interval is passed in by the caller and does not come from the test clock.
        // Two steps of 0.5 make up the full second, and only the second step writes 3.
        save.Advance(0.5);
        Assert.Equal(2, OnDisk());
        save.Advance(0.5);
        Assert.Equal(3, OnDisk());

        level.Value = 4;
        // The write of 3 has just happened, so this request is held back, and Flush must write it
        // without waiting for the interval.
        save.Save();
        Assert.True(save.SavePending);
        save.Flush(); // the game closing
        Assert.Equal(4, OnDisk());
    }

    [Theory]
    // kind of variable, value written on computer A (signed in), on computer B, which wrote last, B's value after loading the cloud
    [InlineData("latest", 5, 3, "B", 3)]
    [InlineData("latest", 5, 3, "A", 5)]
    [InlineData("highest", 5, 3, "B", 5)]
    [InlineData("highest", 3, 5, "A", 5)]
    [InlineData("currency", 500, 300, "B", 300)]
    [InlineData("currency", 500, 300, "A", 500)]
    [InlineData("currency", -50, 300, "A", 300)] // written by a build that allowed negatives; B forbids them, its own amount stands
    public void Loading_the_cloud_merges_each_variable_by_its_kind(string kind, int onA, int onB, string lastWriter, int expected)
    {
        LocalCloudSave a = Computer("a", signedIn: true);
        LocalCloudSave b = Computer("b");
        // Creates the variable with the kind under test, saves it and moves the clock on. A
        // negative amount also makes its variable allow negatives, as the last row needs.
        void Write(LocalCloudSave save, int value)
        {
            if (kind == "currency") save.CreateCurrency("K", 0, allowNegative: value < 0).Value = value;
            else save.CreateInt("K", 0, kind == "highest" ? Persistence.Highest : Persistence.Latest).Value = value;
            save.Save();
            // Without this step both writes would carry the same time, and the row's last writer
            // would not be decided by the clock.
            _clock.Advance(1);
        }

        if (lastWriter == "B") { Write(a, onA); Write(b, onB); }
        else { Write(b, onB); Write(a, onA); }

        // B is not signed in, so its own write stayed on its device. Loading still works and
        // merges the cloud's value from A with B's.
        Assert.True(b.LoadCloud());
        // LoadCloud has already merged by the kind the variable was written with, so asking for
        // Latest here does not undo a "highest" result: A's 5 against B's later 3 still gives 5.
        float merged = kind == "currency"
            ? b.CreateCurrency("K", 0, allowNegative: false).Value
            : b.CreateInt("K", 0, Persistence.Latest).Value;
        Assert.Equal(expected, merged);
    }

    [Fact]
    public void Variables_created_after_a_cloud_load_take_the_merged_values()
    {
        LocalCloudSave a = Computer("a", signedIn: true);
        a.CreateInt("Level", 1, Persistence.Latest).Value = 40;
        a.CreateInt("MaxLevel", 1, Persistence.Highest).Value = 40;
        a.CreateString("InventoryList", "", Persistence.Latest).Value = "items of A";
        a.Save();
        // B's writes come a minute after A's, so B has the newer value for the keys both of them
        // hold.
        _clock.Advance(60);
        LocalCloudSave b = Computer("b");
        b.CreateInt("Level", 1, Persistence.Latest).Value = 3;
        b.CreateInt("MaxLevel", 1, Persistence.Highest).Value = 3;
        b.Save();

        // Nothing has been created on this object when the cloud is loaded, so the merge has to
        // work from the stored entries alone and keep its results for the Create calls that
        // follow.
        LocalCloudSave restarted = Computer("b");
        Assert.True(restarted.LoadCloud());

        // One key for each outcome: the newer write wins (3), the higher value wins although it is
        // older (40), a key only the cloud has is taken over, and a key in neither copy gets its
        // default.
        Assert.Equal(3, restarted.CreateInt("Level", 1, Persistence.Latest).Value);
        Assert.Equal(40, restarted.CreateInt("MaxLevel", 1, Persistence.Highest).Value);
        Assert.Equal("items of A", restarted.CreateString("InventoryList", "", Persistence.Latest).Value);
        Assert.Equal(1, restarted.CreateInt("RewardCount", 1, Persistence.Latest).Value);
    }

    [Fact]
    public void A_write_made_after_a_cloud_load_wins_even_within_the_same_clock_tick()
    {
        LocalCloudSave a = Computer("a", signedIn: true);
        a.CreateInt("Level", 1, Persistence.Latest).Value = 10;
        a.Save();

        LocalCloudSave b = Computer("b", signedIn: true);
        // B must load before it writes: having seen A's entry is what lets its own write count as
        // later.
        b.LoadCloud();
        b.CreateInt("Level", 1, Persistence.Latest).Value = 11; // the clock has not moved
        b.Save();

        // Both writes have the same time, so time alone cannot choose between 10 and 11; the order
        // of the writes has to be kept as well.
        a.LoadCloud();
        Assert.Equal(11, a.CreateInt("Level", 1, Persistence.Latest).Value);
    }

    [Fact]
    public void Only_a_signed_in_save_reaches_the_cloud_and_it_never_undoes_another_computers_progress()
    {
        LocalCloudSave a = Computer("a", signedIn: true);
        a.CreateInt("MaxLevel", 1, Persistence.Highest).Value = 40;
        a.CreateInt("Level", 1, Persistence.Latest).Value = 40;
        a.Save();
        _clock.Advance(60);

        LocalCloudSave b = Computer("b"); // has never loaded the cloud
        b.CreateInt("MaxLevel", 1, Persistence.Highest).Value = 3;
        b.CreateInt("Level", 1, Persistence.Latest).Value = 3;
        b.Save();
        // Shows what the cloud holds, as a computer with no saves of its own would load it. The
        // random name gives each call an unused device file, so nothing local can mix into the
        // answer.
        LocalCloudSave Fresh()
        {
            LocalCloudSave c = Computer("c" + Guid.NewGuid().ToString("N"));
            Assert.True(c.LoadCloud());
            return c;
        }
        // B's save was newer, but B was not signed in, so the cloud still has A's level.
        Assert.Equal(40, Fresh().CreateInt("Level", 1, Persistence.Latest).Value);

        // Nothing has changed on B since its last save, yet this Save must bring its earlier
        // progress to the cloud.
        b.CloudReachable = true;
        b.Save();

        LocalCloudSave c = Fresh();
        // The upload merges with the cloud copy and does not replace it: the highest level stays
        // 40 although B has only 3, while the plain level follows B's newer write.
        Assert.Equal(40, c.CreateInt("MaxLevel", 1, Persistence.Highest).Value);
        Assert.Equal(3, c.CreateInt("Level", 1, Persistence.Latest).Value);
    }

    [Theory]
    // broken copies, whether the cloud load succeeds, the coins the game goes on with
    [InlineData(new[] { LocalCloudSave.DeviceFileName }, true, 777f)]
    [InlineData(new[] { LocalCloudSave.CloudFileName }, false, 777f)]
    [InlineData(new[] { LocalCloudSave.DeviceFileName, LocalCloudSave.CloudFileName }, false, 2000f)]
    public void An_unreadable_copy_is_kept_aside_and_the_game_goes_on_from_the_other(string[] broken, bool cloudLoads, float coins)
    {
        LocalCloudSave first = Open();
        // Being signed in makes the Save below write both copies, so either one can stand in when
        // the other is broken.
        first.CloudReachable = true;
        first.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value = 777;
        first.Save();
        // The text stops in the middle of an entry, like a write that was cut short.
        foreach (string file in broken) File.WriteAllText(_folder.Path(file), "{ \"entries\": { \"TotalCoins\": ");

        LocalCloudSave again = Open();

        // The result tells only whether the cloud copy could be read. A broken device copy does
        // not make the load fail, and a broken cloud copy leaves the device's 777 in place; with
        // both broken the default 2000 is used.
        Assert.Equal(cloudLoads, again.LoadCloud());
        Assert.Equal(coins, again.CreateCurrency("TotalCoins", 2000, allowNegative: false).Value);
        foreach (string file in broken)
        {
            // The suffix is the test clock's time, which this test never advances, so the name is
            // known beforehand.
            string aside = $"{file}.corrupt-20261223-153000";
            Assert.True(File.Exists(_folder.Path(aside)));
            Assert.Contains(_log, line => line.Contains(aside));
        }
    }

    [Fact]
    public void A_value_that_cannot_be_understood_is_left_out_and_the_rest_are_kept()
    {
        // The file is valid JSON, but one entry declares an int and holds text. That entry alone
        // is dropped, unlike a copy that cannot be parsed at all.
        File.WriteAllText(_folder.Path(LocalCloudSave.DeviceFileName), """
            { "format": 1, "entries": {
                "Level": { "type": "int", "persistence": "latest", "value": 12, "written": 1, "seq": 1 },
                "MaxLevel": { "type": "int", "persistence": "latest", "value": "twelve", "written": 1, "seq": 2 }
            } }
            """);

        LocalCloudSave save = Open();

        Assert.Equal(12, save.CreateInt("Level", 1, Persistence.Latest).Value);
        Assert.Equal(1, save.CreateInt("MaxLevel", 1, Persistence.Highest).Value);
        // Exactly one message is expected, and it must name the key that was left out.
        Assert.Contains("'MaxLevel'", Assert.Single(_log));
    }
    [Fact]
    public void A_steady_write_allocates_little_on_the_game_thread()
    {
        // The battle writes about once a second; its garbage would make the collector pause the game.
        LocalCloudSave save = Open();
        // The variables cover each kind, both ways of merging, and text with quotes and non-Latin
        // characters, so that a write passes through the different formatting paths.
        var counters = new List<CloudInt>();
        for (int i = 0; i < 8; i++) counters.Add(save.CreateInt($"Level{i}", 1, i % 2 == 0 ? Persistence.Latest : Persistence.Highest));
        for (int i = 0; i < 6; i++) save.CreateString($"Item{i}", "", Persistence.Latest).Value = $"sword \"{i}\" 剑";
        var coins = save.CreateCurrency("TotalCoins", 2000, allowNegative: false);
        for (int i = 0; i < 5; i++) save.CreateCurrency($"Gems{i}", 50, allowNegative: i == 0).Value = 1.5f * i;
        foreach (CloudInt counter in counters) counter.Value = 3;

        // One steady write: two variables change, and the zero interval makes Save write each
        // time.
        void Kill()
        {
            counters[0].Value++;
            coins.Value += 7;
            save.Save();
        }

        // The runtime may allocate a little on this thread the first times it compiles or
        // recompiles the methods it finds hot; a real allocation per write shows in every round.
        for (int i = 0; i < 20; i++) Kill();
        // The smallest average of three rounds is kept, so an allocation made by the runtime in
        // one round does not count, while one made by every write remains in all three.
        long allocated = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            const int writes = 20;
            // This counter covers the current thread only, so allocations made on other threads
            // are not measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < writes; i++) Kill();
            allocated = Math.Min(allocated, (GC.GetAllocatedBytesForCurrentThread() - before) / writes);
        }

        // Confirms that the measured calls really wrote: 3 at the start, 20 warm-up calls and 3
        // rounds of 20 make 83.
        Assert.Equal(83, Open().CreateInt("Level0", 1, Persistence.Latest).Value);
        Assert.True(allocated < 2048, $"one write allocates {allocated} bytes");
    }
}
