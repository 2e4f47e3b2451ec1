using Emberwake.Platform;

namespace Emberwake.Desktop.Sim;

/// <summary>The device of a run with no window: English, no screen to keep awake, nothing to open.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string SystemLanguage => "en-US";
    public void KeepScreenAwake(bool awake) { }
    public void SetTargetFrameRate(int framesPerSecond, bool verticalSync) { }
    public void SetFullSpeedInBackground(bool fullSpeed) { }
    public void Quit() { }
    public void OpenUrl(string url) { }
}
