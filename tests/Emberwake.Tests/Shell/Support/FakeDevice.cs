using Emberwake.Platform;

namespace Emberwake.Tests.Shell.Support;

/// <summary>A device that remembers what it was asked to do.</summary>
internal sealed class FakeDevice : IDevice
{
    public string SystemLanguage { get; set; } = "en-US";

    public bool? ScreenKeptAwake { get; private set; }
    public (int FramesPerSecond, bool VerticalSync)? FrameRate { get; private set; }
    public int QuitRequests { get; private set; }
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Runs inside <see cref="Quit"/>, to look at the world at the moment of quitting.</summary>
    public Action? OnQuit { get; set; }

    public void KeepScreenAwake(bool awake) => ScreenKeptAwake = awake;

    public void SetTargetFrameRate(int framesPerSecond, bool verticalSync) => FrameRate = (framesPerSecond, verticalSync);

    public bool? FullSpeedInBackground { get; private set; }

    public void SetFullSpeedInBackground(bool fullSpeed) => FullSpeedInBackground = fullSpeed;

    public void Quit()
    {
        QuitRequests++;
        OnQuit?.Invoke();
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
