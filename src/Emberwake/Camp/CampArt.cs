using Emberwake.Engine;

namespace Emberwake.Camp;

/// <summary>The camp's drawings by name; every one has its drawing under assets/art (the sprite-name test sees to it).</summary>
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
}
