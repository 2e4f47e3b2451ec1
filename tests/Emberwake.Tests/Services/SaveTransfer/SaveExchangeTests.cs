/*
 * Runs SaveExchange end to end in temporary folders: Export gives the save as text, Check turns a
 * text into an import or a problem, and Import applies what Check accepted. Each SaveRun stands
 * for one start of the game, and a later run over the same folder shows what reached the disk.
 * Runs over one folder must follow each other, the first disposed or killed before the next opens.
 */
using Emberwake.Services.SaveTransfer;
using Emberwake.Tests.Platform;

namespace Emberwake.Tests.Services.SaveTransfer;

/// <summary>Export and import of the whole save over real data folders: what comes back, what is refused, and a game killed in the middle.</summary>
public sealed class SaveExchangeTests
{
    [Fact]
    public void An_export_imported_on_a_fresh_folder_brings_everything_back_and_keeps_the_fresh_save_as_a_backup()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        string text;
        using (var played = new SaveRun(from.Root))
        {
            played.Play(coins: 123456, level: 40, stay: 1);
            SaveExchange.Exported export = played.Exchange.Export(clipboard: null);
            Assert.Null(export.Problem);
            text = export.Text!;
            Assert.Equal(text, File.ReadAllText(from.Path(SaveExchange.ExportFileName)));
        }

        using (var fresh = new SaveRun(to.Root))
        {
            fresh.Play(coins: 2000, level: 1, stay: 0);
            SaveExchange.Checked import = fresh.Exchange.Check(text, out TransferProblem? problem)!;
            Assert.Null(problem);
            Assert.Equal(new SaveSummary(40, 1, 123456, 50), import.Summary);

            SaveExchange.Imported done = fresh.Exchange.Import(import);

            Assert.True(done.Done, done.Problem?.LogLine);
            // State reads through the saves already open, so the import must reach the running
            // game and not only its files; the run opened at the end checks the files.
            Assert.Equal((123456f, 40, 1), fresh.State);
            // The save it replaced is kept whole, in the same form, and can be imported back.
            SaveExchange.Checked backup = fresh.Exchange.Check(File.ReadAllText(done.Backup!), out _)!;
            Assert.Equal((1, 2000L), (backup.Summary.Level, backup.Summary.Coins));
            Assert.DoesNotContain(ImportJournal.FileName, to.FileNames());
        }
        using var restarted = new SaveRun(to.Root);
        Assert.Equal((123456f, 40, 1), restarted.State);
    }

    [Theory]
    // how the exported text is spoiled: the reason given
    [InlineData("empty", "transfer.problem_empty")]
    [InlineData("words", "transfer.problem_not_save")]
    [InlineData("newer", "transfer.problem_newer")]
    [InlineData("no format", "transfer.problem_no_format")]
    [InlineData("no checksum", "transfer.problem_no_checksum")]
    [InlineData("one letter changed", "transfer.problem_checksum")]
    [InlineData("cut short", "transfer.problem_checksum")]
    [InlineData("header only", "transfer.problem_cut")]
    [InlineData("not a save copy inside", "transfer.problem_copy")]
    [InlineData("a path to nothing", "transfer.problem_no_file")]
    public void A_bad_text_is_refused_with_its_reason_and_nothing_changes(string spoil, string reason)
    {
        using var folder = new TempFolder();
        using var run = new SaveRun(folder.Root);
        run.Play(coins: 777, level: 12, stay: 1);
        string good = run.Exchange.Export(clipboard: null).Text!;
        // Without the trim, a final newline would leave an empty last line, and the cases that
        // change or drop lines[^1] would miss the data.
        string[] lines = good.TrimEnd('\n').Split('\n');
        // The last arm serves "a path to nothing": the text is a path at which no file exists. The
        // "not a save copy inside" text comes from SaveText.Write, so its outer form is right and
        // its content is what gets refused.
        string text = spoil switch
        {
            "empty" => "  \n ",
            "words" => "Hello, here is my save!",
            "newer" => good.Replace("format: 1", "format: 2"),
            "no format" => good.Replace("format: 1\n", ""),
            "no checksum" => string.Join('\n', lines.Where(l => !l.StartsWith("checksum:"))),
            "one letter changed" => string.Join('\n', lines[..^1].Append(Flip(lines[^1]))),
            "cut short" => string.Join('\n', lines[..^1]),
            "header only" => string.Join('\n', lines[..4]),
            "not a save copy inside" => SaveText.Write(new SaveFiles("[1, 2, 3]", ImportJournal.EmptyCopy, ImportJournal.EmptySettings), DateTime.UtcNow),
            _ => folder.Path("nowhere", "emberwake-save.txt"),
        };
        // Taken after Export, which writes its own file into the folder; an earlier list would
        // differ because of that file alone.
        string[] before = folder.FileNames();

        Assert.Null(run.Exchange.Check(text, out TransferProblem? problem));

        Assert.Equal(reason, problem!.Key);
        Assert.Equal(before, folder.FileNames());
        Assert.Equal((777f, 12, 1), run.State);
        if (spoil == "newer") Assert.Equal(new object[] { 2, SaveText.CurrentFormat }, problem.Args);
    }

    [Theory]
    // the import's writes in order: 1 the backup, 2 the commit, 3 the device copy, 4 the cloud copy, 5 the settings.
    // The game is killed just before that write lands; the next start finds the old save or the new one, whole.
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_game_killed_in_the_middle_of_an_import_starts_again_on_the_old_save_or_the_new_one_whole(int killedAt, bool imported)
    {
        using var source = new TempFolder();
        using var folder = new TempFolder();
        string text;
        using (var other = new SaveRun(source.Root))
        {
            other.Play(coins: 5000, level: 33, stay: 1);
            text = other.Exchange.Export(clipboard: null).Text!;
        }
        var disk = new DyingDisk();
        // Not in a using, because Dispose would shut the services down in order, while Kill ends
        // the run without that.
        var dying = new SaveRun(folder.Root, disk);
        dying.Play(coins: 99, level: 7, stay: 0);
        SaveExchange.Checked import = dying.Exchange.Check(text, out _)!;

        // Armed only after Play and Check, because DyingDisk counts writes only while DieAt is
        // set; write 1 is then the import's first. With 3, writes 1 and 2 land and the third
        // throws.
        disk.DieAt = killedAt;
        Assert.False(dying.Exchange.Import(import).Done);
        // Shows that the import got as far as the chosen write.
        Assert.True(disk.Dead);
        dying.Kill();

        using var next = new SaveRun(folder.Root);
        // The commit is the turning point. Killed at 2 it never landed, so level 7 remains; killed
        // at 3 it had, so the next start comes up with level 33.
        Assert.Equal(imported ? (5000f, 33, 1) : (99f, 7, 0), next.State);
        Assert.DoesNotContain(ImportJournal.FileName, folder.FileNames());
    }

    /// <summary>
    /// The line always changes, since a leading 'A' becomes 'B' and anything else becomes 'A', and
    /// its length stays the same. It must not be empty.
    /// </summary>
    private static string Flip(string line) => (line[0] == 'A' ? "B" : "A") + line[1..];
}
