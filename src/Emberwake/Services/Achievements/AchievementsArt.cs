namespace Emberwake.Services.Achievements;

/// <summary>The pictures of the games service's buttons and screens (drawn by assets/tools/draw_achievements.py).</summary>
public static class AchievementsArt
{
    public const string TrophyButton = "achievements/trophy_button";
    public const string PodiumButton = "achievements/podium_button";

    /// <summary>A list entry's card: gold-rimmed once unlocked, plain wood while locked (800 x 200, border 64).</summary>
    public const string RowUnlocked = "achievements/row_unlocked";
    public const string RowLocked = "achievements/row_locked";

    /// <summary>The unlock toast's plate (900 x 220, border 80).</summary>
    public const string Toast = "achievements/toast";

    /// <summary>The leaderboard's podium (480 x 320) and the first place's medal (128 x 128).</summary>
    public const string Podium = "achievements/podium";
    public const string Medal = "achievements/medal";
}
