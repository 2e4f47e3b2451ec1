/*
 * Checks that saved progress survives faults of the disk, of the files and of the clock, and that
 * the player is told about them. In the first class a test opens a save over a temporary folder,
 * changes values, breaks something, and opens further saves over the same files to see what a
 * restart would load. The fault switches, the clock, the log and the status object are shared by
 * the saves that Open makes within a test. The second class checks the folder itself: its lock,
 * the sweep of temporary files and the log that must not throw.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;
using Emberwake.Tests.Support;
using Emberwake.Ui;

namespace Emberwake.Tests.Platform;

/// <summary>The saves under a full disk, unreadable files, bad entries and damaged copies.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestClock _clock = new();
    private readonly List<string> _log = new();
    /// <summary>
    /// Passes writes on to the folder until a test sets Full or names a file in Unopenable, so one
    /// save can meet a fault and then recover from it.
    /// </summary>
    private readonly FaultyDisk _disk = new();
    /// <summary>
    /// The saves from Open report here, and the on-screen notice reads the same object, which is
    /// how a failed write reaches the player.
    /// </summary>
    private readonly SaveStatus _status = new();

    public void Dispose() => _folder.Dispose();

    private string DevicePath => _folder.Path(LocalCloudSave.DeviceFileName);
    private string CloudPath => _folder.Path(LocalCloudSave.CloudFileName);

    /// <summary>
    /// The one-second interval lets a test pass it with Advance(1). The device copy needs no
    /// further call, but the cloud copy is taken in only through LoadCloud, which the signed-in
    /// tests call themselves.
    /// </summary>
    private LocalCloudSave Open(bool signedIn = false) =>
        new(_folder.Root, _log.Add, _clock.Source, _status, _disk) { WriteIntervalSeconds = 1, CloudReachable = signedIn };

    /// <summary>
    /// The starting amount is 2000, so reading 2000 back means that no stored coins were found.
    /// </summary>
    private static CloudCurrency Coins(LocalCloudSave save) => save.CreateCurrency("TotalCoins", 2000, allowNegative: false);

    /// <summary>
    /// Opens a separate save without the faulty disk, the shared log or the shared status, so that
    /// looking at the file neither fails nor disturbs what the test counts.
    /// </summary>
    private float CoinsOnDisk() => Coins(new LocalCloudSave(_folder.Root, _ => { }, _clock.Source)).Value;

    [Fact]
    public void A_full_disk_keeps_the_previous_save_says_so_on_screen_and_is_retried_until_it_succeeds()
    {
        LocalCloudSave save = Open();
        CloudCurrency coins = Coins(save);
        coins.Value = 777;
        save.Save();

        using var game = new TestRuntime();
        // The notice finds the status through the runtime's services, so it has to be registered
        // before the scene that builds the notice is loaded.
        game.Runtime.Services.Set(_status);
        game.Runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        SaveNotice notice = null!;
        game.Load(scene => notice = SaveNotice.Build(UiKit.Fill(scene.CreateObject("Canvas"), "Screen")));
        game.Step();
        Assert.False(notice.banner!.ActiveInHierarchy);

        _disk.Full = true;
        coins.Value = 900;
        // Each pass asks for a save and then lets a whole write interval go by, which gives at
        // least five failed writes. One failure would not show that the retries go on, or that
        // they log just once.
        for (int second = 0; second < 5; second++)
        {
            save.Save();
            save.Advance(1);
        }
        game.Step();

        // The file still holds 777 while 900 waits in memory, so a failed write must not touch the
        // last good copy.
        Assert.Equal(777f, CoinsOnDisk());
        Assert.True(_disk.FailedWrites >= 5);
        Assert.True(notice.banner.ActiveInHierarchy);
        Assert.Equal("Progress could not be saved: the disk is full", notice.message!.Value);
        Assert.Single(_log); // reported once, not at every retry
        Assert.Equal(new[] { LocalCloudSave.DeviceFileName }, _folder.FileNames()); // no half-written file left

        _disk.Full = false;
        save.Advance(1); // the held-back save is tried again by itself
        game.Step();

        Assert.Equal(900f, CoinsOnDisk());
        Assert.False(notice.banner.ActiveInHierarchy);
        Assert.False(_status.HasWriteProblem);
    }

    [Fact]
    public void A_copy_that_cannot_be_opened_is_left_untouched_and_never_written_over()
    {
        LocalCloudSave first = Open();
        Coins(first).Value = 777;
        first.Save();
        byte[] before = File.ReadAllBytes(DevicePath);
        // From here on the file exists but refuses to open. That differs from damage: its contents
        // may be fine, so it must be neither set aside nor replaced.
        _disk.Unopenable.Add(LocalCloudSave.DeviceFileName);

        Assert.Equal((DevicePath, "Access to the path '" + DevicePath + "' is denied."), DataFolder.FindUnopenable(_folder.Root, _disk));
        LocalCloudSave again = Open();
        Coins(again).Value = 5;
        // Both ways of forcing a write are tried, and the byte comparison below shows that neither
        // of them reached the file.
        again.Save();
        again.Flush();

        Assert.Equal(before, File.ReadAllBytes(DevicePath));
        Assert.DoesNotContain(_folder.FileNames(), name => name.Contains("corrupt"));
        Assert.True(_status.HasWriteProblem);
        Assert.Equal(SaveNoticeKind.WriteFailed, _status.Notice);
    }

    [Theory]
    // what is wrong with the cloud copy's coins entry
    [InlineData("\"type\": \"currency\", \"value\": -100, \"written\": 900, \"seq\": 9")]
    [InlineData("\"type\": \"currency\", \"value\": \"lots\", \"written\": 900, \"seq\": 9")]
    [InlineData("\"type\": \"currency\", \"value\": 40, \"written\": \"yesterday\", \"seq\": 9")]
    [InlineData("\"type\": \"string\", \"persistence\": \"latest\", \"value\": \"40\", \"written\": 900, \"seq\": 9")]
    public void An_impossible_entry_in_one_copy_is_left_out_and_the_other_copys_value_stands(string badCoins)
    {
        LocalCloudSave device = Open();
        Coins(device).Value = 500;
        device.Save();
        // In this kind of string single braces are plain text and double braces insert a value.
        // The rows make the coins impossible in four ways: a negative amount without permission, a
        // text amount, a text stamp, and a type that is not currency. The Level entry beside them
        // is valid.
        File.WriteAllText(CloudPath, $$"""
            { "format": 1, "entries": {
                "TotalCoins": { {{badCoins}} },
                "Level": { "type": "int", "persistence": "latest", "value": 40, "written": 9999999999999999, "seq": 1 }
            } }
            """);

        LocalCloudSave restarted = Open(signedIn: true);
        Assert.True(restarted.LoadCloud());
        CloudCurrency coins = Coins(restarted);
        Assert.Equal(500f, coins.Value);
        Assert.Equal(40, restarted.CreateInt("Level", 1, Persistence.Latest).Value); // the rest of the copy still counts
        restarted.Flush();
        restarted.Save();
        restarted.Flush();

        // Both copies now hold the good amount.
        Assert.Equal(500f, CoinsOnDisk());
        // The device path points to a file that does not exist, so whatever this save finds must
        // come from the cloud copy.
        var cloudOnly = new LocalCloudSave(_folder.Path("elsewhere", "d.json"), CloudPath, _ => { }, _clock.Source);
        Assert.True(cloudOnly.LoadCloud());
        Assert.Equal(500f, Coins(cloudOnly).Value);
        Assert.Contains(_log, line => line.Contains("'TotalCoins'"));
    }

    [Fact]
    public void A_stamp_from_a_clock_set_years_ahead_no_longer_beats_later_writes()
    {
        long tenYearsAhead = _clock.Now.AddYears(10).Ticks;
        File.WriteAllText(CloudPath, $$"""
            { "format": 1, "entries": {
                "Level": { "type": "int", "persistence": "latest", "value": 99, "written": {{tenYearsAhead}}, "seq": 1 }
            } }
            """);
        LocalCloudSave save = Open(signedIn: true);
        Assert.True(save.LoadCloud());
        CloudInt level = save.CreateInt("Level", 1, Persistence.Latest);
        Assert.Equal(99, level.Value); // kept: nothing is dropped for its stamp alone

        // The new write comes one minute later, still almost ten years short of the stamp that 99
        // carries. The cloud copy must hold 5 all the same, which ordering by the plain clock time
        // would not give.
        _clock.Advance(60);
        level.Value = 5;
        save.Save();

        var elsewhere = new LocalCloudSave(_folder.Path("elsewhere", "d.json"), CloudPath, _ => { }, _clock.Source);
        Assert.True(elsewhere.LoadCloud());
        Assert.Equal(5, elsewhere.CreateInt("Level", 1, Persistence.Latest).Value);
    }

    [Fact]
    public void Both_copies_damaged_restore_the_previous_generation_and_say_so()
    {
        LocalCloudSave save = Open(signedIn: true);
        CloudCurrency coins = Coins(save);
        coins.Value = 100;
        save.Save();
        // Two times have to move: the clock that stamps the values, and the save's own timer,
        // which must pass the one-second interval so that 200 is written as a second generation
        // and 100 becomes the previous one.
        _clock.Advance(2);
        save.Advance(2);
        coins.Value = 200;
        save.Save();
        // One copy is cut off in the middle and the other holds only NUL characters, so neither
        // can be read and the backup is the only source left.
        File.WriteAllText(DevicePath, "{ \"entries\": ");
        File.WriteAllText(CloudPath, "\0\0\0\0");

        LocalCloudSave restarted = Open(signedIn: true);
        Assert.True(restarted.LoadCloud());

        Assert.Equal(100f, Coins(restarted).Value); // the generation before the damaged one
        Assert.Equal(SaveNoticeKind.Restored, _status.Notice);
        Assert.Equal(DevicePath + ".prev", _status.RestoredFrom);
        Assert.Contains(_folder.FileNames(), name => name.StartsWith(LocalCloudSave.DeviceFileName + ".corrupt-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_kept_aside_by_an_earlier_start_is_used_before_the_defaults()
    {
        // An earlier start set the whole copy aside over one bad entry; read entry by entry it still holds the progress.
        File.WriteAllText(DevicePath + ".corrupt-20261201-101010", """
            { "format": 1, "entries": {
                "TotalCoins": { "type": "currency", "value": 4321, "written": 100, "seq": 1 },
                "Level": { "type": "int", "persistence": "latest", "value": 3, "written": "bad", "seq": 2 }
            } }
            """);

        LocalCloudSave save = Open();

        // No current or previous copy exists, only the one set aside. Its Level entry has an
        // unreadable stamp, but the coins beside it are sound, so 4321 is used and not the
        // starting 2000.
        Assert.Equal(4321f, Coins(save).Value);
        Assert.Equal(SaveNoticeKind.Restored, _status.Notice);
    }

    [Fact]
    public void Every_copy_and_backup_damaged_starts_afresh_and_says_so()
    {
        File.WriteAllText(DevicePath, "not json");
        File.WriteAllText(DevicePath + ".prev", "not json either");

        LocalCloudSave save = Open();

        Assert.Equal(2000f, Coins(save).Value);
        // Lost differs from Restored: here no source could be read, so the player must learn that
        // the values are new ones.
        Assert.Equal(SaveNoticeKind.Lost, _status.Notice);
        Assert.Equal(2, _folder.FileNames().Count(name => name.Contains(".corrupt-"))); // nothing deleted
    }

    [Fact]
    public void A_reset_of_a_highest_value_is_not_undone_by_the_old_value_in_the_other_copy()
    {
        LocalCloudSave old = Open(signedIn: true);
        old.CreateInt("MaxLevel", 1, Persistence.Highest).Value = 500;
        old.Save();
        // The reset has to be stamped later than the 500, because that order decides which of the
        // two counts.
        _clock.Advance(60);

        // A new data version: the start resets the highest level it loaded.
        LocalCloudSave reset = Open(signedIn: true);
        Assert.True(reset.LoadCloud());
        CloudInt maxLevel = reset.CreateInt("MaxLevel", 1, Persistence.Highest);
        // Under the highest rule 500 would beat 1 in any merge. The reset must therefore be stored
        // along with the value, so that the older 500 in another copy no longer takes part.
        maxLevel.Reset();
        reset.Flush();
        reset.Advance(1);
        reset.Save();
        Assert.Equal(1, maxLevel.Value);

        LocalCloudSave next = Open(signedIn: true);
        Assert.True(next.LoadCloud());
        CloudInt again = next.CreateInt("MaxLevel", 1, Persistence.Highest);
        Assert.Equal(1, again.Value);

        again.Value = 3; // progress after the reset still merges as highest
        next.Save();
        var elsewhere = new LocalCloudSave(_folder.Path("elsewhere", "d.json"), CloudPath, _ => { }, _clock.Source);
        Assert.True(elsewhere.LoadCloud());
        // 3 is above the 1 left by the reset but below the old 500, so reading 3 shows both that
        // later progress counts and that the old value stays out.
        Assert.Equal(3, elsewhere.CreateInt("MaxLevel", 1, Persistence.Highest).Value);
    }

    [Fact]
    public void A_text_over_the_size_limit_is_refused_and_the_saved_text_stays()
    {
        LocalCloudSave save = Open();
        CloudString inventory = save.CreateString("InventoryList", "", Persistence.Latest);
        inventory.Value = "[items]";
        // The limit itself is the longest text allowed, and one character more is refused. The
        // assignment does not throw: the old value stays and a line goes to the log.
        inventory.Value = new string('x', SaveEntry.MaxTextLength + 1);
        save.Save();

        Assert.Equal("[items]", inventory.Value);
        Assert.True(new FileInfo(DevicePath).Length < 10_000);
        Assert.Contains(_log, line => line.Contains("'InventoryList' keeps its value"));
    }
}

/// <summary>The data folder: one running copy at a time, stray temporary files, the log.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_cannot_take_a_folder_in_use_until_the_first_one_ends()
    {
        // The block ends the first lock before the last attempt is made. Within it the second
        // attempt fails even though it comes from the same process.
        using (DataFolderLock? first = DataFolderLock.TryAcquire(_folder.Root, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Root, out string? error));
            Assert.StartsWith("it is in use by another copy of Emberwake", error);
        }
        using DataFolderLock? later = DataFolderLock.TryAcquire(_folder.Root, out _);
        Assert.NotNull(later);
    }

    [Fact]
    public void A_folder_where_a_save_should_be_is_named_as_a_folder_not_as_access_denied()
    {
        // Opening a folder as if it were a file usually fails as denied access, which would send
        // the player to look at permissions. The message has to name the real obstacle.
        Directory.CreateDirectory(_folder.Path(LocalCloudSave.DeviceFileName));
        Assert.Equal((_folder.Path(LocalCloudSave.DeviceFileName), "it is a folder, not a file: move it out of the way"), DataFolder.FindUnopenable(_folder.Root));
    }

    [Fact]
    public void Only_temporary_files_left_by_an_interrupted_write_are_swept()
    {
        File.WriteAllText(_folder.Path("save-device.json"), "{}");
        // A temporary file is known by its full pattern, the save's name followed by 32 hex digits
        // and ".tmp". The ending alone is not enough, so "notes.tmp" stays and the sweep counts 1.
        File.WriteAllText(_folder.Path("save-device.json.0123456789abcdef0123456789abcdef.tmp"), "{ half");
        File.WriteAllText(_folder.Path("notes.tmp"), "the player's own");

        Assert.Equal(1, AtomicFile.Disk.SweepTemporaries(_folder.Root));
        Assert.Equal(new[] { "notes.tmp", "save-device.json" }, _folder.FileNames());
    }

    [Fact]
    public void The_log_keeps_the_previous_runs_lines_and_never_throws_when_it_cannot_write()
    {
        File.WriteAllText(_folder.Path(RotatingLog.FileName), "the run that crashed\n");
        // Creating the log moves the old file to the ".1" name. The block closes the log before
        // both files are read.
        using (var log = new RotatingLog(_folder.Root))
            log.Log("a new run");
        Assert.Equal("the run that crashed\n", File.ReadAllText(_folder.Path(RotatingLog.FileName + ".1")));
        Assert.EndsWith("a new run\n", File.ReadAllText(_folder.Path(RotatingLog.FileName)));

        string blocked = _folder.Path("blocked");
        Directory.CreateDirectory(Path.Combine(blocked, RotatingLog.FileName)); // a folder where the file should be
        using var unwritable = new RotatingLog(blocked);
        // There is no assertion because an exception from any of the 100 calls would fail the
        // test.
        for (int i = 0; i < 100; i++) unwritable.Log("still going");
    }

    /// <summary>A file on a full disk: it opens, and every write fails.</summary>
    private sealed class FullDiskStream : MemoryStream
    {
        /// <summary>
        /// Both forms of Write are overridden because a writer may use either one. Opening
        /// succeeds, so the failure comes only when a line is written.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void The_log_on_a_disk_that_stays_full_retries_without_throwing()
    {
        DateTime now = new(2026, 12, 25, 1, 0, 0);
        int opened = 0;
        // The clock and the function that opens the file are passed in, so the test can move time
        // by hand and count the openings.
        using var log = new RotatingLog(_folder.Root, () => now, _ => { opened++; return new FullDiskStream(); });

        log.Log("the first line fails and closes the file");
        for (int retry = 0; retry < 3; retry++)
        {
            now = now.AddSeconds(6); // past the pause: the file is opened again, and the lines left out are to be noted
            log.Log("still full");
            log.Log("and again, in the pause");
        }

        // The first line opens the file once and fails. In each of the three passes the first line
        // comes after the pause and opens it again, while the second comes at the same moment and
        // does not: 1 + 3 = 4.
        Assert.Equal(4, opened); // once at start, then once per pause, not once per line
    }
}
