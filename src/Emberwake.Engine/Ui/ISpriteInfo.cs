using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Tells the engine the native pixel size of a sprite (known to the host that loads it).</summary>
public interface ISpriteInfo
{
    Vector2 GetSize(string sprite);
}
