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

    /// <summary>Opens the world map (the M key).</summary>
    Map,

    /// <summary>Scroll a page up or down; Home goes back to what matters most on the screen (the current level on the map).</summary>
    PageUp,
    PageDown,
    Home,

    /// <summary>The spell buttons of the three heroes, left to right (the 1, 2 and 3 keys).</summary>
    Spell1,
    Spell2,
    Spell3,

    /// <summary>Opens the spell book (the B key).</summary>
    SpellBook,

    /// <summary>Steps how many levels the heroes' level-up buttons buy at a press (the X key).</summary>
    LevelUpAmount,
}
