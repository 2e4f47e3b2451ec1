namespace Emberwake.Platform;

/// <summary>Device and application services the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The system language as a culture name ("pt-BR", "zh-CN", "en-US", "fr-FR"...).</summary>
    string SystemLanguage { get; }

    /// <summary>Keep the screen from dimming or sleeping while the game runs.</summary>
    void KeepScreenAwake(bool awake);

    void SetTargetFrameRate(int framesPerSecond, bool verticalSync);

    /// <summary>Closes the game at the end of the current frame.</summary>
    void Quit();

    /// <summary>Opens a web link in the user's browser.</summary>
    void OpenUrl(string url);
}
