/*
 * Fills six stages with their monsters, one method per stage, each writing into the WorldMonsters
 * it is given. Rows count levels from 1 within the stage: Run takes a first and last level, both
 * included, and Boss a single one, followed by the monsters of slots 0, 1 and 2. In each stage the
 * rows cover 1 to 60 without gap or overlap, with bosses at 20, 40 and 60. The names written here
 * are also what WorldMonsterList.templateNames gathers, and MonsterTemplates builds one template
 * for each.
 */
using static Emberwake.Core.BossEspecialEffect;

namespace Emberwake.Core;

// Stages 1 to 6: the forest to the castle.
internal static partial class WorldMonsterTable
{
    /// <summary>
    /// Three stretches of levels, each with its own monsters: wolves and bears up to 20, spiders up
    /// to 40, goblins up to 60. Each opens with one weak monster, fills up to three and ends at its
    /// boss.
    /// </summary>
    private static void Forest(WorldMonsters s)
    {
        // These short names hold for this method only. B is a bear here and in Mountain but a bat
        // in the other four stages, and T is a different troll in Cave and Mountain, so a row
        // copied to another stage can change its monsters. The strings must match exactly: a
        // drawing is looked up as "monsters/" plus the name.
        const string W = "Wolf", B = "Bear", GB = "GreyBear", MS = "MiniSpider", S = "Spider",
                     RS = "RedSpider", GW = "GoblinWarrior", GA = "GoblinArcher", GS = "GoblinShaman",
                     T = "Troll";

        // A lone monster stands in slot 1, the middle one. Pairs take slots 0 and 1 and leave slot
        // 2 empty, as on level 3.
        Run(s,  1,  2, _,  W,  _);
        Run(s,  3,  3, W,  W,  _);
        Run(s,  4,  6, W,  W,  W);
        Run(s,  7, 10, W,  B,  W);
        Run(s, 11, 13, B,  W,  _);
        Run(s, 14, 16, B,  W,  B);
        Run(s, 17, 19, B,  B,  B);
        // A name used on a boss level is a boss by name: MonsterTemplates.Build draws it at 0.62
        // instead of 0.42 wherever it appears, not just on this level.
        Boss(s, 20,    _,  GB, _);
        Run(s, 21, 22, _,  MS, _);
        Run(s, 23, 25, MS, MS, _);
        Run(s, 26, 28, MS, MS, MS);
        Run(s, 29, 31, MS, S,  MS);
        Run(s, 32, 34, S,  MS, _);
        Run(s, 35, 36, S,  MS, S);
        Run(s, 37, 39, S,  S,  S);
        Boss(s, 40,    _,  RS, _);
        Run(s, 41, 42, _,  GW, _);
        Run(s, 43, 45, GW, GW, _);
        Run(s, 46, 47, GW, GW, GW);
        Run(s, 48, 49, GW, GA, GW);
        Run(s, 50, 52, GA, GW, _);
        Run(s, 53, 54, GA, GW, GA);
        Run(s, 55, 55, GA, GS, GA);
        Run(s, 56, 58, GS, GA, GS);
        Run(s, 59, 59, GS, GS, GS);
        Boss(s, 60,    _,  T,  _);
    }

