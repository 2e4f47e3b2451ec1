using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Services.SaveVariables;
using Emberwake.Spells;

namespace Emberwake.Desktop.Tests.Sim;

/// <summary>
/// The fewest objects a fight needs, wired as the battle scene wires them: the saved variables,
/// the inventory, the hub and the registry, the three heroes with their numbers from the tuning, three monster
/// slots filled from the monster table, the floating numbers, a level-up button per hero, and an
/// empty camp (so the simulator heals as the camp would).
/// </summary>
internal static class SimBattle
{
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>The same battle with the spells' object, as the game adds it after the battle.</summary>
    public static void WithSpells(Scene scene)
    {
        Build(scene, null);
        SpellRoster.Build(scene);
    }

    /// <param name="monsterDamageFrom">From this level on the monsters hit hard enough to fell the party at once.</param>
    public static Action<Scene> WithDeadlyMonstersFrom(int monsterDamageFrom) => scene => Build(scene, monsterDamageFrom);

    private static void Build(Scene scene, int? monsterDamageFrom)
    {
        SceneObject saved = scene.CreateObject(CloudVariables.RootObject);
        saved.AddComponent<CloudVariables>();
        saved.AddComponent<SpellsVariables>();
        saved.AddComponent<StoreVariables>();

        SceneObject status = scene.CreateObject(GameInfos.ObjectName);
        LevelMonsterManager spawning = status.AddComponent<LevelMonsterManager>();
        Inventory inventory = status.AddComponent<Inventory>();
        GameInfos infos = status.AddComponent<GameInfos>();
        Players players = status.AddComponent<Players>();
        infos.inventory = inventory;
        infos.players = players;
        infos.levelMonsterManager = spawning;
        spawning.Infos = infos;

        SceneObject registry = scene.CreateObject(GameAssets.ObjectName);
        GameAssets assets = registry.AddComponent<GameAssets>();
        assets.gameInfos = infos;
        var table = new WorldMonsterList();
        table.createMonstersList();
        // Bosses strike twice as hard every third hit, with an effect shown over the hero.
        assets.monsterArray = MonsterTemplates.Build(table, new Prefab("PowerHit", () => new SceneObject("PowerHit")));
        assets.dmgPopup = new Prefab("DamagePopup", () =>
        {
            var popup = new SceneObject("DamagePopup");
            popup.AddComponent<Text>();
            popup.AddComponent<DamagePopup>();
            return popup;
        });

        SceneObject campfire = scene.CreateObject("Campfire");
        campfire.SetActive(false);
        assets.campfire = campfire;

        SceneObject screen = scene.CreateObject(GameScreen.ObjectName);
        GameScreen counters = screen.AddComponent<GameScreen>();
        counters.coinsTextObject = scene.CreateObject("Coins", screen);
        counters.gemsTextObject = scene.CreateObject("Gems", screen);
        assets.gameScreen = screen;

        var party = new Dictionary<string, (Player Player, HeroStats Stats)>();
        foreach (HeroTuning.Hero hero in HeroTuning.All)
        {
            SceneObject figure = scene.CreateObject(hero.Name, screen);
            HeroStats stats = figure.AddComponent<HeroStats>();
            HeroTuning.Apply(stats, hero);
            party[hero.Name] = (figure.AddComponent<Player>(), stats);
        }
        (infos.archerPlayer, infos.archer) = party["Lucius"];
        (infos.warriorPlayer, infos.warrior) = party["Wayde"];
        (infos.witchPlayer, infos.witch) = party["Selene"];
        (players.lucius, players.wayde, players.selene) = (infos.archer, infos.warrior, infos.witch);

        var slots = new WaveSpawner[3];
        for (int i = 0; i < 3; i++) slots[i] = scene.CreateObject($"waveSpawner{i + 1}", screen).AddComponent<WaveSpawner>();
        (infos.waveSpawner1, infos.waveSpawner2, infos.waveSpawner3) = (slots[0].SceneObject, slots[1].SceneObject, slots[2].SceneObject);
        (spawning.spawn1, spawning.spawn2, spawning.spawn3) = (slots[0], slots[1], slots[2]);

        // Selene's button first: the idle player must not depend on the order it finds them in.
        foreach (string hero in new[] { "Selene", "Lucius", "Wayde" })
            scene.CreateObject("LevelUp" + hero, screen).AddComponent<LevelUP>().heroName = hero;

        if (monsterDamageFrom is { } from) screen.AddComponent<DeadlyMonsters>().fromLevel = from;
    }

    /// <summary>Makes every monster of a level from <see cref="fromLevel"/> on strike far beyond any hero's health.</summary>
    private sealed class DeadlyMonsters : Component
    {
        public int fromLevel;

        protected override void Update()
        {
            GameInfos? infos = GameInfos.I;
            if (infos == null || infos.Level < fromLevel) return;
            foreach (SceneObject? slot in new[] { infos.waveSpawner1, infos.waveSpawner2, infos.waveSpawner3 })
                if (slot?.GetComponent<WaveSpawner>()?.ActualMonster is { } m) m.baseDamage = 1e9f;
        }
    }
}
