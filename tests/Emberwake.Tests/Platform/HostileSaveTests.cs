/*
 * Writes a signed-in player's progress to the device and the cloud copy, spoils one or both files
 * on disk, and starts the game again to see what it reads. Most tests follow one path: Settle,
 * then Replace or a direct edit of the file, then a new SavedGame, then Restart, with the values
 * checked after each start. The second start matters because the first may have written a bad
 * value back. The game must not be running while a copy is edited, which is why Settle disposes
 * its run.
 */
using System.Text.Json.Nodes;
using Emberwake.Platform;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Services.SaveVariables;

namespace Emberwake.Tests.Platform;

/// <summary>
/// Save copies as a damaged disk, an old build or a hand edit leave them, over every kind of saved
/// variable and in either copy: after two starts no settled value is lost, the bad entry is kept
/// aside, and the player is told where there is something to tell.
/// </summary>
public sealed class HostileSaveTests : IDisposable
{
    /// <summary>
    /// These numbers all differ from one another, so a value that ends up in the wrong variable is
    /// noticed.
    /// </summary>
    private const long Coins = 12_345, Gems = 678;
    private const int Level = 7, MaxLevel = 9, WaydeLevel = 4, HealLevel = 3;
    private const string Helmet = "0f8fad5b-d9cb-469f-a165-70867728950e", Inventory = "eyJlcXVpcG1lbnRzIjpbXX0=";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Filled by the runs themselves, which are given this list as their owner.
    /// </summary>
    private readonly List<IDisposable> _runs = new();

    public void Dispose()
    {
        // Runs end before their folder is deleted, since they work on files inside it.
        foreach (IDisposable run in _runs) run.Dispose();
        _folder.Dispose();
    }

    private string PathOf(string copy) => _folder.Path(copy);

    /// <summary>A signed-in player's settled progress, in both copies.</summary>
    private void Settle()
    {
        var game = new SavedGame(_folder.Root, signIn: true, owner: _runs);
        CloudVariables v = game.Progress;
        v.coins = Coins;
        v.gems = Gems;
        v.maxLevel = MaxLevel;
        v.level = Level;
        v.waydeLevel = WaydeLevel;
        v.waydeHelmetEquip = Helmet;
        v.inventoryJson = Inventory;
        game.Spells.healLevel = HealLevel;
        // Flushed and then disposed, so that both copies are complete on disk before a test edits
        // them.
        game.Cloud.Flush();
        game.Dispose();
    }

    private void AssertSettled(SavedGame game)
    {
        CloudVariables v = game.Progress;
        Assert.Equal((Coins, Gems, Level, MaxLevel, WaydeLevel), (v.coins, v.gems, v.level, v.maxLevel, v.waydeLevel));
        Assert.Equal((Helmet, Inventory, HealLevel), (v.waydeHelmetEquip, v.inventoryJson, game.Spells.healLevel));
    }

    /// <summary>Replaces one entry of a copy, keeping its stamps but one sequence later, so it would win a plain "latest" merge.</summary>
    private void Replace(string copy, string key, string hostile)
    {
        JsonObject root = JsonNode.Parse(File.ReadAllText(PathOf(copy)))!.AsObject();
        JsonObject entries = root["entries"]!.AsObject();
        JsonObject old = entries[key]!.AsObject();
        JsonObject bad = JsonNode.Parse(hostile)!.AsObject();
        // Read out as a number and stored anew, because a JsonNode that already has a parent
        // cannot be added to a second one. A stamp given in the hostile text is kept, as the tests
        // with future dates need.
        bad["written"] ??= old["written"]!.GetValue<long>();
        // The step of 1000 puts the bad entry ahead of the good one in the other copy. An entry
        // that brings its own sequence, such as 1, keeps it.
        bad["seq"] ??= old["seq"]!.GetValue<long>() + 1000;
        entries[key] = bad;
        File.WriteAllText(PathOf(copy), root.ToJsonString());
    }

    /// <summary>
    /// Gives an empty text when nothing was kept aside, so that a test fails on its own assertion
    /// and not on a missing file.
    /// </summary>
    private string KeptAside() => File.Exists(_folder.Path(KeptAsideEntries.FileName)) ? File.ReadAllText(_folder.Path(KeptAsideEntries.FileName)) : "";