    /// <summary>
    /// Bats and goblins run through all three stretches, so the levels differ by their mix and not
    /// by new kinds. When splitting a range, keep the neighbouring rows joined up: 6 to 7 is
    /// followed by 8 to 9.
    /// </summary>
    private static void Cave(WorldMonsters s)
    {
        const string B = "Bat", GW = "GoblinWarrior", GA = "GoblinArcher", GS = "GoblinShaman",
                     RGW = "RedGoblinWarrior", T = "Troll_B", RT = "RedTroll";

        Run(s,  1,  2, _,   B,   _);
        Run(s,  3,  3, GW,  B,   _);
        Run(s,  4,  4, B,   GA,  _);
        Run(s,  5,  5, GW,  B,   _);
        Run(s,  6,  7, GW,  B,   B);
        Run(s,  8,  9, GW,  GW,  B);
        Run(s, 10, 11, GW,  B,   GA);
        Run(s, 12, 12, GA,  GA,  B);
        Run(s, 13, 14, GA,  GW,  _);
        Run(s, 15, 16, GA,  GW,  B);
        Run(s, 17, 17, GA,  GS,  GA);
        Run(s, 18, 18, GS,  GA,  GS);
        Run(s, 19, 19, GS,  GS,  GS);
        Boss(s, 20,    _,   RGW, _);
        Run(s, 21, 22, _,   B,   _);
        Run(s, 23, 23, GS,  B,   _);
        Run(s, 24, 24, B,   GA,  _);
        Run(s, 25, 25, GS,  B,   _);
        Run(s, 26, 26, GW,  B,   B);
        Run(s, 27, 27, GW,  GS,  B);
        Run(s, 28, 28, GW,  GW,  B);
        Run(s, 29, 30, GW,  B,   GA);
        Run(s, 31, 32, GA,  GA,  B);
        Run(s, 33, 34, GA,  GW,  _);
        Run(s, 35, 36, GA,  GW,  B);
        Run(s, 37, 37, GA,  GS,  GA);
        Run(s, 38, 38, GS,  GA,  GS);
        Run(s, 39, 39, GS,  GS,  GS);
        // Being a boss here makes "Troll_B" large on levels 57 to 59 too, where it stands among
        // ordinary monsters.
        Boss(s, 40,    _,   T,   _);
        Run(s, 41, 41, _,   B,   _);
        Run(s, 42, 42, _,   GA,  _);
        Run(s, 43, 43, B,   B,   _);
        Run(s, 44, 44, GW,  B,   _);
        Run(s, 45, 45, B,   GW,  _);
        Run(s, 46, 46, GW,  B,   GA);
        Run(s, 47, 47, GW,  B,   B);
        Run(s, 48, 48, GW,  GW,  B);
        Run(s, 49, 50, GW,  B,   GA);
        Run(s, 51, 52, GA,  GA,  B);
        Run(s, 53, 54, GA,  GW,  _);
        Run(s, 55, 56, GA,  GW,  B);
        Run(s, 57, 57, GA,  T,   GA);
        Run(s, 58, 58, T,   B,   B);
        Run(s, 59, 59, GS,  T,   GS);
        Boss(s, 60,    _,   RT,  _);
    }

    /// <summary>
    /// The Forest's plan with other palettes: the _B wolves, bears and spiders are separate
    /// templates. The goblins, "GreyBear" and "RedSpider" keep the Forest's names and so share its
    /// templates.
    /// </summary>
    private static void Mountain(WorldMonsters s)
    {
        const string W = "Wolf_B", B = "Bear_B", GB = "GreyBear", MS = "MiniSpider_B", S = "Spider_B",
                     RS = "RedSpider", GW = "GoblinWarrior", GA = "GoblinArcher", GS = "GoblinShaman",
                     T = "Troll_D";

        Run(s,  1,  2, _,  W,  _);
        Run(s,  3,  5, W,  W,  _);
        Run(s,  6,  6, W,  B,  W);
        Run(s,  7,  8, W,  W,  W);
        Run(s,  9,  9, W,  B,  W);
        Run(s, 10, 10, B,  B,  W);
        Run(s, 11, 12, B,  W,  W);
        Run(s, 13, 14, B,  B,  _);
        Run(s, 15, 15, B,  B,  W);
        Run(s, 16, 17, B,  W,  B);
        Run(s, 18, 19, B,  B,  B);
        Boss(s, 20,    _,  GB, _);
        Run(s, 21, 22, _,  MS, _);
        Run(s, 23, 25, MS, MS, _);
        Run(s, 26, 28, MS, MS, MS);
        Run(s, 29, 32, S,  MS, MS);
        Run(s, 33, 34, S,  S,  _);
        Run(s, 35, 36, S,  S,  MS);
        Run(s, 37, 39, S,  S,  S);
        Boss(s, 40,    _,  RS, _);
        Run(s, 41, 42, _,  GW, _);
        Run(s, 43, 45, GW, GW, _);
        Run(s, 46, 46, GW, GW, GW);
        // One row for four levels: 47, 48, 49 and 50 each get a warrior in slot 0 and archers in
        // slots 1 and 2.
        Run(s, 47, 50, GW, GA, GA);
        Run(s, 51, 52, GA, GA, GA);
        Run(s, 53, 54, GA, GW, _);
        Run(s, 55, 56, GA, GS, GS);
        Run(s, 57, 57, GS, GS, GS);
        Run(s, 58, 59, GS, GA, GS);
        Boss(s, 60,    _,  T,  _);
    }

