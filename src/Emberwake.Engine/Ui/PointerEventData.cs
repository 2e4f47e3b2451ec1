using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Where the pointer is, for the pointer handlers. One instance is reused per scene.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
}
