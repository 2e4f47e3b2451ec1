namespace Emberwake.Desktop;

/// <summary>What the game's exit code tells a script or a launcher.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unknown option or a bad value.</summary>
    public const int BadOptions = 2;

    /// <summary>The data folder cannot be written, or a saved file in it cannot be opened.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>A screenshot was asked for and could not be saved.</summary>
    public const int ScreenshotFailed = 4;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int DataFolderInUse = 5;

    /// <summary>The game closed while its progress could still not be saved.</summary>
    public const int SaveFailed = 6;
}
