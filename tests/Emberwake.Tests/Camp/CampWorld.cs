using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Camp;

/// <summary>
/// The battle scene reduced to what the camp meets: the saved variables, the game state with the
/// three heroes on the battle screen, the inventory, the registry with its floating number, the
/// campfire offer with its pointing hand, and the camp itself built by its builder. It starts on
/// the battle; <see cref="OpenCamp"/> goes to the camp as the campfire button does.
/// </summary>
internal sealed class CampWorld : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LocalServices _services;

    public CampWorld(IRandom? random = null, bool openOnCamp = false)
    {
        Test = new TestRuntime(random: random);
        _services = LocalPlatform.AddLocalServices(Test.Runtime, _folder.Root, _ => { });
        Test.Runtime.Services.Set<IDeviceClock>(Clock);
        Test.Load(scene => Build(scene, openOnCamp), "Game");
        Test.Step();
    }

    public TestRuntime Test { get; }
    public ManualDeviceClock Clock { get; } = new(new DateTime(2026, 12, 24, 20, 0, 0));
    public CampScreen Camp { get; private set; } = null!;
    public GameInfos Infos { get; private set; } = null!;
    public Inventory Inventory { get; private set; } = null!;
    public SceneObject GameScreen { get; private set; } = null!;
    public SceneObject CampfireDialog { get; private set; } = null!;
    public SceneObject Hand { get; private set; } = null!;
    public CloudVariables Saved => CloudVariables.I!;

    public HeroStats Lucius => Infos.archer!;
    public HeroStats Wayde => Infos.warrior!;
    public HeroStats Selene => Infos.witch!;
    public HeroStats[] Heroes => new[] { Lucius, Wayde, Selene };
    public Player[] Players => new[] { Infos.archerPlayer!, Infos.warriorPlayer!, Infos.witchPlayer! };

    private void Build(Scene scene, bool openOnCamp)
    {
        SceneObject saved = scene.CreateObject(CloudVariables.RootObject);
        saved.AddComponent<CloudVariables>();
        saved.AddComponent<SpellsVariables>();
        saved.AddComponent<StoreVariables>();

        Inventory = scene.CreateObject("Inventory").AddComponent<Inventory>();

        SceneObject assetsObject = scene.CreateObject(GameAssets.ObjectName);
        GameAssets assets = assetsObject.AddComponent<GameAssets>();
        assets.dmgPopup = new Prefab("DamagePopup", static () =>
        {
            var popup = new SceneObject("DamagePopup");
            popup.AddComponent<Text>();
            popup.AddComponent<DamagePopup>();
            return popup;
        });

        GameScreen = scene.CreateObject("GameScreen");
        GameScreen.SetActive(!openOnCamp);
        SceneObject status = scene.CreateObject(GameInfos.ObjectName);
        Infos = status.AddComponent<GameInfos>();
        (Infos.archerPlayer, Infos.archer) = Hero(GameScreen, HeroTuning.Lucius);
        (Infos.warriorPlayer, Infos.warrior) = Hero(GameScreen, HeroTuning.Wayde);
        (Infos.witchPlayer, Infos.witch) = Hero(GameScreen, HeroTuning.Selene);
        CampfireDialog = scene.CreateObject("CampfireDialog", GameScreen);
        CampfireDialog.SetActive(false);
        Hand = scene.CreateObject("Hand", CampfireDialog);
        Infos.campfireDialog = CampfireDialog;
        Infos.campfireTutorialHand = Hand;

        SceneObject campfire = scene.CreateObject("Campfire");
        campfire.SetActive(openOnCamp);
        Camp = CampScreen.Build(campfire);
        assets.gameScreen = GameScreen;
        assets.campfire = campfire;
    }

    private static (Player, HeroStats) Hero(SceneObject parent, HeroTuning.Hero tuning)
    {
        var obj = new SceneObject(tuning.Name, parent);
        HeroStats stats = obj.AddComponent<HeroStats>();
        HeroTuning.Apply(stats, tuning);
        return (obj.AddComponent<Player>(), stats);
    }

    /// <summary>Leaves the battle for the camp, as the campfire button does.</summary>
    public void OpenCamp()
    {
        GameScreen.SetActive(false);
        Camp.Campfire.SetActive(true);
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
