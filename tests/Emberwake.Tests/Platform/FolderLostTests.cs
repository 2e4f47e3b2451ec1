/*
 * Takes the data folder away from a running game in several ways and checks that its saves stop,
 * the player is told once, and a second copy can use the folder name undisturbed. The lock's
 * WhyNotHeld is the shared source of truth: it returns null while the folder is held, and both the
 * file access and the watch are given it. The watch reports through SaveStatus, from which the
 * notice on screen gets its text. The lock has to be taken before the save and the watch are made
 * from it.
 */
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;
using Emberwake.Tests.Support;
using Emberwake.Ui;

namespace Emberwake.Tests.Platform;

/// <summary>The data folder deleted, moved or replaced while the game runs on it.</summary>
public sealed class FolderLostTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly List<string> _log = new();
    private readonly SaveStatus _status = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// A folder inside the temporary root, so that it can be moved to a sibling and still be
    /// removed with the root.
    /// </summary>
    private string Data => _root.Path("Emberwake");

    private static CloudCurrency Coins(LocalCloudSave save) => save.CreateCurrency("TotalCoins", 2000, allowNegative: false);

    /// <summary>
    /// The folder is made first because the lock file lives in it. A refused lock throws with its
    /// reason, so no test goes on without holding one.
    /// </summary>
    private static DataFolderLock Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        return DataFolderLock.TryAcquire(folder, out string? error) ?? throw new InvalidOperationException(error);
    }

    public static TheoryData<string> Losses => new() { "folder deleted", "lock file deleted", "folder moved", "folder replaced" };

    private void Lose(string how)
    {
        switch (how)
        {
            case "folder deleted": Directory.Delete(Data, recursive: true); break;
            case "lock file deleted": File.Delete(Path.Combine(Data, DataFolderLock.FileName)); break;
            case "folder moved": Directory.Move(Data, _root.Path("Emberwake.old")); break;
            // Leaves a lock file with the right name at the right path that is not the one being
            // held, so a check by name alone would miss the loss.
            case "folder replaced":
                Directory.Move(Data, _root.Path("Emberwake.old"));
                Directory.CreateDirectory(Data);
                File.WriteAllText(Path.Combine(Data, DataFolderLock.FileName), "");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_running_game_says_so_saves_nothing_more_and_a_second_copy_started_then_keeps_its_own_progress(string how)
    {
        using DataFolderLock held = Lock(Data);
        var files = new HeldFolderFiles(held.WhyNotHeld);
        var first = new LocalCloudSave(Data, _log.Add, status: _status, files: files) { WriteIntervalSeconds = 0 };
        var watch = new FolderWatch(held.WhyNotHeld, _status, _log.Add);
        CloudCurrency coins = Coins(first);
        coins.Value = 777;
        first.Save();
        Assert.Null(held.WhyNotHeld());

        using var game = new TestRuntime();
        game.Runtime.Services.Set(_status);
        game.Runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        SaveNotice notice = null!;
        game.Load(scene => notice = SaveNotice.Build(UiKit.Fill(scene.CreateObject("Canvas"), "Screen")));
        game.Step();
        // The banner is built before the loss and must be hidden then, so that its later
        // appearance can only come from the loss.
        Assert.False(notice.banner!.ActiveInHierarchy);

        Lose(how);
        // Told within a second, with nothing saved meanwhile.
        watch.Advance(FolderWatch.IntervalSeconds);
        game.Step();
        Assert.True(notice.banner.ActiveInHierarchy);
        Assert.Equal("The save folder was removed while the game ran: progress is no longer saved", notice.message!.Value);

        // Played on: nothing is written, and a deleted folder is not made again.
        coins.Value = 900;
        first.Save();
        first.Flush();
        if (how == "folder deleted") Assert.False(Directory.Exists(Data));
        // Only the lock file is gone here, so the saves are still in place: a fresh reader has to
        // find 777 from before the loss, not 900.
        if (how == "lock file deleted") Assert.Equal(777f, Coins(new LocalCloudSave(Data, _ => { })).Value);

        // A second copy started now takes the folder of that name and keeps its own progress there.
        using DataFolderLock second = Lock(Data);
        var secondSave = new LocalCloudSave(Data, _ => { }, files: new HeldFolderFiles(second.WhyNotHeld)) { WriteIntervalSeconds = 0 };
        CloudCurrency secondCoins = Coins(secondSave);
        // With only the lock file deleted, the second copy finds 777 and saves 782. In the other
        // cases it starts in a folder without saves and stores 50.
        secondCoins.Value = how == "lock file deleted" ? secondCoins.Value + 5 : 50;
        secondSave.Save();
        // The first copy tries again after the second has saved. Were 901 to reach the folder, it
        // would replace the second copy's progress.
        coins.Value = 901;
        first.Save();
        first.Flush();
        Assert.Equal(secondCoins.Value, Coins(new LocalCloudSave(Data, _ => { })).Value);

        // The close says the progress could not be saved (the exit code of unsaved progress).
        Assert.True(_status.HasWriteProblem);
        Assert.Contains("while the game ran", _status.WriteProblem);
        // Several saves were tried after the loss, yet the log may say so only once.
        Assert.Single(_log, line => line.StartsWith("Saves stop:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_left_alone_stays_held_and_its_saves_go_through()
    {
        using DataFolderLock held = Lock(Data);
        var save = new LocalCloudSave(Data, _log.Add, status: _status, files: new HeldFolderFiles(held.WhyNotHeld)) { WriteIntervalSeconds = 0 };
        var watch = new FolderWatch(held.WhyNotHeld, _status, _log.Add);
        Coins(save).Value = 1234;
        // Saves and checks take turns for five rounds, so a watch that took the game's own writes
        // for a loss would show up.
        for (int second = 0; second < 5; second++)
        {
            save.Save();
            watch.Advance(1);
        }

        Assert.Null(held.WhyNotHeld());
        Assert.Equal(SaveNoticeKind.None, _status.Notice);
        Assert.Equal(1234f, Coins(new LocalCloudSave(Data, _ => { })).Value);
    }
}