    /// <summary>
    /// Bats and goblins in their _B palettes. The trolls carry no suffix of this stage: "Troll" is
    /// the Forest's last boss and "RedTroll" the Cave's, so a change to either template shows in
    /// both places.
    /// </summary>
    private static void Bridge(WorldMonsters s)
    {
        const string B = "Bat_B", GW = "GoblinWarrior_B", GA = "GoblinArcher_B", GS = "GoblinShaman_B",
                     T = "Troll", RT = "RedTroll", M = "Minotaur";

        Run(s,  1,  2, _,  B,  _);
        Run(s,  3,  3, GW, B,  _);
        Run(s,  4,  4, B,  GA, _);
        Run(s,  5,  5, GS, B,  _);
        Run(s,  6,  6, GW, B,  GA);
        Run(s,  7,  7, GW, B,  B);
        Run(s,  8,  8, GW, GW, B);
        Run(s,  9, 10, GW, B,  GA);
        Run(s, 11, 12, GA, GA, B);
        Run(s, 13, 14, GA, GW, _);
        Run(s, 15, 16, GA, GW, B);
        Run(s, 17, 17, GA, GS, GA);
        Run(s, 18, 18, GS, GA, GS);
        Run(s, 19, 19, GS, GS, GS);
        Boss(s, 20,    _,  T,  _);
        Run(s, 21, 21, _,  B,  _);
        Run(s, 22, 22, _,  GS, _);
        Run(s, 23, 23, B,  B,  _);
        Run(s, 24, 24, B,  GS, _);
        Run(s, 25, 25, GA, B,  _);
        Run(s, 26, 27, GW, B,  B);
        Run(s, 28, 28, GW, GW, B);
        Run(s, 29, 30, GW, B,  GA);
        Run(s, 31, 32, GA, GA, B);
        Run(s, 33, 34, GA, GW, _);
        Run(s, 35, 36, GA, GW, B);
        // "RedTroll" leads no boss level of this stage, yet it is drawn large here, because the
        // Cave's level 60 puts its name in the boss set.
        Run(s, 37, 37, GA, RT, GA);
        Run(s, 38, 38, RT, B,  B);
        Run(s, 39, 39, GS, RT, GS);
        // The same boss name as on level 20, hence the same template; only the level differs.
        Boss(s, 40,    _,  T,  _);
        Run(s, 41, 41, _,  B,  _);
        Run(s, 42, 42, _,  GA, _);
        Run(s, 43, 43, B,  GW, _);
        Run(s, 44, 44, GS, B,  _);
        Run(s, 45, 45, B,  GA, _);
        Run(s, 46, 47, GW, B,  B);
        Run(s, 48, 48, GW, GW, B);
        Run(s, 49, 50, GW, B,  GA);
        Run(s, 51, 52, GA, GA, B);
        Run(s, 53, 54, GA, GW, _);
        Run(s, 55, 56, GA, GW, B);
        Run(s, 57, 57, GA, RT, GA);
        Run(s, 58, 58, RT, GA, GS);
        Run(s, 59, 59, GS, RT, GS);
        Boss(s, 60,    _,  M,  _);
    }

    /// <summary>
    /// Skeletons take the place of the goblins, and the three red goblins are the bosses. They
    /// appear on no ordinary level of this stage.
    /// </summary>
    private static void Swamp(WorldMonsters s)
    {
        const string B = "Bat_C", SA = "SkeletonArcher", SW = "SkeletonWarrior", SS = "SkeletonShaman",
                     GW = "GoblinWarrior", RGW = "RedGoblinWarrior", RGA = "RedGoblinArcher",
                     RGS = "RedGoblinShaman";

        Run(s,  1,  1, _,   B,   _);
        Run(s,  2,  2, _,   SA,  _);
        Run(s,  3,  3, B,   SW,  _);
        Run(s,  4,  4, SS,  B,   _);
        Run(s,  5,  5, B,   SA,  _);
        Run(s,  6,  6, SW,  B,   B);
        Run(s,  7,  7, SW,  B,   SA);
        // The one level here with a "GoblinWarrior". It also keeps levels 7 and 9 to 10, which
        // have equal monsters, from being a single row.
        Run(s,  8,  8, SW,  GW,  B);
        Run(s,  9, 10, SW,  B,   SA);
        Run(s, 11, 12, SA,  SA,  B);
        Run(s, 13, 14, SA,  SW,  _);
        Run(s, 15, 16, SA,  SW,  B);
        Run(s, 17, 17, SA,  SS,  SA);
        Run(s, 18, 18, SS,  SA,  SS);
        Run(s, 19, 19, SS,  SS,  SS);
        Boss(s, 20,    _,   RGW, _);
        Run(s, 21, 21, _,   B,   _);
        Run(s, 22, 22, _,   SA,  _);
        Run(s, 23, 23, B,   SW,  _);
        Run(s, 24, 24, SS,  B,   _);
        Run(s, 25, 25, B,   SA,  _);
        Run(s, 26, 27, SW,  B,   B);
        Run(s, 28, 28, SW,  SW,  B);
        Run(s, 29, 30, SW,  B,   SA);
        Run(s, 31, 32, SA,  SA,  B);
        Run(s, 33, 34, SA,  SW,  _);
        Run(s, 35, 36, SA,  SW,  B);
        Run(s, 37, 37, SA,  SS,  SA);
        Run(s, 38, 39, SS,  SA,  SS);
        Boss(s, 40,    _,   RGA, _);
        Run(s, 41, 41, _,   B,   _);
        Run(s, 42, 42, _,   SA,  _);
        Run(s, 43, 43, B,   SW,  _);
        Run(s, 44, 44, SS,  B,   _);
        Run(s, 45, 45, B,   SA,  _);
        Run(s, 46, 47, SW,  B,   B);
        Run(s, 48, 48, SW,  SW,  B);
        Run(s, 49, 50, SW,  B,   SA);
        Run(s, 51, 52, SA,  SA,  B);
        Run(s, 53, 54, SA,  SW,  _);
        Run(s, 55, 56, SA,  SW,  B);
        Run(s, 57, 57, SA,  SS,  SA);
        Run(s, 58, 58, SS,  SA,  SS);
        Run(s, 59, 59, SS,  SS,  SS);
        Boss(s, 60,    _,   RGS, _);
    }

