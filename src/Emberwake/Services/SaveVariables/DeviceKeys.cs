namespace Emberwake.Services.SaveVariables;

/// <summary>
/// The keys of the device's own key-value store: per-computer flags and settings that never go
/// to the cloud. The names are stored as they are; changing one forgets the player's setting.
/// </summary>
public static class DeviceKeys
{
    /// <summary>int, read with default -1: above 0 once the player has signed in on this computer.</summary>
    public const string SIGNED_IN = "signedInKey";

    /// <summary>int: 1 once the intro has been passed.</summary>
    public const string FIRST_TIME_INTRO = "firstTimeIntro";

    /// <summary>int, read with default -1: 0 or below while the fight tutorial has not been seen.</summary>
    public const string FIGHT_TUTORIAL = "fight_tutorial";

    /// <summary>string, default empty: network time of the last gold-bag check, in the device culture's date-time text.</summary>
    public const string LAST_DATE_REWARD = "lastDateRewardKey";

    /// <summary>int: the language set from the system language at every start (10 English, 28 Portuguese, 6 Chinese).</summary>
    public const string GAME_LANGUAGE = "GameLanguage";

    /// <summary>int, default 0: 1 while the music is off.</summary>
    public const string MUTED_MUSIC = "MUTED_MUSIC";

    /// <summary>int, default 0: 1 while the sound effects are off.</summary>
    public const string MUTED_SFX = "MUTED_SFX";

    /// <summary>int, default 0: 1 while the window is drawn at full speed when hidden or unfocused.</summary>
    public const string FULL_SPEED_BACKGROUND = "FULL_SPEED_BACKGROUND";

    /// <summary>int: the window's left and top edges on the desktop, in screen pixels, when last moved or closed.</summary>
    public const string WINDOW_X = "WINDOW_X", WINDOW_Y = "WINDOW_Y";

    /// <summary>int: the window's size in pixels (outside full screen), when last resized or closed.</summary>
    public const string WINDOW_WIDTH = "WINDOW_WIDTH", WINDOW_HEIGHT = "WINDOW_HEIGHT";

    /// <summary>int, default 0: 1 while the window fills the screen (F11).</summary>
    public const string WINDOW_FULLSCREEN = "WINDOW_FULLSCREEN";

    /// <summary>int, default 1: how many levels a press of a hero's level-up button buys (1, 10, 100, or 0 for as many as the coins pay for).</summary>
    public const string LEVEL_UP_AMOUNT = "LEVEL_UP_AMOUNT";

    /// <summary>int, default 0: 1 while the party stays on the level it clears instead of moving on.</summary>
    public const string STAY_ON_LEVEL = "STAY_ON_LEVEL";

    /// <summary>int, default 0: 1 while a fallen party rests at the camp and comes back to its level by itself.</summary>
    public const string REST_AND_RETURN = "REST_AND_RETURN";

    /// <summary>int, default 0: how amounts are written (0 the short form, 1 scientific, 2 engineering).</summary>
    public const string NUMBER_NOTATION = "NUMBER_NOTATION";
}
