/*
 * Supplies the sprite names used to draw the battle screen, plus the stage table. Row order in
 * that table matters: BattleScreenControls makes one button per row, takes its picture from the
 * row's position and hands the buttons to CurrentLevel by fixed index, so moving a row changes
 * both its picture and its field.
 */
namespace Emberwake.Core;

/// <summary>The battle's drawings by name; every one has its drawing under assets/art (the sprite-name test sees to it).</summary>
public static class BattleScreenArt
{
    /// <summary>The twelve stages in play order: the backdrop object's name, its drawing, the name shown.</summary>
    public static readonly (string Object, string Sprite, string NameKey)[] Stages =
    {
        ("Forest", "backgrounds/forest", "stage.forest"),
        ("Cave", "backgrounds/cave", "stage.cave"),
        ("Mountain", "backgrounds/mountain", "stage.mountain"),
        ("Bridge", "backgrounds/bridge", "stage.bridge"),
        ("Swamp", "backgrounds/swamp", "stage.swamp"),
        ("Castle", "backgrounds/castle_road", "stage.castle_road"),
        ("Cemetery", "backgrounds/cemetery", "stage.cemetery"),
        ("CastleInside", "backgrounds/castle_inside", "stage.castle_inside"),
        ("Library", "backgrounds/library", "stage.library"),
        ("Dungeon", "backgrounds/dungeon", "stage.dungeon"),
        ("Sewer", "backgrounds/sewer", "stage.sewer"),
        ("Mill", "backgrounds/mill", "stage.mill"),
    };

    public const string ArrowLeft = "battle/arrow_left", ArrowRight = "battle/arrow_right", ArrowDisabled = "battle/arrow_disabled";
    public const string LevelMarker = "battle/level_marker", LevelMarkerBoss = "battle/level_marker_boss", LevelMarkerLocked = "battle/level_marker_locked";
    /// <summary>
    /// TutorialButton replaces a button's whole plate, while CampfireButton is only an icon laid on
    /// the camp button in the campfire dialog.
    /// </summary>
    public const string TutorialButton = "battle/tutorial_button", CampfireButton = "battle/campfire_button", Hand = "battle/hand";
    public const string GameFinished = "battle/game_finished";
    public const string Hit = "battle/hit", PowerHit = "battle/power_hit", LevelUp = "battle/level_up";
    public const string Coin = "battle/coin", Gem = "battle/gem", Chest = "battle/chest";
    public const string Arrow = "battle/arrow";

    /// <summary>
    /// Counts from 1 while Stages counts from 0, so the caller adds one: row 0, the forest, gives
    /// "battle/stage_1". The number is not range-checked.
    /// </summary>
    public static string StageButton(int stage) => $"battle/stage_{stage}";
    public static string Tap(int i) => $"battle/tap_{i}";
    public static string Spell(int i) => $"battle/spell_{i}";
}
