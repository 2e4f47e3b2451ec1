using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Services.Achievements;
using Emberwake.Services.SaveVariables;
using Emberwake.Spells;
using Emberwake.Tests.Platform;
using Emberwake.Scenes;
using Emberwake.Tests.Shell.Support;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

/// <summary>
/// The battle as the game builds it, over a temporary data folder: the real "Game" scene, opened
/// on the battle at the saved level (as the development start does), with no art loaded. The saved
/// progress can be set before the scene opens; random draws come from a seeded source that a test
/// may replace by a scripted one at any point. The top bar is read back as the player sees it.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly IDisposable _services;

    /// <param name="saved">Runs on the loaded saved variables before the battle scene exists, as a stored game would.</param>
    /// <param name="items">Owned items, stored before the inventory reads them.</param>
    public BattleFixture(int seed = 1234, Action<CloudVariables>? saved = null, params Emberwake.Equipment.Equipment[] items)
        : this(seed, saved, null, items)
    {
    }

    /// <param name="art">The host's art keeper, for tests of what the battle asks for ahead; none by default.</param>
    public BattleFixture(int seed, Action<CloudVariables>? saved, IArtPreloader? art, params Emberwake.Equipment.Equipment[] items)
    {
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        Random = new RecordingRandom(new SeededRandom(seed));
        Test = new TestRuntime(random: Random);
        GameRuntime runtime = Test.Runtime;
        _services = LocalPlatform.AddLocalServices(runtime, _folder.Root, Test.Log.Log);
        runtime.Services.Set<IDevice>(new FakeDevice());
        if (art != null) runtime.Services.Set(art);
        runtime.Services.Set<ILocalization>(LocalizationTable.LoadFolder(Path.Combine(AppContext.BaseDirectory, "assets", "strings")));
        GameBoot.RegisterScenes(runtime);

        // The stored game: written through the saved variables before the battle opens on it.
        Test.Load(scene =>
        {
            SceneObject root = scene.CreateObject(CloudVariables.RootObject);
            root.AddComponent<CloudVariables>();
            root.AddComponent<SpellsVariables>();
            root.AddComponent<StoreVariables>();
        }, "Stored");
        CloudVariables stored = CloudVariables.I!;
        saved?.Invoke(stored);
        if (items.Length > 0) stored.inventoryJson = InventoryText.encode(items);

        // The battle scene replaces the stored one at the end of this frame. It opens on the camp, as
        // the game does; the camp's "Back to level" then brings the battle of the saved level, as a
        // player's press would.
        // Built on a thread of its own, as the game builds its scenes while the loading screen runs.
        Scene built = null!;
        TestRuntime.OnOwnThread(() => built = runtime.Scenes.Build(GameScene.Name));
        runtime.Scenes.LoadScene(built);
        Test.Step(2);
        Saved = CloudVariables.I!;
        Infos = GameInfos.I!;
        Assets = GameAssets.I!;
        Inventory = Infos.inventory!;
        Manager = Infos.levelMonsterManager!;
        for (int i = 0; i < 3; i++) Slots[i] = new[] { Infos.waveSpawner1, Infos.waveSpawner2, Infos.waveSpawner3 }[i]!.GetComponent<WaveSpawner>()!;
        GameScreen = Assets.gameScreen!;
        Campfire = Assets.campfire!;
        FinishMessage = Assets.gameFinishMessage!;
        Emberwake.Core.GameScreen screen = GameScreen.GetComponent<GameScreen>()!;
        CoinCounter = screen.coinsTextObject!;
        GemCounter = screen.gemsTextObject!;
        Lucius = Infos.archerPlayer!;
        Wayde = Infos.warriorPlayer!;
        Selene = Infos.witchPlayer!;

        // Everyone stands still until the battle shows, so every test begins with full health
        // everywhere and the level's monsters fresh.
        foreach (Player p in Heroes) p.heroStats.atkPerSecond = 0;
        var ways = new List<Emberwake.Camp.FightFromCamp>();
        Campfire.GetComponentsInChildren(ways, includeInactive: true);
        ways.Single(w => w.straightToLevel).Fight();
        Test.Step();
        foreach (HeroTuning.Hero hero in HeroTuning.All) Infos.statsOf(hero.Class)!.atkPerSecond = hero.AtkPerSecond;
    }

    /// <summary>The heroes in the party order.</summary>
    public Player[] Heroes => Array.ConvertAll(HeroTuning.All, h => Infos.playerOf(h.Class)!);

    /// <summary>Heroes that never swing, so only the monsters act.</summary>
    public void HoldHeroes()
    {
        foreach (Player p in Heroes) p.heroStats.atkPerSecond = 0;
    }

    public TestRuntime Test { get; }
    public RecordingRandom Random { get; }
    public Scene Scene => Test.Scene;
    public CloudVariables Saved { get; }
    public GameInfos Infos { get; }
    public GameAssets Assets { get; }
    public Inventory Inventory { get; }
    public LevelMonsterManager Manager { get; }
    public WaveSpawner[] Slots { get; } = new WaveSpawner[3];
    public SceneObject GameScreen { get; }
    public SceneObject Campfire { get; }
    public SceneObject FinishMessage { get; }

    /// <summary>Where the coin and gem popups rise, under their counters on the top bar.</summary>
    public SceneObject CoinCounter { get; }
    public SceneObject GemCounter { get; }
    public Player Lucius { get; }
    public Player Wayde { get; }
    public Player Selene { get; }

    /// <summary>What the top bar shows: the coins, the gems, the level line and the stage's name.</summary>
    public string CoinsShown => HudText("GoldCounter", "Amount");
    public string GemsShown => HudText("GemCounter", "Amount");
    public string LevelShown => HudText("LevelText");
    public string StageShown => HudText("StageName");

    private string HudText(string name, params string[] path)
    {
        SceneObject? at = Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"'{name}' is not shown");
        foreach (string child in path) at = at?.FindChild(child);
        return at?.GetComponent<Text>()?.Value ?? "(no text)";
    }

    public Achievement Achievements => Achievement.GetInstance();
    /// <summary>The best scores the games service keeps, by leaderboard name.</summary>
    public List<(string Board, long Score)> Leaderboard =>
        Test.Runtime.Services.Get<IGamesServiceRecords>().BestScore(GPGSIds.Of(Test.Runtime).leaderboard_level) is { } best
            ? new List<(string, long)> { (GooglePlayUtil.leaderboard_level, best.Score) }
            : new List<(string, long)>();

    /// <summary>The monster standing in a slot, dead or alive; null for an empty slot.</summary>
    public Monster? InSlot(int slot) => Slots[slot].ActualMonster;

    /// <summary>The template names standing in the three slots ("-" for an empty one).</summary>
    public string SlotNames() => string.Join(" ", Slots.Select(s => s.ActualMonster?.SceneObject.Name.Replace("(Clone)", "") ?? "-"));

    /// <summary>From now on every draw must be one of <paramref name="draws"/>, in order.</summary>
    public ScriptedRandom Script(params double[] draws)
    {
        var scripted = new ScriptedRandom(draws);
        Random.Source = scripted;
        return scripted;
    }

    /// <summary>Jumps to a level with the monsters of its table (never a mimic), then draws from a seeded source again.</summary>
    public void SpawnLevel(int level, int seed = 1)
    {
        Script(0.5);
        Infos.SetLevel(level);
        Seed(seed);
    }

    /// <summary>Back to a seeded source.</summary>
    public void Seed(int seed) => Random.Source = new SeededRandom(seed);

    /// <summary>Kills every monster of the level with the heroes' damage colour, as their hits would.</summary>
    public void KillAll()
    {
        foreach (WaveSpawner s in Slots)
            if (s.ActualMonster is { } m && !m.IsDead()) m.TakeDamage(int.MaxValue, Color.White);
    }

    /// <summary>
    /// The texts of the floating numbers now over an object, oldest first: those put under it, and
    /// those of the battle's number layer that stand over it.
    /// </summary>
    public List<string> PopupsOver(SceneObject target) =>
        NumbersOver(target).Select(p => p.number?.Value ?? p.SceneObject.GetComponentInChildren<Text>()!.Value).ToList();

    /// <summary>The floating numbers now over an object, oldest first.</summary>
    public List<DamagePopup> NumbersOver(SceneObject target)
    {
        var popups = new List<DamagePopup>();
        target.GetComponentsInChildren(popups);
        if (Assets.numbersLayer is { } layer && layer != target)
        {
            var layered = new List<DamagePopup>();
            layer.GetComponentsInChildren(layered);
            popups.AddRange(layered.Where(p => p.over == target));
        }
        return popups.Where(p => !p.SceneObject.IsDestroyed).ToList();
    }

    public void Dispose()
    {
        _services.Dispose();
        Test.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A random source that passes every draw on and writes down what it handed out.</summary>
internal sealed class RecordingRandom : IRandom
{
    public RecordingRandom(IRandom source) => Source = source;

    public IRandom Source { get; set; }

    /// <summary>Every draw handed out, in order.</summary>
    public List<double> Handed { get; } = new();

    public float Value => Note(Source.Value);

    public int Range(int min, int max) => (int)Note(Source.Range(min, max));

    public float Range(float min, float max) => Note(Source.Range(min, max));

    private float Note(float v)
    {
        Handed.Add(v);
        return v;
    }
}
