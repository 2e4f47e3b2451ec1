using System.Globalization;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Map;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Map;

/// <summary>
/// The real battle scene over the local services, run headless, with what the map tests do in it:
/// open the map from the camp or the battle, find a node, bring it into view and press it.
/// </summary>
internal sealed class MapWorld : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalGame _local;

    public MapWorld() => _local = new LocalGame(_folder.Root);

    public TestRuntime Game => _local.Game;

    public void Dispose()
    {
        _local.Dispose();
        _folder.Dispose();
    }

    public static CloudVariables Saved => CloudVariables.I!;

    public static GameAssets Assets => GameAssets.I!;

    public SceneObject MapScreen => Assets.mapScreen!;

    public ScrollView Scroll => Assets.mapScrollRect!;

    /// <summary>The game as it opens, on the camp, with this much reached and this level being fought.</summary>
    public void OpenOnCamp(int maxLevel, int level)
    {
        Game.Runtime.Scenes.LoadScene(GameScene.Name);
        Game.Step();
        Saved.maxLevel = maxLevel;
        Saved.level = level;
        Game.Step();
    }

    /// <summary>The battle at a level (as the development start opens it), the fight tutorial seen so the stage button shows.</summary>
    public void OpenBattleAt(int level, int maxLevel)
    {
        Game.Runtime.Services.Get<IKeyValueStore>().SetInt(DeviceKeys.FIGHT_TUTORIAL, 1);
        Game.Runtime.State.Get<GameScene.Options>().StartLevel = level;
        Game.Runtime.Scenes.LoadScene(GameScene.Name);
        Game.Step(2);
        Saved.maxLevel = maxLevel;
        Game.Step();
    }

    /// <summary>Opens the map by the camp's button.</summary>
    public void OpenMapFromCamp() => Game.Click(Shown("MapButton"));

    public SceneObject Shown(string name) => Game.Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown");

    public static string NodeName(int level) => "Stage" + level.ToString("000", CultureInfo.InvariantCulture);

    public SceneObject Node(int level) => Game.Scene.FindIncludingInactive(NodeName(level))!;

    /// <summary>Scrolls a node into the middle of the view and clicks what shows of it, as a player would.</summary>
    public void PressNode(int level)
    {
        SceneObject node = Node(level);
        UIExtensions.ScrollToCenter(Scroll, node.RectTransform!);
        Game.Click(node);
    }

    /// <summary>Where a node's centre stands from the top of the viewport, in canvas pixels.</summary>
    public float CentreInView(int level) =>
        UIExtensions.TransformBoundsTo(Node(level).RectTransform!, Scroll.SceneObject.RectTransform).Center.Y
        - UIExtensions.TransformBoundsTo(Scroll.SceneObject.RectTransform!, Scroll.SceneObject.RectTransform).Y;
}
