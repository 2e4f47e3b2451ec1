using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>
/// The M key opens the map from the battle or the camp, as their map buttons do; not while a
/// dialog stands in front of them.
/// </summary>
public sealed class MapHotkey : Component
{
    public MapNavigation? map;

    /// <summary>Dialogs that take the keys while shown.</summary>
    public SceneObject?[] blockers = Array.Empty<SceneObject?>();

    protected override void Update()
    {
        if (!Input.KeyPressed(GameKey.Map) || map == null || map.SceneObject.ActiveSelf) return;
        foreach (SceneObject? b in blockers)
            if (b is { ActiveInHierarchy: true }) return;
        GameAssets? assets = GameAssets.I;
        // The camp draws over the battle, so it is the screen the player is on when both are shown.
        SceneObject? from = assets?.campfire is { ActiveSelf: true } camp ? camp
            : assets?.gameScreen is { ActiveSelf: true } battle ? battle : null;
        if (from != null) map.Open(from);
    }
}
