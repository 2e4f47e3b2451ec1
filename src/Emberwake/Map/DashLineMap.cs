using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Map;

/// <summary>
/// One dash segment of the map's path, the one after the level in its name: lit once the player
/// has gone past that level, recomputed each time the map shows.
/// </summary>
public sealed class DashLineMap : Component
{
    /// <summary>The lit look, over the unlit one.</summary>
    public SceneObject? on;

    private int? _after;
    private bool _named;

    protected override void OnEnable()
    {
        if (!_named)
        {
            _named = true;
            _after = MapProgress.NumberIn(SceneObject.Name);
            if (_after == null) Log("map: the path segment '" + SceneObject.Name + "' names no level; it stays unlit");
        }
        bool lit = _after is { } n && n < MapProgress.ReachedLevel(CloudVariables.I, null);
        if (on != null && on.ActiveSelf != lit) on.SetActive(lit);
    }
}
