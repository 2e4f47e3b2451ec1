using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>Puts the monsters of the current level into the three slots and brings the next ones when a level is cleared.</summary>
public sealed class LevelMonsterManager : Component
{
    /// <summary>On levels that are not boss levels, this share of spawns is a lone mimic in slot 1.</summary>
    public const float MIMIC_CHANCE = 0.02f;

    public GameInfos? Infos;
    public WaveSpawner? spawn1, spawn2, spawn3;

    private readonly WaveSpawner?[] _slots = new WaveSpawner?[3];

    private WaveSpawner?[] Slots()
    {
        _slots[0] = spawn1;
        _slots[1] = spawn2;
        _slots[2] = spawn3;
        return _slots;
    }

    protected override void Start() => SpawnMonsters();

    /// <summary>Starts the respawn when any slot is empty or holds a dead monster.</summary>
    public void SpawnMonsters()
    {
        if (IsAllAlive()) return;
        StartRoutine(Respawn());
    }

    private bool IsAllAlive()
    {
        foreach (WaveSpawner? s in Slots())
            if (s?.ActualMonster == null || s.ActualMonster.IsDead()) return false;
        return true;
    }

    public void RemoveMonsters()
    {
        foreach (WaveSpawner? s in Slots()) s?.destroyActualMonster(0);
    }

    /// <summary>
    /// Counts the fillings of the slots. A hit carries the round it was swung in and lands only in
    /// that round, so a swing at the level just left never strikes (or kills) the next level's monsters.
    /// </summary>
    public int spawnRound { get; private set; }

    /// <summary>Fills the three slots for the current level at once; one draw decides a mimic level.</summary>
    public void DoSpawn()
    {
        spawnRound++;
        GameInfos? infos = Infos ?? GameInfos.I;
        GameAssets? assets = GameAssets.I;
        float r = Random.Value;
        if (infos == null || assets == null) return;
        int level = infos.Level;
        MonsterEntry? entry = infos.monstersList.getMonster(level);
        bool boss = infos.isBossLevel(level);
        string? m0, m1, m2;
        if (r < MIMIC_CHANCE && !boss)
        {
            m0 = null;
            m1 = WorldMonsterList.MIMIC;
            m2 = null;
        }
        else
        {
            m0 = entry?[0];
            m1 = entry?[1];
            m2 = entry?[2];
        }
        WaveSpawner?[] slots = Slots();
        Place(assets, 0, m0, slots[0]);
        Place(assets, 1, m1, slots[1]);
        Place(assets, 2, m2, slots[2]);
    }

    private static void Place(GameAssets assets, int index, string? name, WaveSpawner? slot)
    {
        if (slot != null) assets.NewMonsterByName(index, name, slot);
    }

    public bool HasMoreToSpawn()
    {
        GameInfos? infos = Infos ?? GameInfos.I;
        return infos != null && infos.monstersList.hasEntry(infos.Level);
    }

    public bool IsAllDead()
    {
        foreach (WaveSpawner? s in Slots())
            if (s?.ActualMonster != null && !s.ActualMonster.IsDead()) return false;
        return true;
    }

    // A cleared level shows its last kill, pauses, blinks the dead for 0.35 seconds, then brings the next monsters.
    private IEnumerator<Wait?> Respawn()
    {
        if (AllEmpty())
        {
            DoSpawn();
            yield return Wait.Seconds(0.1f);
            yield break;
        }
        yield return Wait.Seconds(1f);
        for (int i = 0; i < 7; i++)
        {
            foreach (WaveSpawner? s in Slots())
            {
                Monster? m = s?.ActualMonster;
                if (m != null && m.IsDead() && m.image != null) m.image.Enabled = i % 2 == 1;
            }
            yield return Wait.Seconds(0.05f);
        }
        DoSpawn();
        yield return Wait.Seconds(0.1f);
    }

    private bool AllEmpty()
    {
        foreach (WaveSpawner? s in Slots())
            if (s?.ActualMonster != null) return false;
        return true;
    }
}
