using System.Diagnostics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Emberwake.Scenes;
using Emberwake.Spells;

namespace Emberwake.Desktop.Sim;

/// <summary>
/// Plays the battle scene with no window, one fixed 1/60 s frame after another and as fast as the
/// computer allows, from a fresh save held in memory, with the idle player's hands on the level-up
/// buttons, the spell buttons and the items that drop. The scene is the game's own "Game" by default, loaded as the game loads it; a builder
/// can stand in for it. The run is active on the thread that makes the simulator until disposed.
/// </summary>
public sealed class BattleSimulator : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>The camp heals a hero from nothing to full in this long.</summary>
    public const double CampHealSeconds = Camp.Timer.FULL_HEAL_SECONDS;

    /// <summary>The campfire offer follows the last hero's fall by this long.</summary>
    public const double CampOfferSeconds = GameInfos.CAMP_OFFER_DELAY;

    /// <summary>Frames between two looks at the wall clock for a progress report (ten simulated minutes).</summary>
    private const long ProgressFrames = 60 * 600;

    /// <summary>Wall seconds between two progress reports.</summary>
    private const double ProgressEverySeconds = 2;

    private readonly SimOptions _options;
    private readonly string _sceneName;
    private readonly ManualTimeSource _wallClock = new();
    private readonly RunActivation _activation;
    private readonly IdlePlayer _player;
    private readonly List<LevelRow> _rows = new();
    private readonly List<Retreat> _retreats = new();

    private GameInfos _infos = null!;
    private HeroStats[] _heroes = null!;
    private Player[] _party = null!;
    private LevelUP[] _levelUps = null!;
    private long[] _costs = null!;
    private GoCampFromGame? _campButton;
    private SceneObject? _battleScreen;
    private SpellManager? _spells;
    private Inventory? _inventory;
    private int _inventoryLooked = -1;

    private long _frames;
    private int _frontier;
    private double _frontierSince;
    private int _frontierDefeats;

    /// <param name="buildScene">Builds the battle scene in place of the game's; null loads the game's "Game".</param>
    public BattleSimulator(SimOptions options, Action<Scene>? buildScene = null, string sceneName = GameScene.Name)
    {
        _options = options;
        _sceneName = sceneName;
        _player = new IdlePlayer(options.RetreatAfter);
        Runtime = new GameRuntime(new SeededRandom(options.Seed), new CountingLog(), _wallClock) { RethrowComponentErrors = true };
        ServiceRegistry services = Runtime.Services;
        services.Set<IGamesService>(Games);
        services.Set<IKeyValueStore>(new MemoryKeyValueStore());
        services.Set<IDevice>(new HeadlessDevice());
        services.Set<ILocalization>(Localization());
        if (buildScene != null) Runtime.Scenes.Register(sceneName, buildScene);
        else GameBoot.RegisterScenes(Runtime);
        if (!Runtime.Scenes.Has(sceneName)) throw new SimulationException($"There is no scene named '{sceneName}' to simulate.");
        _activation = Runtime.Activate();
    }

    public GameRuntime Runtime { get; }
    public MemoryGamesService Games { get; } = new();

    public IReadOnlyList<LevelRow> Rows => _rows;
    public IReadOnlyList<Retreat> Retreats => _retreats;

    /// <summary>Game seconds played so far.</summary>
    public double SimulatedSeconds => _frames * Frame;

    /// <summary>The level being fought; 0 before the battle is found.</summary>
    public int Level => _infos?.Level ?? 0;

    /// <summary>Game seconds of those spent between a defeat and the return to the battle.</summary>
    public double CampSeconds { get; private set; }

    /// <summary>Rests after which the party was not healed by the scene's camp, so the simulator healed it.</summary>
    public int StandInHeals { get; private set; }

    /// <summary>Wall seconds spent stepping the scene.</summary>
    public double WallSeconds { get; private set; }

    /// <summary>Presses of the heroes' spell buttons, each made when the spell was ready.</summary>
    public long SpellPresses { get; private set; }

    /// <summary>Items put on, each because it defended better than what its hero wore in that slot.</summary>
    public int ItemsWorn { get; private set; }

    /// <summary>Set when a level took longer than allowed: the run stopped there.</summary>
    public int? GaveUpAt { get; private set; }

    /// <summary>Raised once the scene is loaded and its battle found, before play begins.</summary>
    public event Action? Started;

    /// <summary>Raised with each reported level as it is cleared.</summary>
    public event Action<LevelRow>? RowCleared;

    /// <summary>Raised after every frame the run steps, before the idle player looks at it (a host draws here).</summary>
    public event Action? FrameStepped;

    /// <summary>Raised every two wall seconds or so on a long run.</summary>
    public event Action<SimProgress>? Progress;

    /// <summary>
    /// Loads the scene and plays until the last asked level is cleared or a level takes longer than
    /// allowed. Throws <see cref="SimulationException"/> when the scene holds no battle to play.
    /// </summary>
    public void Run()
    {
        Runtime.Scenes.LoadScene(_sceneName);
        Step();
        FindBattle(Runtime.Scenes.ActiveScene!);
        Started?.Invoke();

        var wall = Stopwatch.StartNew();
        double lastReport = 0;
        long nextLook = ProgressFrames;
        _frontier = MaxLevel();
        _frontierSince = SimulatedSeconds;
        ReturnToBattle(_infos.Level);
        while (_frontier <= _options.LastLevel)
        {
            Step();
            if (PartyFallen()) Defeat();
            if (SimulatedSeconds - _frontierSince > _options.GiveUpAfterSeconds)
            {
                GaveUpAt = _frontier;
                break;
            }
            if (_frames >= nextLook)
            {
                nextLook = _frames + ProgressFrames;
                if (wall.Elapsed.TotalSeconds - lastReport < ProgressEverySeconds) continue;
                lastReport = wall.Elapsed.TotalSeconds;
                Progress?.Invoke(new SimProgress(_frontier, _options.LastLevel, SimulatedSeconds, lastReport));
            }
        }
        WallSeconds = wall.Elapsed.TotalSeconds;
    }

    public void Dispose() => _activation.Dispose();

    private void FindBattle(Scene scene)
    {
        _infos = GameInfos.I ?? throw new SimulationException(
            $"The scene '{scene.Name}' has no GameInfos (the object '{GameInfos.ObjectName}'): there is no battle in it to simulate.");
        if (_infos.variables == null)
            throw new SimulationException($"The scene '{scene.Name}' has no saved variables ('SaveVariablesRoot'), so there are no coins or levels to play with.");
        if (_infos.archer == null || _infos.warrior == null || _infos.witch == null
            || _infos.archerPlayer == null || _infos.warriorPlayer == null || _infos.witchPlayer == null)
            throw new SimulationException($"The battle of the scene '{scene.Name}' lacks a hero: GameInfos needs the archer, the warrior and the witch.");
        _heroes = Array.ConvertAll(HeroTuning.All, h => _infos.statsOf(h.Class)!);
        _party = Array.ConvertAll(HeroTuning.All, h => _infos.playerOf(h.Class)!);

        var found = new List<LevelUP>();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        if (found.Count == 0)
            throw new SimulationException($"The battle of the scene '{scene.Name}' has no level-up buttons (LevelUP), so its heroes can never grow.");
        // In the party order: ties between equal costs always go the same way.
        found.Sort((a, b) => Rank(a.heroName).CompareTo(Rank(b.heroName)));
        _levelUps = found.ToArray();
        _costs = new long[_levelUps.Length];
        _campButton = scene.FindComponent<GoCampFromGame>();
        _battleScreen = GameAssets.I?.gameScreen;
        // A battle without spells is played as it stands, with the level-up buttons alone.
        _spells = _options.CastSpells ? SpellManager.I : null;
        _inventory = _options.WearDrops ? _infos.inventory : null;

        static int Rank(string hero)
        {
            int i = Array.IndexOf(HeroTuning.All, HeroTuning.Named(hero));
            return i < 0 ? HeroTuning.All.Length : i;
        }
    }

    /// <summary>One frame of the game, then what the idle player does after looking at it.</summary>
    private void Step()
    {
        _wallClock.Advance(Frame);
        Runtime.Step(Frame);
        _frames++;
        FrameStepped?.Invoke();
        if (_infos == null) return;
        if (_spells != null) PressReadySpells();
        if (_options.BuyLevels) BuyLevelUps();
        if (_inventory != null) WearBetterItems();
        NoteClearedLevels();
    }

    private void StepFor(double seconds)
    {
        long end = _frames + (long)Math.Ceiling(seconds / Frame - 1e-9);
        while (_frames < end) Step();
    }

    // Costs change only with a hero's level, which only a purchase changes: with the coins as they
    // were last frame nothing new can be bought, and the costs need not be read again.
    private long _coinsLooked = -1;

    private void BuyLevelUps()
    {
        long coins = _infos.variables!.coins;
        if (coins == _coinsLooked) return;
        while (true)
        {
            for (int i = 0; i < _levelUps.Length; i++) _costs[i] = _levelUps[i].costToNextLevel();
            int pick = IdlePlayer.ChooseLevelUp(_costs, _infos.variables!.coins);
            if (pick < 0 || !_levelUps[pick].levelUp()) break;
            _infos.heroLvlUp(_levelUps[pick].heroName);
        }
        _coinsLooked = _infos.variables.coins;
    }

    /// <summary>
    /// After a drop (or anything else that changed the items), each hero puts on the best of his
    /// items for each slot when it beats what he wears, as a press on it in the item list would.
    /// </summary>
    private void WearBetterItems()
    {
        Inventory inventory = _inventory!;
        if (inventory.changeCount == _inventoryLooked) return;
        _inventoryLooked = inventory.changeCount;
        for (int h = 0; h < _heroes.Length; h++)
        {
            EquipClass usedBy = HeroTuning.All[h].Class;
            foreach (ItemType slot in WornSlots)
            {
                if (IdlePlayer.ChooseToWear(inventory.getAllFor(usedBy, slot), inventory.getEquiped(usedBy, slot)) is not { } better) continue;
                _heroes[h].wear(better);
                ItemsWorn++;
            }
        }
    }

    private static readonly ItemType[] WornSlots = { ItemType.helmet, ItemType.armor, ItemType.boots };

    /// <summary>
    /// Each hero's spell button, pressed through its own handler (so the press is counted as a
    /// player's is) whenever its spell is ready, while the battle is on screen and someone stands.
    /// </summary>
    private void PressReadySpells()
    {
        if (_battleScreen is { ActiveInHierarchy: false } || PartyFallen()) return;
        foreach (HeroTuning.Hero hero in HeroTuning.All)
        {
            if (_spells!.selectedSpellOf(hero.Class) is not { } spell || !IdlePlayer.WouldCast(spell)) continue;
            _spells.useSpellOf(hero.Class);
            SpellPresses++;
        }
    }

    private int MaxLevel() => _infos.variables!.maxLevel;

    // The highest level reached moves on exactly when a level is cleared for the first time.
    private void NoteClearedLevels()
    {
        int reached = MaxLevel();
        while (_frontier < reached)
        {
            int level = _frontier;
            _player.LevelCleared();
            if (level >= _options.FirstLevel && level <= _options.LastLevel)
            {
                var row = new LevelRow(level, SimulatedSeconds - _frontierSince, SimulatedSeconds,
                    _infos.archer!.level, _infos.warrior!.level, _infos.witch!.level, _infos.variables!.coins, _frontierDefeats);
                _rows.Add(row);
                RowCleared?.Invoke(row);
            }
            _frontier++;
            _frontierSince = SimulatedSeconds;
            _frontierDefeats = 0;
        }
    }

    private bool PartyFallen()
    {
        foreach (HeroStats h in _heroes)
            if (!h.isDead()) return false;
        return true;
    }

    /// <summary>The party fell: take the campfire offer, rest until healed, and fight again (perhaps a level back).</summary>
    private void Defeat()
    {
        int level = _infos.Level;
        double fellAt = SimulatedSeconds;
        _frontierDefeats++;
        StepFor(CampOfferSeconds + Frame);
        GoToCamp();
        RestAtCamp();
        int next = _player.AfterDefeat(level);
        if (next != level) _retreats.Add(new Retreat(level, next, SimulatedSeconds));
        ReturnToBattle(next);
        CampSeconds += SimulatedSeconds - fellAt;
    }

    private void GoToCamp()
    {
        if (_campButton != null) _campButton.Go();
        else
        {
            GameAssets? assets = GameAssets.I;
            assets?.gameScreen?.SetActive(false);
            assets?.campfire?.SetActive(true);
        }
        // The camp takes the offer down when it opens; without a camp the player does.
        _infos.hideCampfireButton();
    }

    // The camp heals the party within its countdown. A scene whose camp does not heal (or has no
    // camp yet) gets what the camp would have given: everyone full once the countdown is over.
    private void RestAtCamp()
    {
        long end = _frames + (long)Math.Ceiling(CampHealSeconds / Frame);
        while (_frames < end && !PartyFull()) Step();
        if (PartyFull()) return;
        StandInHeals++;
        foreach (Player p in _party) p.ressurect(1f);
    }

    private bool PartyFull()
    {
        foreach (HeroStats h in _heroes)
            if (h.currentHealth < h.maxHealth) return false;
        return true;
    }

    /// <summary>As a level of the world map does: the level is set (fresh monsters), the camp goes and the battle shows.</summary>
    private void ReturnToBattle(int level)
    {
        GameAssets? assets = GameAssets.I;
        assets?.campfire?.SetActive(false);
        assets?.gameScreen?.SetActive(true);
        _infos.SetLevel(level);
    }

    private static ILocalization Localization()
    {
        string strings = Path.Combine(AppContext.BaseDirectory, "assets", "strings");
        return Directory.Exists(strings) ? LocalizationTable.LoadFolder(strings) : new LocalizationTable(new Dictionary<int, Dictionary<string, string>>());
    }

    /// <summary>The debug log of a run nobody reads: only counted.</summary>
    private sealed class CountingLog : ILog
    {
        public long Lines { get; private set; }
        public void Log(string line) => Lines++;
    }
}
