namespace Emberwake.Platform;

/// <summary>Device and application services the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The system language as a culture name ("pt-BR", "zh-CN", "en-US", "fr-FR"...).</summary>
    string SystemLanguage { get; }

    /// <summary>Keep the screen from dimming or sleeping while the game runs.</summary>
    void KeepScreenAwake(bool awake);

    void SetTargetFrameRate(int framesPerSecond, bool verticalSync);

    /// <summary>
    /// Whether the window is drawn at full speed while it is hidden or not focused; off, it is not
    /// drawn while hidden and drawn less often while unfocused. The game runs the same either way.
    /// </summary>
    void SetFullSpeedInBackground(bool fullSpeed);

    /// <summary>Closes the game at the end of the current frame.</summary>
    void Quit();

    /// <summary>Opens a web link in the user's browser.</summary>
    void OpenUrl(string url);
}
