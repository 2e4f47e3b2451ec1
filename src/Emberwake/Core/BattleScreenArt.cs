namespace Emberwake.Core;

/// <summary>
/// The battle's drawings by their agreed names, and which of them are drawn yet. A piece whose
/// drawing is not there yet shows its stand-in (an existing drawing) or nothing, so the screen
/// reads well meanwhile; once a drawing lands its name goes into <see cref="Drawn"/>.
/// </summary>
public static class BattleScreenArt
{
    /// <summary>The agreed battle names that have a drawing under assets/art.</summary>
    private static readonly HashSet<string> Drawn = new(StringComparer.Ordinal)
    {
        "backgrounds/bridge",
        "backgrounds/castle_inside",
        "backgrounds/castle_road",
        "backgrounds/cave",
        "backgrounds/cemetery",
        "backgrounds/dungeon",
        "backgrounds/forest",
        "backgrounds/library",
        "backgrounds/mill",
        "backgrounds/mountain",
        "backgrounds/sewer",
        "backgrounds/swamp",
        "battle/arrow",
        "battle/arrow_disabled",
        "battle/arrow_left",
        "battle/arrow_right",
        "battle/campfire_button",
        "battle/chest",
        "battle/coin",
        "battle/game_finished",
        "battle/gem",
        "battle/hand",
        "battle/hit",
        "battle/level_marker",
        "battle/level_marker_boss",
        "battle/level_marker_locked",
        "battle/level_up",
        "battle/power_hit",
        "battle/spell_1",
        "battle/spell_2",
        "battle/spell_3",
        "battle/stage_1",
        "battle/stage_10",
        "battle/stage_11",
        "battle/stage_12",
        "battle/stage_2",
        "battle/stage_3",
        "battle/stage_4",
        "battle/stage_5",
        "battle/stage_6",
        "battle/stage_7",
        "battle/stage_8",
        "battle/stage_9",
        "battle/tap_1",
        "battle/tap_2",
        "battle/tap_3",
        "battle/tutorial_button",
    };

    public static bool IsDrawn(string sprite) => Drawn.Contains(sprite);

    /// <summary>The drawing when it exists, else the stand-in (null: nothing is drawn).</summary>
    public static string? Or(string sprite, string? standIn) => IsDrawn(sprite) ? sprite : standIn;

    /// <summary>The twelve stages in play order: the backdrop object's name, its drawing, the name shown, a ground colour.</summary>
    public static readonly (string Object, string Sprite, string NameKey, string Ground)[] Stages =
    {
        ("Forest", "backgrounds/forest", "stage.forest", "#3f5a2e"),
        ("Cave", "backgrounds/cave", "stage.cave", "#3a3340"),
        ("Mountain", "backgrounds/mountain", "stage.mountain", "#5a5f6e"),
        ("Bridge", "backgrounds/bridge", "stage.bridge", "#4d4030"),
        ("Swamp", "backgrounds/swamp", "stage.swamp", "#34462f"),
        ("Castle", "backgrounds/castle_road", "stage.castle_road", "#5b4d3c"),
        ("Cemetery", "backgrounds/cemetery", "stage.cemetery", "#2f3338"),
        ("CastleInside", "backgrounds/castle_inside", "stage.castle_inside", "#4a3328"),
        ("Library", "backgrounds/library", "stage.library", "#4b3322"),
        ("Dungeon", "backgrounds/dungeon", "stage.dungeon", "#2a2626"),
        ("Sewer", "backgrounds/sewer", "stage.sewer", "#2f3a33"),
        ("Mill", "backgrounds/mill", "stage.mill", "#5a4a2c"),
    };

    public const string ArrowLeft = "battle/arrow_left", ArrowRight = "battle/arrow_right", ArrowDisabled = "battle/arrow_disabled";
    public const string LevelMarker = "battle/level_marker", LevelMarkerBoss = "battle/level_marker_boss", LevelMarkerLocked = "battle/level_marker_locked";
    public const string TutorialButton = "battle/tutorial_button", CampfireButton = "battle/campfire_button", Hand = "battle/hand";
    public const string GameFinished = "battle/game_finished";
    public const string Hit = "battle/hit", PowerHit = "battle/power_hit", LevelUp = "battle/level_up";
    public const string Coin = "battle/coin", Gem = "battle/gem", Chest = "battle/chest";
    public const string Arrow = "battle/arrow";

    public static string StageButton(int stage) => $"battle/stage_{stage}";
    public static string Tap(int i) => $"battle/tap_{i}";
    public static string Spell(int i) => $"battle/spell_{i}";
}
