using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.SaveVariables;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Services.SaveVariables;

/// <summary>
/// One start of the game over a data folder: the real local services and a battle scene reduced
/// to "SaveVariablesRoot". Every save request reaches the disk at once, so starting again without
/// any flush is what a crash right after the last write would leave.
/// </summary>
internal sealed class SavedGame : IDisposable
{
    /// <param name="owner">Collects the runs of one test, so the test can end them all when it ends.</param>
    public SavedGame(string dataFolder, bool developmentBuild = false, string? cloudFolder = null, bool signIn = false, List<IDisposable>? owner = null)
    {
        _owner = owner;
        owner?.Add(this);
        DataFolder = dataFolder;
        CloudFolder = cloudFolder;
        Cloud = new LocalCloudSave(
            Path.Combine(dataFolder, LocalCloudSave.DeviceFileName),
            Path.Combine(cloudFolder ?? dataFolder, LocalCloudSave.CloudFileName),
            Log.Add, knownKeys: SavedKeys.All) { WriteIntervalSeconds = 0 };
        Games = new LocalGamesService(dataFolder, Cloud, Log.Add) { Delays = ServiceDelays.None };
        Test.Runtime.IsDevelopmentBuild = developmentBuild;
        Test.Runtime.Services.Set<IGamesService>(Games);
        Test.Runtime.Services.Set<IKeyValueStore>(new FileKeyValueStore(Path.Combine(dataFolder, FileKeyValueStore.FileName), Log.Add));

        // As the title screen does: sign in and load the cloud before the battle starts.
        if (signIn)
        {
            Games.Initialize(cloudSave: true, autoSignIn: true, autoCloudLoad: true);
            PumpService();
        }

        Test.Load(scene =>
        {
            SceneObject root = scene.CreateObject("SaveVariablesRoot");
            root.AddComponent<CloudVariables>();
            root.AddComponent<SpellsVariables>();
            root.AddComponent<StoreVariables>();
        }, "Game");
        Progress = CloudVariables.I!;
        Spells = SpellsVariables.I!;
        Rewards = StoreVariables.I!;
    }

    private readonly List<IDisposable>? _owner;

    public TestRuntime Test { get; } = new();
    public List<string> Log { get; } = new();
    public string DataFolder { get; }
    public string? CloudFolder { get; }
    public LocalCloudSave Cloud { get; }
    public LocalGamesService Games { get; }
    public CloudVariables Progress { get; }
    public SpellsVariables Spells { get; }
    public StoreVariables Rewards { get; }

    /// <summary>The game started again on the same computer; this run ends first, as a quit would end it.</summary>
    public SavedGame Restart(bool developmentBuild = false, bool signIn = false)
    {
        Dispose();
        return new(DataFolder, developmentBuild, CloudFolder, signIn, _owner);
    }

    /// <summary>Ends the run's activation on this thread.</summary>
    public void Dispose() => Test.Dispose();

    public void PumpService()
    {
        for (int guard = 0; Games.Busy && guard < 100; guard++) Games.Pump(TestRuntime.Frame);
    }

    /// <summary>What the device copy holds for a key, read as a fresh start would.</summary>
    public static LocalCloudSave OnDisk(string dataFolder) => new(dataFolder, _ => { });
}
