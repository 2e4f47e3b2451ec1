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
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Core;

/// <summary>
/// The few objects a fight needs, over a temporary data folder: the saved variables, the game
/// state with its three slots and the monster table, the three heroes, the inventory, the asset
/// registry with the real monster templates and plain stand-ins for the effects, and the battle
/// screen's counters. The saved progress can be set before the battle starts; random draws come
/// from a seeded source that a test may replace by a scripted one at any point.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="saved">Runs on the loaded saved variables before any battle object exists, as a stored game would.</param>
    /// <param name="items">Owned items, stored before the inventory reads them.</param>
    public BattleFixture(int seed = 1234, Action<CloudVariables>? saved = null, params Emberwake.Equipment.Equipment[] items)
    {
        Random = new RecordingRandom(new SeededRandom(seed));
        Test = new TestRuntime(random: Random);
        var cloud = new LocalCloudSave(_folder.Root, _ => { }) { WriteIntervalSeconds = 0 };
        Test.Runtime.Services.Set<IGamesService>(new LocalGamesService(_folder.Root, cloud, _ => { }) { Delays = ServiceDelays.None });
        Test.Runtime.Services.Set<IKeyValueStore>(new MemoryKeyValueStore());

        Test.Load(scene =>
        {
            SceneObject root = scene.CreateObject(CloudVariables.RootObject);
            root.AddComponent<CloudVariables>();
            root.AddComponent<SpellsVariables>();
            root.AddComponent<StoreVariables>();
        }, "Game");
        Saved = CloudVariables.I!;
        saved?.Invoke(Saved);
        if (items.Length > 0) Saved.inventoryJson = InventoryText.encode(items);

        Scene.Add(BuildBattle());

        // On start the spawner finds the slots of a short level unfilled and brings the level's
        // monsters once more after its pause; the fixture lets that pass with everyone standing
        // still, so every test begins with full health everywhere and fresh monsters.
        foreach (Player p in Heroes) p.heroStats.atkPerSecond = 0;
        do
        {
            Test.Step();
            SetMonstersSlowed(1);
        }
        while (Scene.RoutineCount > 0);
        SetMonstersSlowed(0);
        foreach ((Player p, HeroTuning.Hero t) in Heroes.Zip(new[] { HeroTuning.Lucius, HeroTuning.Wayde, HeroTuning.Selene }))
            p.heroStats.atkPerSecond = t.AtkPerSecond;
    }

    public Player[] Heroes => new[] { Lucius, Wayde, Selene };

    private void SetMonstersSlowed(float slowed)
    {
        foreach (WaveSpawner s in Slots)
            if (s.ActualMonster != null) s.ActualMonster.reducedAttackSpeed = slowed;
    }

    /// <summary>Heroes that never swing, so only the monsters act.</summary>
    public void HoldHeroes()
    {
        foreach (Player p in Heroes) p.heroStats.atkPerSecond = 0;
    }

    public TestRuntime Test { get; }
    public RecordingRandom Random { get; }
    public Scene Scene => Test.Scene;
    public CloudVariables Saved { get; }
    public GameInfos Infos { get; private set; } = null!;
    public GameAssets Assets { get; private set; } = null!;
    public Inventory Inventory { get; private set; } = null!;
    public LevelMonsterManager Manager { get; private set; } = null!;
    public WaveSpawner[] Slots { get; } = new WaveSpawner[3];
    public SceneObject GameScreen { get; private set; } = null!;
    public SceneObject Campfire { get; private set; } = null!;
    public SceneObject FinishMessage { get; private set; } = null!;
    public SceneObject CoinCounter { get; private set; } = null!;
    public SceneObject GemCounter { get; private set; } = null!;
    public Player Lucius { get; private set; } = null!;
    public Player Wayde { get; private set; } = null!;
    public Player Selene { get; private set; } = null!;

    public Achievement Achievements => Achievement.GetInstance();
    public List<(string Board, long Score)> Leaderboard => GooglePlayUtil.Current.Reported;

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

    /// <summary>The texts of the floating numbers now over an object, oldest first.</summary>
    public List<string> PopupsOver(SceneObject target)
    {
        var popups = new List<DamagePopup>();
        target.GetComponentsInChildren(popups);
        return popups.Where(p => !p.SceneObject.IsDestroyed).Select(p => p.GetComponent<Text>()!.Value).ToList();
    }

    public void Dispose()
    {
        Test.Dispose();
        _folder.Dispose();
    }

    /// <summary>A floating number: a text that rises and fades.</summary>
    public static readonly Prefab Popup = new("DamagePopup", () =>
    {
        var o = new SceneObject("DamagePopup");
        o.AddComponent<Text>();
        o.AddComponent<DamagePopup>();
        return o;
    });

    private static Prefab Marker(string name) => new(name, () => new SceneObject(name));

    private SceneObject BuildBattle()
    {
        var battle = new SceneObject("Battle");

        // The asset registry, with the real monster templates; the effects are plain markers.
        var table = new WorldMonsterList();
        table.createMonstersList();
        var assetsObject = new SceneObject(GameAssets.ObjectName, battle);
        Assets = assetsObject.AddComponent(new GameAssets
        {
            monsterArray = MonsterTemplates.Build(table, Marker("SpecialAttack")),
            dmgPopup = Popup,
            coinDrop = Marker("CoinDrop"),
            gemDrop = Marker("GemDrop"),
            dropChest = Marker("DropChest"),
            hitEffect = Marker("HitEffect"),
            levelUpEffect = Marker("LevelUpEffect"),
            equipDropManager = assetsObject.AddComponent<EquipmentDropManager>(),
            showNewItemDrop = assetsObject.AddComponent<ShowNewItemDrop>(),
        });
        new SceneObject(SpellManager.ObjectName, battle).AddComponent<SpellManager>();

        Campfire = new SceneObject("Campfire", battle);
        Campfire.SetActive(false);
        FinishMessage = new SceneObject("GameFinishMessage", Campfire);
        FinishMessage.SetActive(false);
        GameScreen = new SceneObject(Emberwake.Core.GameScreen.ObjectName, battle);
        CoinCounter = new SceneObject("Coins", GameScreen);
        GemCounter = new SceneObject("Gems", GameScreen);
        GameScreen.AddComponent(new GameScreen { coinsTextObject = CoinCounter, gemsTextObject = GemCounter });
        Assets.gameScreen = GameScreen;
        Assets.campfire = Campfire;
        Assets.gameFinishMessage = FinishMessage;

        // The stage backgrounds, the first one shown.
        var fases = new SceneObject("Fases", GameScreen);
        foreach (WorldMonsters stage in table.worldMonsters)
            new SceneObject(stage.background, fases).SetActive(stage.worldNumber == 1);

        // The saved variables come first in the scene, so the inventory finds the stored items.
        Inventory = new SceneObject("Inventory", battle).AddComponent<Inventory>();

        var status = new SceneObject(GameInfos.ObjectName, battle);
        var slots = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            slots[i] = new SceneObject($"waveSpawner{i + 1}", GameScreen);
            slots[i].Transform.LocalPosition = new Vector2(600 + 150 * i, 800);
            Slots[i] = slots[i].AddComponent<WaveSpawner>();
        }
        // After the game state, so the saved level is restored before the spawner's own first look.
        Manager = new SceneObject("LevelMonsterManager", battle).AddComponent(new LevelMonsterManager { spawn1 = Slots[0], spawn2 = Slots[1], spawn3 = Slots[2] });

        Lucius = Hero(HeroTuning.Lucius);
        Wayde = Hero(HeroTuning.Wayde);
        Selene = Hero(HeroTuning.Selene);
        var players = status.AddComponent(new Players { lucius = Stats(Lucius), wayde = Stats(Wayde), selene = Stats(Selene) });

        Infos = status.AddComponent(new GameInfos
        {
            players = players,
            inventory = Inventory,
            Fases = fases,
            levelMonsterManager = Manager,
            waveSpawner1 = slots[0],
            waveSpawner2 = slots[1],
            waveSpawner3 = slots[2],
            campfireDialog = new SceneObject("CampfireDialog", GameScreen),
            campfireTutorialHand = new SceneObject("CampfireHand", GameScreen),
        });
        Infos.campfireDialog!.SetActive(false);
        Infos.campfireTutorialHand!.SetActive(false);
        Manager.Infos = Infos;
        Assets.gameInfos = Infos;
        Infos.archerPlayer = Lucius;
        Infos.warriorPlayer = Wayde;
        Infos.witchPlayer = Selene;
        Infos.archer = Stats(Lucius);
        Infos.warrior = Stats(Wayde);
        Infos.witch = Stats(Selene);
        return battle;

        // The player takes its numbers when it wakes; until then they sit beside it.
        static HeroStats Stats(Player p) => p.SceneObject.GetComponent<HeroStats>()!;

        Player Hero(HeroTuning.Hero tuning)
        {
            var hero = new SceneObject(tuning.Name, GameScreen);
            HeroTuning.Apply(hero.AddComponent<HeroStats>(), tuning);
            Player player = hero.AddComponent<Player>();
            player.playerCenter = new SceneObject("Center", hero);
            return player;
        }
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
