using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// One stage of the world: its background and, for each of its levels, the monsters of the three
/// slots, whether the level is a boss level and the boss's special effect. Levels are asked for by
/// their absolute number and kept under their number within the stage, from 1.
/// </summary>
public sealed class WorldMonsters
{
    private readonly Dictionary<int, MonsterEntry> _monsters = new();
    private readonly List<int> _bossLevels = new();
    private readonly Dictionary<int, BossEspecialEffect> _bossEspecialEffect = new();

    /// <summary>Creates an empty stage; its levels are entered with <see cref="Add"/>.</summary>
    /// <param name="background">The name of the stage's backdrop ("Forest"), known even before the scene supplies it.</param>
    public WorldMonsters(int worldNumber, SceneObject? scenario, int initialLevel, string background = "")
    {
        this.worldNumber = worldNumber;
        this.scenario = scenario;
        this.initialLevel = initialLevel;
        this.background = background;
    }

    /// <summary>The stage's number, from 1.</summary>
    public int worldNumber { get; }

    /// <summary>The absolute number of the stage's first level.</summary>
    public int initialLevel { get; }

    /// <summary>The name of the stage's backdrop, as the asset registry names it.</summary>
    public string background { get; }

    /// <summary>The stage's backdrop in the scene; null until the scene supplies it.</summary>
    public SceneObject? scenario { get; set; }

    /// <summary>Each level's monsters, keyed by the level's number within the stage.</summary>
    public IReadOnlyDictionary<int, MonsterEntry> Monsters => _monsters;

    /// <summary>The in-stage numbers of the boss levels, in the order they were entered.</summary>
    public IReadOnlyList<int> bossLevels => _bossLevels;

    /// <summary>The effect of each boss level that has one; bosses without an effect are not listed.</summary>
    public IReadOnlyDictionary<int, BossEspecialEffect> bossEspecialEffect => _bossEspecialEffect;

    /// <summary>The absolute number of the stage's last level.</summary>
    public int maxLevel => initialLevel + _monsters.Count - 1;

    /// <summary>
    /// Enters the in-stage level <paramref name="lvl"/>. An effect given for a level that is not a
    /// boss is dropped. Entering a level twice is a mistake in the table and throws.
    /// </summary>
    public void Add(int lvl, MonsterEntry monsters, bool isBoss, BossEspecialEffect effect)
    {
        ArgumentNullException.ThrowIfNull(monsters);
        if (!_monsters.TryAdd(lvl, monsters))
        {
            throw new ArgumentException($"Level {lvl} of stage {worldNumber} is entered twice.", nameof(lvl));
        }

        if (!isBoss)
        {
            return;
        }

        _bossLevels.Add(lvl);
        if (effect != BossEspecialEffect.NONE)
        {
            _bossEspecialEffect[lvl] = effect;
        }
    }

    /// <summary>Whether the absolute level lies within this stage's levels.</summary>
    public bool holds(int actualLvl) => initialLevel <= actualLvl && actualLvl <= maxLevel;

    /// <summary>The monsters of an absolute level; null when this stage has no entry for it.</summary>
    public MonsterEntry? getMonster(int actualLvl) =>
        inStage(actualLvl, out int lvl) && _monsters.TryGetValue(lvl, out MonsterEntry? entry) ? entry : null;

    /// <summary>Whether an absolute level is one of this stage's boss levels; false for a level of another stage.</summary>
    public bool isBoss(int actualLvl) => inStage(actualLvl, out int lvl) && _bossLevels.Contains(lvl);

    /// <summary>The special effect of the boss of an absolute level; NONE for any other level.</summary>
    public BossEspecialEffect getBossSpecialEffect(int actualLvl) =>
        inStage(actualLvl, out int lvl) && _bossEspecialEffect.TryGetValue(lvl, out BossEspecialEffect effect)
            ? effect
            : BossEspecialEffect.NONE;

    public override string ToString() => $"stage {worldNumber} ({background}), levels {initialLevel}–{maxLevel}";

    // The in-stage number, worked out in 64 bits: a level far outside the table must not wrap
    // around onto a real key.
    private bool inStage(int actualLvl, out int lvl)
    {
        long key = (long)actualLvl - initialLevel + 1;
        bool fits = key is >= int.MinValue and <= int.MaxValue;
        lvl = fits ? (int)key : 0;
        return fits;
    }
}
