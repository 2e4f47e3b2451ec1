namespace Emberwake.Engine;

/// <summary>
/// Marks a part of a scene whose drawings need not stay loaded while it is hidden (the backdrops
/// of stages not being fought, say): the art keeper neither prepares nor keeps them for a hidden
/// object with this marker, and releases them once unused for a while. Without it, what a live
/// scene refers to is kept even hidden, so panels and dialogs open without a blank frame.
/// </summary>
public sealed class ArtReleasedWhenHidden : Component
{
}
