using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Map;

/// <summary>
/// The region locks of the map: each time the map shows, regions 2 to 12 show their open look
/// once the highest level reached lies in them or beyond, and their locked look before. The forest
/// is always open.
/// </summary>
public sealed class WorldMap : Component
{
    public SceneObject? caveLocked, mountLocked, bridgeLocked, swampLocked, castleRoadLocked, cemeteryLocked,
        castleInsideLocked, libraryLocked, dungeonLocked, sewerLocked, millLocked;
    public SceneObject? caveOpen, mountOpen, bridgeOpen, swampOpen, castleRoadOpen, cemeteryOpen,
        castleInsideOpen, libraryOpen, dungeonOpen, sewerOpen, millOpen;

    private SceneObject?[] _locked = Array.Empty<SceneObject?>();
    private SceneObject?[] _open = Array.Empty<SceneObject?>();

    protected override void Awake()
    {
        _locked = new[] { caveLocked, mountLocked, bridgeLocked, swampLocked, castleRoadLocked, cemeteryLocked, castleInsideLocked, libraryLocked, dungeonLocked, sewerLocked, millLocked };
        _open = new[] { caveOpen, mountOpen, bridgeOpen, swampOpen, castleRoadOpen, cemeteryOpen, castleInsideOpen, libraryOpen, dungeonOpen, sewerOpen, millOpen };
    }

    /// <summary>The stored value last reported as out of range, so a save is reported once, not at every showing.</summary>
    private int? _reported;

    protected override void OnEnable()
    {
        int stored = CloudVariables.I?.maxLevel ?? 1;
        int lvl = MapProgress.OpenStages(MapProgress.ReachedLevel(CloudVariables.I, _reported == stored ? null : Runtime.Log));
        _reported = stored;
        setOpenedMaps(lvl);
        setLockedMaps(lvl);
    }

    /// <summary>Region k (2 to 12) shows its open look when <paramref name="lvl"/> stages are open, k ≤ lvl.</summary>
    public void setOpenedMaps(int lvl)
    {
        for (int i = 0; i < _open.Length; i++) Show(_open[i], lvl > i + 1);
    }

    /// <summary>Region k (2 to 12) shows its locked look while fewer than k stages are open.</summary>
    public void setLockedMaps(int lvl)
    {
        for (int i = 0; i < _locked.Length; i++) Show(_locked[i], lvl < i + 2);
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}
