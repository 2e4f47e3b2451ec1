using Emberwake.Platform.CloudSave;

namespace Emberwake.Services.SaveTransfer;

/// <summary>What a save holds at a glance, for the player to recognise it before importing it.</summary>
public sealed record SaveSummary(int Level, int MaxLevel, long Coins, long Gems)
{
    /// <summary>From a save's device copy; what it lacks reads as the new game's value.</summary>
    public static SaveSummary Of(SaveFiles files)
    {
        Dictionary<string, SaveEntry> entries = SaveCopyFormat.Parse(files.DeviceCopy, new List<SkippedEntry>());
        int Int(string key, int fallback) => entries.TryGetValue(key, out SaveEntry? e) && e.Kind == SaveKind.Int ? e.Int : fallback;
        long Amount(string key, long fallback) => entries.TryGetValue(key, out SaveEntry? e) && e.Kind == SaveKind.Currency ? (long)e.Amount : fallback;
        return new SaveSummary(Int("Level", 1), Int("MaxLevel", 1), Amount("TotalCoins", 2000), Amount("TotalGems", 50));
    }
}
