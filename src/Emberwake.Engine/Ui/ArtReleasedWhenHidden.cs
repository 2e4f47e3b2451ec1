namespace Emberwake.Engine;

/// <summary>
/// Marks a part of a scene whose drawings need not stay loaded while it is hidden, itself or with
/// the screen it is on (the backdrops of stages not being fought, the world map's paintings while
/// the map is closed): the art keeper neither prepares nor keeps them then, and releases them once
/// unused for a while, unless the game asks for them ahead. Without it, what a live
/// scene refers to is kept even hidden, so panels and dialogs open without a blank frame.
/// </summary>
public sealed class ArtReleasedWhenHidden : Component
{
}
