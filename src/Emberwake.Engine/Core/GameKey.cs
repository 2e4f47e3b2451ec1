namespace Emberwake.Engine;

/// <summary>The keys the game reads besides the back key; the host maps its keyboard onto them.</summary>
public enum GameKey
{
    /// <summary>Strikes the targeted monster, as a tap does.</summary>
    Space,
    Left,
    Right,

    /// <summary>Development builds: rolls an item into the inventory (the I key).</summary>
    DevelopmentItem,
}