    /// <summary>
    /// Matches the Swamp row for row, with "Bat_D" for "Bat_C", except on levels 3, 4, 7, 8, 23,
    /// 24, 39, 43 and 44. The skeletons and bosses are the same names, so both stages share those
    /// templates.
    /// </summary>
    private static void Castle(WorldMonsters s)
    {
        const string B = "Bat_D", SA = "SkeletonArcher", SS = "SkeletonShaman", SW = "SkeletonWarrior",
                     RGW = "RedGoblinWarrior", RGA = "RedGoblinArcher", RGS = "RedGoblinShaman";

        Run(s,  1,  1, _,   B,   _);
        Run(s,  2,  2, _,   SA,  _);
        // The shaman comes on level 3 and the warrior on 4, the reverse of the Swamp; 23 and 24,
        // and 43 and 44, repeat this.
        Run(s,  3,  3, B,   SS,  _);
        Run(s,  4,  4, SW,  B,   _);
        Run(s,  5,  5, B,   SA,  _);
        Run(s,  6,  7, SW,  B,   B);
        Run(s,  8,  8, SW,  SW,  B);
        Run(s,  9, 10, SW,  B,   SA);
        Run(s, 11, 12, SA,  SA,  B);
        Run(s, 13, 14, SA,  SW,  _);
        Run(s, 15, 16, SA,  SW,  B);
        Run(s, 17, 17, SA,  SS,  SA);
        Run(s, 18, 18, SS,  SA,  SS);
        Run(s, 19, 19, SS,  SS,  SS);
        Boss(s, 20,    _,   RGW, _);
        Run(s, 21, 21, _,   B,   _);
        Run(s, 22, 22, _,   SA,  _);
        Run(s, 23, 23, B,   SS,  _);
        Run(s, 24, 24, SW,  B,   _);
        Run(s, 25, 25, B,   SA,  _);
        Run(s, 26, 27, SW,  B,   B);
        Run(s, 28, 28, SW,  SW,  B);
        Run(s, 29, 30, SW,  B,   SA);
        Run(s, 31, 32, SA,  SA,  B);
        Run(s, 33, 34, SA,  SW,  _);
        Run(s, 35, 36, SA,  SW,  B);
        Run(s, 37, 37, SA,  SS,  SA);
        Run(s, 38, 38, SS,  SA,  SS);
        Run(s, 39, 39, SS,  SS,  SS);
        Boss(s, 40,    _,   RGA, _);
        Run(s, 41, 41, _,   B,   _);
        Run(s, 42, 42, _,   SA,  _);
        Run(s, 43, 43, B,   SS,  _);
        Run(s, 44, 44, SW,  B,   _);
        Run(s, 45, 45, B,   SA,  _);
        Run(s, 46, 47, SW,  B,   B);
        Run(s, 48, 48, SW,  SW,  B);
        Run(s, 49, 50, SW,  B,   SA);
        Run(s, 51, 52, SA,  SA,  B);
        Run(s, 53, 54, SA,  SW,  _);
        Run(s, 55, 56, SA,  SW,  B);
        Run(s, 57, 57, SA,  SS,  SA);
        Run(s, 58, 58, SS,  SA,  SS);
        Run(s, 59, 59, SS,  SS,  SS);
        Boss(s, 60,    _,   RGS, _);
    }
}
