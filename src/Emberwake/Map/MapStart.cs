using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Map;

/// <summary>
/// A development start on the world map: the highest level reached is set as chosen (the current
/// level with it, unless one was chosen too), and after the first frame the map opens over the camp.
/// </summary>
public sealed class MapStart : Component
{
    public int reached = 1;
    public int? level;
    public MapNavigation? navigation;
    public SceneObject? campfire;

    protected override void Awake()
    {
        if (CloudVariables.I is not { } saved) return;
        saved.maxLevel = reached;
        saved.level = level ?? Math.Clamp(reached, 1, MapProgress.LAST_LEVEL);
    }

    protected override void Update()
    {
        Enabled = false;
        navigation?.Open(campfire is { ActiveSelf: true } ? campfire : GameAssets.I?.gameScreen);
    }
}
