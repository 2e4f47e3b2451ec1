using Emberwake.Platform.Local;

namespace Emberwake.Services.SaveVariables;

/// <summary>
/// Every key this build keeps in the save copies. The saves read only these and keep aside
/// anything else they find; a saved variable over a key missing here fails at its creation, so a
/// new variable cannot be forgotten without every test of the battle scene saying so.
/// </summary>
public static class SavedKeys
{
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        // CloudVariables
        "TotalCoins", "TotalGems", "Level", "MaxLevel", "LuciusLevel", "WaydeLevel", "SeleneLevel",
        "LuciusHelmetEquip", "WaydeHelmetEquip", "SeleneHelmetEquip",
        "LuciusArmorEquip", "WaydeArmorEquip", "SeleneArmorEquip",
        "LuciusBootsEquip", "WaydeBootsEquip", "SeleneBootsEquip",
        "InventoryList", CloudVariables.InventoryBackupKey, "DataVersion",
        // SpellsVariables, the space at the end of seven keys included
        "attackSpeedLevelCloud", "criticalChanceLevelCloud", "penetratingArrowLevelCloud", "poisonRainLevelCloud",
        "webArrowLevelCloud", "astralPrisonLevelCloud", "disarmLevelCloud ", "healLevelCloud ", "healthDrainLevelCloud",
        "ressurectLevelCloud ", "bleedingLevelCloud ", "defenseBoostLevelCloud", "dodgeLevelCloud ", "fireballLevelCloud ",
        "slamLevelCloud ", "WaydeSpellSelectedCloud", "LuciusSpellSelectedCloud", "SeleneSpellSelectedCloud", "SpellsDataVersion",
        // StoreVariables
        "LastDateReward", "RewardCount",
        // the crash test's own counters (--save-stress)
        SaveStress.CounterKey, SaveStress.HighestKey,
    };
}
