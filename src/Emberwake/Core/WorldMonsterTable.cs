using Emberwake.Engine;
using static Emberwake.Core.BossEspecialEffect;

namespace Emberwake.Core;

/// <summary>
/// The monsters of every level, stage by stage. Each stage lists its levels as runs: every level
/// from the first number to the second holds the same monsters in slots 0, 1 and 2, and _ leaves a
/// slot empty. Boss levels stand alone.
/// </summary>
internal static partial class WorldMonsterTable
{
    private const string? _ = null;

    /// <summary>Appends the twelve stages to <paramref name="stages"/> in play order, each starting after the one before.</summary>
    internal static void Build(List<WorldMonsters> stages, Func<string, SceneObject?>? backgrounds)
    {
        WorldMonsters Next(string background)
        {
            int initialLevel = stages.Count == 0 ? 1 : stages[^1].initialLevel + stages[^1].Monsters.Count;
            var stage = new WorldMonsters(stages.Count + 1, backgrounds?.Invoke(background), initialLevel, background);
            stages.Add(stage);
            return stage;
        }

        Forest(Next("Forest"));
        Cave(Next("Cave"));
        Mountain(Next("Mountain"));
        Bridge(Next("Bridge"));
        Swamp(Next("Swamp"));
        WorldMonsters castle = Next("Castle");
        Castle(castle);
        Cemetery(Next("Cemetery"), castle);
        CastleInside(Next("CastleInside"));
        Library(Next("Library"));
        Dungeon(Next("Dungeon"));
        WorldMonsters sewer = Next("Sewer");
        Sewer(sewer);
        Mill(Next("Mill"), sewer);
    }

    // The cemetery is the castle walked again, with the plain bats back in place of the castle's.
    private static void Cemetery(WorldMonsters s, WorldMonsters castle) =>
        Retold(castle, s, castle.Monsters.Count, name => name == "Bat_D" ? "Bat" : name);

    // The mill is the sewer in the _C colours, except that the Minotaur waits at its end, with no
    // effect, where the sewer's spider slows the party.
    private static void Mill(WorldMonsters s, WorldMonsters sewer)
    {
        Retold(sewer, s, 59, name => name.EndsWith("_E", StringComparison.Ordinal) ? name[..^2] + "_C" : name);
        Boss(s, 60, _, "Minotaur", _);
    }

    private static void Run(WorldMonsters s, int from, int to, string? slot0, string? slot1, string? slot2)
    {
        MonsterEntry entry = WorldMonsterList.CreateArray(slot0, slot1, slot2);
        for (int lvl = from; lvl <= to; lvl++)
        {
            s.Add(lvl, entry, false, NONE);
        }
    }

    private static void Boss(WorldMonsters s, int lvl, string? slot0, string? slot1, string? slot2,
                             BossEspecialEffect effect = NONE) =>
        s.Add(lvl, WorldMonsterList.CreateArray(slot0, slot1, slot2), true, effect);

    // Levels 1 to lastLevel of source, level by level with their bosses and effects, each name passed through rename.
    private static void Retold(WorldMonsters source, WorldMonsters s, int lastLevel, Func<string, string> rename)
    {
        for (int lvl = 1; lvl <= lastLevel; lvl++)
        {
            MonsterEntry from = source.Monsters[lvl];
            MonsterEntry entry = WorldMonsterList.CreateArray(Renamed(from[0]), Renamed(from[1]), Renamed(from[2]));
            bool boss = source.bossLevels.Contains(lvl);
            s.Add(lvl, entry, boss, source.bossEspecialEffect.GetValueOrDefault(lvl, NONE));
        }

        string? Renamed(string? name) => name == null ? null : rename(name);
    }
}
