using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Map;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Camp;

/// <summary>
/// The camp as the game builds it, over a temporary data folder: the real "Game" scene with no art
/// loaded, its device clock set by the test. The scene opens on the camp, as the game does; unless
/// asked to stay there, the camp's "Back to level" then brings the battle of the saved level, as a
/// player's press would. <see cref="OpenCamp"/> goes back to the camp as the campfire button does.
/// </summary>
internal sealed class CampWorld : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly IDisposable _services;

    public CampWorld(IRandom? random = null, bool openOnCamp = false)
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        Test = new TestRuntime(random: random);
        GameRuntime runtime = Test.Runtime;
        _services = LocalPlatform.AddLocalServices(runtime, _folder.Root, _ => { });
        runtime.Services.Set<IDeviceClock>(Clock);
        runtime.Services.Set<IDevice>(new FakeDevice());
        runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        GameBoot.RegisterScenes(runtime);
        runtime.Scenes.LoadScene(GameScene.Name);
        Test.Step(2);

        Infos = GameInfos.I!;
        GameAssets assets = GameAssets.I!;
        Inventory = Infos.inventory!;
        GameScreen = assets.gameScreen!;
        CampfireDialog = Infos.campfireDialog!;
        Hand = Infos.campfireTutorialHand!;
        Camp = ReadCamp(assets.campfire!);
        if (!openOnCamp)
        {
            Camp.BackToLevel.Press();
            Test.Step();
        }
    }

    public TestRuntime Test { get; }
    public ManualDeviceClock Clock { get; } = new(new DateTime(2026, 12, 24, 20, 0, 0));
    public CampScreen Camp { get; }
    public GameInfos Infos { get; }
    public Inventory Inventory { get; }
    public SceneObject GameScreen { get; }
    public SceneObject CampfireDialog { get; }
    public SceneObject Hand { get; }
    public CloudVariables Saved => CloudVariables.I!;

    public HeroStats Lucius => Infos.archer!;
    public HeroStats Wayde => Infos.warrior!;
    public HeroStats Selene => Infos.witch!;
    public HeroStats[] Heroes => new[] { Lucius, Wayde, Selene };
    public Player[] Players => new[] { Infos.archerPlayer!, Infos.warriorPlayer!, Infos.witchPlayer! };

    /// <summary>The parts of the camp the scene built, found again in it.</summary>
    private static CampScreen ReadCamp(SceneObject campfire)
    {
        T One<T>() where T : Component =>
            campfire.GetComponentInChildren<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"the camp has no {typeof(T).Name}");
        Button Named(string name) =>
            Find(campfire, name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"the camp has no button '{name}'");
        CampfireManager manager = One<CampfireManager>();
        CampfireLife life = One<CampfireLife>();
        CauldronScript cauldron = One<CauldronScript>();
        ChickenScript chickens = One<ChickenScript>();
        var wear = new List<ActivateCampEquipment>();
        campfire.GetComponentsInChildren(wear, includeInactive: true);
        CampFigure Figure(EquipClass hero, Lifebar? bar)
        {
            ActivateCampEquipment figure = wear.Single(w => w.usedBy == hero);
            return new CampFigure(figure.SceneObject, figure.chars!, figure, bar!);
        }
        return new CampScreen(campfire, manager, life, One<Emberwake.Camp.Timer>(), cauldron, chickens,
            Figure(EquipClass.archer, life.archerLifebar), Figure(EquipClass.warrior, life.warriorLifebar), Figure(EquipClass.witch, life.witchLifebar),
            manager.speedUpGemButton!, cauldron.potionButton!,
            new[] { chickens.galinhaComOvo1!, chickens.galinhaComOvo2!, chickens.galinhaComOvo3! }.Select(c => c.GetComponent<Button>()!).ToArray(),
            Named("BackpackButton"), Named("MapButton"), One<RestoreFullHealthCamp>(), Named("BackToLevelButton"),
            One<CampNotice>(), One<CampReadyCue>()) { AdRestoreOffer = One<Emberwake.Camp.Ads.RewardedAdManager>() };
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (SceneObject child in root.Children)
            if ((child.Name == name ? child : Find(child, name)) is { } found) return found;
        return null;
    }

    /// <summary>Leaves the battle for the camp, as the campfire button does.</summary>
    public void OpenCamp() => CampfireDialog.GetComponent<GoCampFromGame>()!.Go();

    /// <summary>
    /// Back to the fight the way the camp's map button goes: the map opens in the camp's place, and
    /// a press on the node of <paramref name="level"/> (a level reached) brings its battle.
    /// </summary>
    public void FightThroughMap(int level)
    {
        Camp.Map.Press();
        Test.Step();
        SceneObject map = GameAssets.I!.mapScreen!;
        Assert.True(map.ActiveInHierarchy, "the map button does not open the map");
        Assert.False(Camp.Campfire.ActiveSelf, "the camp stays under the map");
        var nodes = new List<MapStage>();
        map.GetComponentsInChildren(nodes);
        MapStage node = nodes.Single(n => n.stageLvl == level);
        Button press = new[] { node.on, node.onBoss }.Single(b => b is { ActiveSelf: true })!.GetComponent<Button>()!;
        press.Press();
        Test.Step();
        Assert.False(map.ActiveSelf);
    }

    /// <summary>Sets each hero's health as a share of its maximum (0 is fallen).</summary>
    public void Health(float lucius, float wayde, float selene)
    {
        float[] shares = { lucius, wayde, selene };
        for (int i = 0; i < 3; i++) Heroes[i].currentHealth = Heroes[i].maxHealth * shares[i];
    }

    /// <summary>Game time and the device clock move on together, in large frames.</summary>
    public void Wait(double seconds)
    {
        double end = Test.Runtime.Clock.Time + seconds - 1e-9;
        while (Test.Runtime.Clock.Time < end)
        {
            double step = Math.Min(0.25, end - Test.Runtime.Clock.Time + 1e-9);
            Clock.Advance(step);
            Test.StepBy(step);
        }
    }

    public void Dispose()
    {
        _services.Dispose();
        Test.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A device clock the test sets; the player may also set it back.</summary>
internal sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime start) => Now = start;

    public DateTime Now { get; private set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
