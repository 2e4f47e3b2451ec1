/*
 * Checks the loading of the sponsor breaks' settings from the data folder. Load takes the folder,
 * the disk, a log and the time, and its result can be turned back into JSON, which the tests
 * compare with the file. A missing file is written with the defaults, a bad value is replaced
 * alone and logged, and a text that is not a JSON object is set aside whole. Each test makes its
 * own folder and log, so nothing is shared but the fixed time.
 */
using Emberwake.Camp.Ads;
using Emberwake.Platform.Local;
using Emberwake.Platform.Local.Sponsors;

namespace Emberwake.Tests.Platform.Sponsors;

/// <summary>The sponsor breaks' settings file in the data folder: written when missing, read value by value, kept aside when it is not JSON.</summary>
public sealed class AdsSettingsTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 15, 30, 0, DateTimeKind.Utc);

    [Fact]
    public void A_first_start_writes_the_defaults_for_every_placement_and_reads_them_back_unchanged()
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        AdsSettings first = AdsSettings.Load(folder.Root, AtomicFile.Disk, log.Add, Now);
        string written = File.ReadAllText(folder.Path(AdsSettings.FileName));
        // Each placement's name must appear in quotes, so an operator finds every one of them in
        // the file, ready to edit.
        Assert.All(AdPlacements.All, p => Assert.Contains($"\"{p}\"", written));
        Assert.Equal(AdsSettings.DefaultBreakSeconds, first.BreakSeconds);

        AdsSettings again = AdsSettings.Load(folder.Root, AtomicFile.Disk, log.Add, Now);
        // The text built from the second load equals the file, so reading loses nothing, and the
        // empty log shows that no default is mistaken for a bad value.
        Assert.Equal(written, again.ToJson());
        Assert.Equal(written, File.ReadAllText(folder.Path(AdsSettings.FileName)));
        Assert.Empty(log);
    }

    /// <param name="breakSeconds">The break's length read; <paramref name="restoreUnit"/> and <paramref name="restoreGives"/> the camp restore's.</param>
    [Theory]
    [InlineData("""{"breakSeconds": 8, "noFill": true, "placements": {"camp_restore": {"unit": "op/restore", "giveNoFill": false}}}""", 8.0, true, "op/restore", false, 0)]
    [InlineData("""{"breakSeconds": "long", "noFill": 1, "placements": {"camp_restore": {"unit": 5, "giveNoFill": false}}}""", 5.0, false, "emberwake-sponsors/camp-restore", false, 3)]
    [InlineData("""{"breakSeconds": 0, "placements": {"camp_restore": "off"}}""", 5.0, false, "emberwake-sponsors/camp-restore", true, 2)]
    [InlineData("""{"breakSeconds": 1e9, "noFillUnits": ["op/restore", 3], "placements": {"camp_restore": {"unit": "op/restore"}}}""", 5.0, false, "op/restore", true, 2)]
    public void Each_value_is_read_alone_and_one_of_the_wrong_kind_falls_back_to_its_default_with_a_line_in_the_log(
        string json, double breakSeconds, bool noFill, string restoreUnit, bool restoreGives, int logged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Path(AdsSettings.FileName), json);
        var log = new List<string>();
        AdsSettings read = AdsSettings.Load(folder.Root, AtomicFile.Disk, log.Add, Now);
        AdPlacementSettings restore = read.PlacementOf(AdPlacements.CAMP_RESTORE);
        Assert.Equal((breakSeconds, noFill, restoreUnit, restoreGives), (read.BreakSeconds, read.NoFill, restore.Unit, restore.GiveNoFill));
        // A unit has no fill either through the general switch or by being listed. In the last row
        // the switch is off, but "op/restore" is in the list, so the answer is still true.
        Assert.Equal(noFill || read.NoFillUnits.Contains(restoreUnit), read.HasNoFill(restore.Unit));
        // One line is logged for each value refused. The second row has three: a text length, a
        // number for noFill and a number for the unit. The last row has two: the length 1e9 and
        // the 3 among the unit names, while the valid name beside it is kept.
        Assert.Equal(logged, log.Count);
        // The other placements keep their defaults, and the operator's file is left as written.
        Assert.Equal(AdsSettings.DefaultPlacements[AdPlacements.GOLD_BAG_DOUBLE], read.PlacementOf(AdPlacements.GOLD_BAG_DOUBLE));
        Assert.Equal(json, File.ReadAllText(folder.Path(AdsSettings.FileName)));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    public void A_file_that_is_not_a_json_object_is_kept_aside_and_the_defaults_written_in_its_place(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Path(AdsSettings.FileName), text);
        var log = new List<string>();
        AdsSettings read = AdsSettings.Load(folder.Root, AtomicFile.Disk, log.Add, Now);
        Assert.Equal(AdsSettings.Defaults.ToJson(), read.ToJson());
        // Exactly one file is set aside, and it must hold the operator's text unchanged, so that a
        // slip in editing can still be repaired by hand.
        string aside = Assert.Single(folder.FileNames(), n => n.StartsWith(AdsSettings.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(folder.Path(aside)));
        Assert.Equal(AdsSettings.Defaults.ToJson(), File.ReadAllText(folder.Path(AdsSettings.FileName)));
    }
}
