using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The monster table of the whole game: the stages in play order, built once when the battle
/// scene starts and never changed afterwards. Every lookup here takes an absolute level and
/// answers "no boss, no entry" for a level that no stage holds (0, negative, beyond the last
/// level), so a stray stored level can never bring the battle down.
/// </summary>
public sealed class WorldMonsterList
{
    /// <summary>The template that may stand in for a level's monsters; never part of the table, but it must exist.</summary>
    public const string MIMIC = "Mimic";

    private readonly List<WorldMonsters> _worldMonsters = new();

    /// <summary>The stages in play order; empty until <see cref="createMonstersList"/>.</summary>
    public IReadOnlyList<WorldMonsters> worldMonsters => _worldMonsters;

    /// <summary>The slot array of one level: the monsters of slots 0, 1 and 2, null or "" for an empty slot.</summary>
    public static MonsterEntry CreateArray(string? m1, string? m2, string? m3) => new(m1, m2, m3);

    /// <summary>
    /// Builds the twelve stages, each starting where the one before ended. Called once on start-up;
    /// calling it again rebuilds the same table rather than appending a second one.
    /// </summary>
    /// <param name="backgrounds">Finds a stage's backdrop in the scene by its name ("Forest"); without it the stages have no scenario yet.</param>
    public void createMonstersList(Func<string, SceneObject?>? backgrounds = null)
    {
        _worldMonsters.Clear();
        WorldMonsterTable.Build(_worldMonsters, backgrounds);
    }

    /// <summary>The stage that holds an absolute level, the first in play order; null when none does.</summary>
    public WorldMonsters? stageOf(int level)
    {
        for (int i = 0; i < _worldMonsters.Count; i++)
        {
            if (_worldMonsters[i].holds(level))
            {
                return _worldMonsters[i];
            }
        }

        return null;
    }

    /// <summary>The monsters of an absolute level; null when no stage holds it.</summary>
    public MonsterEntry? getMonster(int level) => stageOf(level)?.getMonster(level);

    /// <summary>Whether the level has monsters to spawn: a stage holds it and has its entry.</summary>
    public bool hasEntry(int level) => getMonster(level) != null;

    /// <summary>Whether an absolute level is a boss level; false when no stage holds it.</summary>
    public bool isBoss(int level) => stageOf(level)?.isBoss(level) ?? false;

    /// <summary>The special effect of a level's boss; NONE for other levels and for a level no stage holds.</summary>
    public BossEspecialEffect getBossSpecialEffect(int level) =>
        stageOf(level)?.getBossSpecialEffect(level) ?? BossEspecialEffect.NONE;

    /// <summary>Every monster name the table uses, each once, in order of first appearance.</summary>
    public IReadOnlyList<string> templateNames()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<string>();
        foreach (WorldMonsters stage in _worldMonsters)
        {
            foreach (MonsterEntry entry in stage.Monsters.Values)
            {
                foreach (string? name in entry)
                {
                    if (name != null && seen.Add(name))
                    {
                        names.Add(name);
                    }
                }
            }
        }

        return names;
    }

    /// <summary>
    /// The names the table needs (its monsters and <see cref="MIMIC"/>) that have no template among
    /// <paramref name="templates"/>; empty when the table can be played. Names match exactly.
    /// </summary>
    public IReadOnlyList<string> missingTemplates(IEnumerable<string> templates)
    {
        var have = new HashSet<string>(templates, StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (string name in templateNames())
        {
            if (!have.Contains(name))
            {
                missing.Add(name);
            }
        }

        if (!have.Contains(MIMIC))
        {
            missing.Add(MIMIC);
        }

        return missing;
    }
}
