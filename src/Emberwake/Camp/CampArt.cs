using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>
/// The camp's drawings. A drawing that is not made yet is replaced by a stand-in from the art
/// there is (a tinted piece of the UI kit, or nothing), so the camp reads and every sprite it
/// asks for exists. Add a name to <see cref="Drawn"/> once its drawing is in assets/art.
/// </summary>
public static class CampArt
{
    public const string Background = "camp/background";
    public const string Fire = "camp/fire";
    public const string Cauldron = "camp/cauldron";
    public const string Potion = "camp/potion";
    public const string Chicken = "camp/chicken";
    public const string ChickenEgg = "camp/chicken_egg";
    public const string CountdownPanel = "camp/countdown_panel";
    public const string HealButton = "camp/heal_button";
    public const string Backpack = "camp/backpack";
    public const string Badge = "camp/badge";

    /// <summary>The camp drawings that exist.</summary>
    public static readonly string[] Drawn = Array.Empty<string>();

    /// <summary>A stand-in: the sprite to borrow (none draws a flat block, or nothing for a sprite renderer) and its tint.</summary>
    private readonly record struct StandIn(string? Sprite, Color Tint);

    private static StandIn StandInFor(string name) => name switch
    {
        // The forest by night.
        Background => new("backgrounds/forest", new Color(70, 70, 120)),
        CountdownPanel => new("ui/panel", Color.White),
        HealButton => new(Emberwake.Ui.UiKit.ButtonSprite, Color.White),
        Backpack => new("ui/panel", new Color(200, 150, 100)),
        Badge => new(null, new Color(220, 40, 40)),
        Potion => new("ui/icon_gem", new Color(90, 255, 120)),
        ChickenEgg => new("ui/icon_coin", Color.White),
        // The fire, the cauldron and the brooding chickens have nothing to borrow: they draw nothing.
        _ => new(null, Color.Clear),
    };

    public static bool IsDrawn(string name) => Array.IndexOf(Drawn, name) >= 0;

    /// <summary>The sprite to show for a camp drawing: its own when drawn, otherwise the stand-in's.</summary>
    public static string? SpriteFor(string name) => IsDrawn(name) ? name : StandInFor(name).Sprite;

    /// <summary>The tint a camp drawing is shown with: none when drawn, otherwise the stand-in's.</summary>
    public static Color TintFor(string name) => IsDrawn(name) ? Color.White : StandInFor(name).Tint;
}
