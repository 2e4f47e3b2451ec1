using Emberwake.Engine;
using Emberwake.Platform;

namespace Emberwake.Shell.Settings;

/// <summary>Asks for a steady 60 frames per second when created.</summary>
public sealed class TargetFrameRate : Component
{
    public const int FramesPerSecond = 60;

    // Vertical sync off so the requested rate holds on displays that refresh faster than 60 Hz.
    protected override void Awake() => Runtime.Services.Get<IDevice>().SetTargetFrameRate(FramesPerSecond, verticalSync: false);
}