    /// <summary>
    /// The copy and key of a row must name an entry that Settle has written. The space at the end
    /// of "healLevelCloud " is part of the key, and without it the lookup in Replace finds nothing.
    /// </summary>
    [Theory]
    // wrong kind, for each kind of variable
    [InlineData(LocalCloudSave.DeviceFileName, "TotalCoins", """{"type":"int","persistence":"latest","value":5}""")]
    [InlineData(LocalCloudSave.CloudFileName, "TotalCoins", """{"type":"int","persistence":"latest","value":5}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "Level", """{"type":"string","persistence":"latest","value":"7"}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "MaxLevel", """{"type":"currency","allowNegative":false,"value":900}""")]
    [InlineData(LocalCloudSave.CloudFileName, "MaxLevel", """{"type":"currency","allowNegative":false,"value":900}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "InventoryList", """{"type":"int","persistence":"latest","value":3}""")]
    [InlineData(LocalCloudSave.CloudFileName, "WaydeHelmetEquip", """{"type":"int","persistence":"latest","value":3}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "healLevelCloud ", """{"type":"string","persistence":"highest","value":"zzz"}""")]
    // negative
    [InlineData(LocalCloudSave.DeviceFileName, "TotalGems", """{"type":"currency","allowNegative":true,"value":-1}""")]
    [InlineData(LocalCloudSave.CloudFileName, "TotalGems", """{"type":"currency","allowNegative":true,"value":-1}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "WaydeLevel", """{"type":"int","persistence":"highest","value":-3}""")]
    // out of range, and huge
    [InlineData(LocalCloudSave.DeviceFileName, "MaxLevel", """{"type":"int","persistence":"highest","value":2147483647}""")]
    [InlineData(LocalCloudSave.CloudFileName, "MaxLevel", """{"type":"int","persistence":"highest","value":-1}""")]
    [InlineData(LocalCloudSave.DeviceFileName, "Level", """{"type":"int","persistence":"latest","value":0}""")]
    [InlineData(LocalCloudSave.CloudFileName, "healLevelCloud ", """{"type":"int","persistence":"highest","value":2147483647}""")]
    // not an entry at all
    [InlineData(LocalCloudSave.DeviceFileName, "TotalCoins", """{"type":"currency","value":"lots"}""")]
    [InlineData(LocalCloudSave.CloudFileName, "Level", """{"type":"int","persistence":"latest","value":7.5}""")]
    public void A_bad_entry_in_one_copy_leaves_the_other_copys_value_and_is_kept_aside(string copy, string key, string hostile)
    {
        Settle();
        Replace(copy, key, hostile);

        SavedGame first = new(_folder.Root, signIn: true, owner: _runs);
        AssertSettled(first);
        first.Cloud.Flush(); // as a quit does
        // The second start reads what the first one wrote, so a bad value that was hidden in
        // memory but saved again would come out here.
        SavedGame second = first.Restart(signIn: true);
        AssertSettled(second);

        string kept = KeptAside();
        Assert.Contains($"\"copy\": \"{copy}\"", kept);
        Assert.Contains($"\"key\": \"{key}\"", kept);
        // The copy it came from holds the good value again; the bad one is kept once, not at every read.
        JsonNode stored = JsonNode.Parse(File.ReadAllText(PathOf(copy)))!["entries"]![key]!;
        Assert.NotEqual(JsonNode.Parse(hostile)!.ToJsonString(), stored.ToJsonString());
        // The stored entry carries stamps that the hostile text lacks, so type and value are also
        // compared by themselves. For the fractional level that is int with 7.5 against int with
        // 7.
        Assert.NotEqual(JsonNode.Parse(hostile)!["type"]!.ToJsonString() + JsonNode.Parse(hostile)!["value"]!.ToJsonString(),
            stored["type"]!.ToJsonString() + stored["value"]!.ToJsonString());
        Assert.Single(JsonNode.Parse(kept)!["kept"]!.AsArray());
    }

    [Theory]
    [InlineData(LocalCloudSave.DeviceFileName, "truncated")]
    [InlineData(LocalCloudSave.CloudFileName, "truncated")]
    [InlineData(LocalCloudSave.DeviceFileName, "random bytes")]
    [InlineData(LocalCloudSave.CloudFileName, "random bytes")]
    public void A_damaged_copy_is_kept_aside_and_the_progress_comes_from_the_other_copy_or_a_backup(string copy, string damage)
    {
        Settle();
        byte[] bytes = File.ReadAllBytes(PathOf(copy));
        // Half of the file breaks off inside the JSON, so it cannot be parsed. The other kind of
        // damage overwrites the full length from a fixed seed, so each run sees the same bytes.
        if (damage == "truncated") bytes = bytes[..(bytes.Length / 2)];
        else new Random(16).NextBytes(bytes);
        File.WriteAllBytes(PathOf(copy), bytes);

        SavedGame first = new(_folder.Root, signIn: true, owner: _runs);
        AssertSettled(first);
        // The notice is checked only for the device copy; for the cloud copy the test asks just
        // that the progress is right.
        if (copy == LocalCloudSave.DeviceFileName) Assert.Equal(SaveNoticeKind.Restored, first.Cloud.Status.Notice);
        SavedGame second = first.Restart(signIn: true);
        AssertSettled(second);
        // The damaged file has to be there still after both starts, under the copy's name with a
        // suffix.
        Assert.Contains(_folder.FileNames(), name => name.StartsWith(copy + ".corrupt-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1.0 / 24)] // an hour ahead
    [InlineData(365)]
    [InlineData(36_500)] // a century
    public void An_old_value_stamped_in_the_future_never_beats_a_write_made_since(double daysAhead)
    {
        Settle();
        long ahead = DateTime.UtcNow.AddDays(daysAhead).Ticks;
        // No sequence is given here, so Replace sets the old one plus 1000, while the device entry
        // below is fixed at 1. Both carry the same future time, which leaves the sequence to
        // decide: 3 wins over 2.
        Replace(LocalCloudSave.CloudFileName, "Level", $$"""{"type":"int","persistence":"latest","value":3,"written":{{ahead}}}""");
        Replace(LocalCloudSave.DeviceFileName, "Level", $$"""{"type":"int","persistence":"latest","value":2,"written":{{ahead}},"seq":1}""");

        SavedGame first = new(_folder.Root, signIn: true, owner: _runs);
        // Of two future stamps the higher sequence counts, not the order of reading: the cloud's.
        Assert.Equal(3, first.Progress.level);
        // This write happens at the present time, earlier than the stamps on disk. Comparing times
        // alone would bring back the 3 at the next start.
        first.Progress.level = 12;
        SavedGame second = first.Restart(signIn: true);
        Assert.Equal(12, second.Progress.level);
        // A third start makes sure that the future stamp does not return from either copy once the
        // newer value has been saved.
        SavedGame third = second.Restart(signIn: true);
        Assert.Equal(12, third.Progress.level);
    }

    [Fact]
    public void A_sequence_at_the_end_of_its_range_does_not_wrap_and_the_next_write_still_wins()
    {
        Settle();
        // One more than long.MaxValue would wrap to a negative number and lose against everything.
        // The cloud's sequence below does not fit in a long at all, so reading it must not bring
        // the start down.
        Replace(LocalCloudSave.DeviceFileName, "Level", $$"""{"type":"int","persistence":"latest","value":7,"seq":{{long.MaxValue}}}""");
        Replace(LocalCloudSave.CloudFileName, "Level", """{"type":"int","persistence":"latest","value":7,"seq":99999999999999999999999}""");

        SavedGame first = new(_folder.Root, signIn: true, owner: _runs);
        Assert.Equal(Level, first.Progress.level);
        // Two writes in a row, so the later one must win even with no higher sequence left to
        // give: 9 is expected, not 8.
        first.Progress.level = 8;
        first.Progress.level = 9;
        SavedGame second = first.Restart(signIn: true);

        Assert.Equal(9, second.Progress.level);
        // A minus sign after the key would mean that a wrapped sequence had reached the disk.
        Assert.DoesNotContain("\"seq\": -", File.ReadAllText(PathOf(LocalCloudSave.DeviceFileName)));
    }

    [Fact]
    public void Entries_under_keys_this_build_does_not_save_are_kept_aside_once_and_not_carried()
    {
        Settle();
        JsonObject root = JsonNode.Parse(File.ReadAllText(PathOf(LocalCloudSave.DeviceFileName)))!.AsObject();
        // Valid entries in every way but their keys, so only the unknown name can be the reason to
        // set them aside.
        for (int i = 0; i < 2000; i++)
            root["entries"]![$"junk{i}"] = JsonNode.Parse("""{"type":"int","persistence":"latest","value":1,"written":1,"seq":1}""");
        File.WriteAllText(PathOf(LocalCloudSave.DeviceFileName), root.ToJsonString());

        SavedGame first = new(_folder.Root, signIn: true, owner: _runs);
        AssertSettled(first);
        // The value stays the same; the assignment stands for an ordinary save made after the junk
        // was read.
        first.Progress.coins = Coins; // a save
        SavedGame second = first.Restart(signIn: true);
        AssertSettled(second);

        Assert.DoesNotContain("junk", File.ReadAllText(PathOf(LocalCloudSave.DeviceFileName)));
        Assert.DoesNotContain("junk", File.ReadAllText(PathOf(LocalCloudSave.CloudFileName)));
        // One file after two starts shows that the unknown entries were not found again the second
        // time. The last of them, junk1999, is looked for to show that the list was not cut short.
        string aside = Assert.Single(_folder.FileNames(), name => name.StartsWith(LocalCloudSave.DeviceFileName + ".unknown-", StringComparison.Ordinal));
        Assert.Contains("junk1999", File.ReadAllText(_folder.Path(aside)));
    }

    [Fact]
    public void An_inventory_past_the_old_text_limit_is_saved_and_one_past_any_limit_is_refused_on_screen()
    {
        var game = new SavedGame(_folder.Root, owner: _runs);
        // Three times the limit for a single text, so it is stored only if the inventory has a
        // larger limit of its own.
        string large = new('A', SaveEntry.MaxTextLength * 3); // about 13,000 items
        game.Progress.inventoryJson = large;
        Assert.Equal(large, game.Restart().Progress.inventoryJson);

        var again = new SavedGame(_folder.Root, owner: _runs);
        // One character past the inventory's own limit. The refused write has to leave the earlier
        // text readable instead of clearing or cutting it.
        again.Progress.inventoryJson = new string('B', CloudVariables.MaxInventoryLength + 1);
        Assert.Equal(large, again.Progress.inventoryJson);
        Assert.Equal(SaveNoticeKind.NotStored, again.Cloud.Status.Notice);
        again.Progress.inventoryJson = "smaller"; // after selling: saved again, and the notice goes
        Assert.Equal(SaveNoticeKind.None, again.Cloud.Status.Notice);
    }
}
