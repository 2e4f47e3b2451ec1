/*
 * Fills in the sixty levels of each of four stages. Build hands every method here a new, empty
 * stage; the method enters its in-stage levels through Run for ordinary levels and Boss for levels
 * 20, 40 and 60, and both end in WorldMonsters.Add. The numbers must cover 1 to 60 without a gap
 * or repeat: a repeat throws, while a gap lowers the level count from which Build works out where
 * the next stage starts. The sewer must be filled before the mill, which copies its levels.
 */
using static Emberwake.Core.BossEspecialEffect;

namespace Emberwake.Core;

// Stages 8 to 11: the castle inside to the sewer. Stages 7 and 12 retell stages 6 and 11.
internal static partial class WorldMonsterTable
{
    /// <summary>
    /// Three rounds of twenty levels: 21 to 39 repeat 1 to 19 except for the bat of level 28, and
    /// 41 to 59 repeat 21 to 39. The rounds are written out separately, so a change to one must be
    /// made in the others by hand.
    /// </summary>
    private static void CastleInside(WorldMonsters s)
    {
        // These short names hold for this method only. B is Bat_E here, Bat in the library, Bat_D
        // in the dungeon and Bear_E in the sewer, so a row moved between stages can change its
        // monsters and still compile.
        const string B = "Bat_E", RGA = "RedGoblinArcher", RGS = "RedGoblinShaman", RGW = "RedGoblinWarrior",
                     B2 = "Bat";

        Run(s,  1,  1, _,   B,   _);
        Run(s,  2,  2, _,   RGA, _);
        Run(s,  3,  3, B,   RGS, _);
        Run(s,  4,  4, RGW, B,   _);
        Run(s,  5,  5, B,   RGA, _);
        // Both ends count, so this row enters levels 6 and 7, and the two share one MonsterEntry
        // object.
        Run(s,  6,  7, RGW, B,   B);
        Run(s,  8,  8, RGW, RGW, B);
        Run(s,  9, 10, RGW, B,   RGA);
        Run(s, 11, 12, RGA, RGA, B);
        Run(s, 13, 14, RGA, RGW, _);
        Run(s, 15, 16, RGA, RGW, B);
        Run(s, 17, 17, RGA, RGS, RGA);
        Run(s, 18, 18, RGS, RGA, RGS);
        Run(s, 19, 19, RGS, RGS, RGS);
        Boss(s, 20,    _,   RGW, _, BLEED);
        Run(s, 21, 21, _,   B,   _);
        Run(s, 22, 22, _,   RGA, _);
        Run(s, 23, 23, B,   RGS, _);
        Run(s, 24, 24, RGW, B,   _);
        Run(s, 25, 25, B,   RGA, _);
        Run(s, 26, 27, RGW, B,   B);
        // Slot 2 holds the plain Bat here and at level 48, where level 8 has Bat_E.
        Run(s, 28, 28, RGW, RGW, B2);
        Run(s, 29, 30, RGW, B,   RGA);
        Run(s, 31, 32, RGA, RGA, B);
        Run(s, 33, 34, RGA, RGW, _);
        Run(s, 35, 36, RGA, RGW, B);
        Run(s, 37, 37, RGA, RGS, RGA);
        Run(s, 38, 38, RGS, RGA, RGS);
        Run(s, 39, 39, RGS, RGS, RGS);
        Boss(s, 40,    _,   RGA, _, BLEED);
        Run(s, 41, 41, _,   B,   _);
        Run(s, 42, 42, _,   RGA, _);
        Run(s, 43, 43, B,   RGS, _);
        Run(s, 44, 44, RGW, B,   _);
        Run(s, 45, 45, B,   RGA, _);
        Run(s, 46, 47, RGW, B,   B);
        Run(s, 48, 48, RGW, RGW, B2);
        Run(s, 49, 50, RGW, B,   RGA);
        Run(s, 51, 52, RGA, RGA, B);
        Run(s, 53, 54, RGA, RGW, _);
        Run(s, 55, 56, RGA, RGW, B);
        Run(s, 57, 57, RGA, RGS, RGA);
        Run(s, 58, 58, RGS, RGA, RGS);
        Run(s, 59, 59, RGS, RGS, RGS);
        // The last boss stands in slot 0, as in the other three stages here; the bosses of levels
        // 20 and 40 stand in slot 1.
        Boss(s, 60,    RGS, _,   _, BLEED);
    }

    /// <summary>
    /// The second round keeps the plain skeletons up to level 25 and turns to the red ones from 26;
    /// the third repeats the second row for row.
    /// </summary>
    private static void Library(WorldMonsters s)
    {
        const string B = "Bat", SA = "SkeletonArcher", SS = "SkeletonShaman", SW = "SkeletonWarrior",
                     RSS = "RedSkeletonShaman", RSW = "RedSkeletonWarrior", RSA = "RedSkeletonArcher",
                     M = "Minotaur", RS = "RedSpider";

        Run(s,  1,  1, _,   B,   _);
        Run(s,  2,  2, _,   SA,  _);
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
        // With no effect given, Boss passes NONE: the level is listed as a boss level but gets no
        // entry in bossEspecialEffect.
        Boss(s, 20,    _,   RSS, _);
        Run(s, 21, 21, _,   B,   _);
        Run(s, 22, 22, _,   SA,  _);
        Run(s, 23, 23, B,   SS,  _);
        Run(s, 24, 24, SW,  B,   _);
        Run(s, 25, 25, B,   SA,  _);
        Run(s, 26, 27, RSW, B,   B);
        Run(s, 28, 28, RSW, RSW, B);
        Run(s, 29, 30, RSW, B,   RSA);
        Run(s, 31, 32, RSA, RSA, B);
        Run(s, 33, 34, RSA, RSW, _);
        Run(s, 35, 36, RSA, RSW, B);
        Run(s, 37, 37, RSA, RSS, RSA);
        Run(s, 38, 38, RSS, RSA, RSS);
        Run(s, 39, 39, RSS, RSS, RSS);
        Boss(s, 40,    _,   M,   _, AREA);
        Run(s, 41, 41, _,   B,   _);
        Run(s, 42, 42, _,   SA,  _);
        Run(s, 43, 43, B,   SS,  _);
        Run(s, 44, 44, SW,  B,   _);
        Run(s, 45, 45, B,   SA,  _);
        Run(s, 46, 47, RSW, B,   B);
        Run(s, 48, 48, RSW, RSW, B);
        Run(s, 49, 50, RSW, B,   RSA);
        Run(s, 51, 52, RSA, RSA, B);
        Run(s, 53, 54, RSA, RSW, _);
        Run(s, 55, 56, RSA, RSW, B);
        Run(s, 57, 57, RSA, RSS, RSA);
        Run(s, 58, 58, RSS, RSA, RSS);
        Run(s, 59, 59, RSS, RSS, RSS);
        Boss(s, 60,    RS,  _,   _, SLOW);
    }

    /// <summary>
    /// Each round has its own cast: goblins with bats, then spiders, then goblins without bats.
    /// Levels 21 to 58 match the sewer's in layout but are a separate copy, so a change there does
    /// not reach this stage.
    /// </summary>
    private static void Dungeon(WorldMonsters s)
    {
        const string B = "Bat_D", GW = "GoblinWarrior_D", GS = "GoblinShaman_D", GA = "GoblinArcher_D",
                     T = "Troll_D", MS = "MiniSpider_D", S = "Spider_D", RS = "RedSpider", RT = "RedTroll";

        Run(s,  1,  1, _,  B,  _);
        Run(s,  2,  2, _,  GW, _);
        Run(s,  3,  3, B,  GS, _);
        Run(s,  4,  4, GA, B,  _);
        Run(s,  5,  5, B,  GS, _);
        Run(s,  6,  7, GW, B,  B);
        Run(s,  8,  8, GW, GW, B);
        Run(s,  9, 10, GW, B,  GA);
        Run(s, 11, 12, GA, GA, B);
        Run(s, 13, 14, GA, GW, _);
        Run(s, 15, 16, GA, GW, B);
        Run(s, 17, 17, GA, GS, GA);
        Run(s, 18, 18, GS, GA, GS);
        Run(s, 19, 19, GS, GS, GS);
        Boss(s, 20,    _,  T,  _, AREA);
        Run(s, 21, 22, _,  MS, _);
        Run(s, 23, 25, MS, MS, _);
        Run(s, 26, 30, MS, MS, MS);
        Run(s, 31, 32, S,  MS, MS);
        Run(s, 33, 34, S,  S,  _);
        Run(s, 35, 39, S,  S,  S);
        Boss(s, 40,    _,  RS, _, SLOW);
        Run(s, 41, 42, _,  GW, _);
        Run(s, 43, 45, GW, GW, _);
        Run(s, 46, 46, GW, GW, GW);
        Run(s, 47, 47, GW, GA, GA);
        Run(s, 48, 48, GW, GW, GA);
        Run(s, 49, 50, GW, GA, GA);
        Run(s, 51, 52, GA, GA, GS);
        Run(s, 53, 54, GA, GW, _);
        Run(s, 55, 56, GA, GW, GS);
        Run(s, 57, 57, GA, GS, GA);
        Run(s, 58, 58, GS, GA, GS);
        // The RedTroll comes through Run, so level 59 is no boss level and carries no effect.
        Run(s, 59, 59, GS, RT, GS);
        Boss(s, 60,    RS, _,  _, SLOW);
    }

    /// <summary>
    /// Mill copies levels 1 to 59, with the bosses and effects of 20 and 40, so a change to those
    /// rows changes stage 12 too.
    /// </summary>
    private static void Sewer(WorldMonsters s)
    {
        // The _E ending matters beyond this stage: Mill turns it into _C, so Wolf_E becomes
        // Wolf_C, while GreyBear and RedSpider lack it and pass unchanged.
        const string W = "Wolf_E", B = "Bear_E", B2 = "Bat_E", GB = "GreyBear", MS = "MiniSpider_E",
                     S = "Spider_E", RS = "RedSpider", GW = "GoblinWarrior_E", GA = "GoblinArcher_E",
                     GS = "GoblinShaman_E";

        Run(s,  1,  2, _,  W,  _);
        Run(s,  3,  5, W,  W,  _);
        Run(s,  6,  6, W,  W,  W);
        Run(s,  7,  7, W,  W,  B);
        Run(s,  8,  8, W,  B,  B2);
        Run(s,  9, 10, W,  B,  B);
        Run(s, 11, 12, B,  W,  W);
        Run(s, 13, 14, B,  B,  _);
        Run(s, 15, 15, B,  B,  W);
        Run(s, 16, 16, B,  W,  W);
        Run(s, 17, 17, B,  W,  B);
        Run(s, 18, 19, B,  B,  B);
        Boss(s, 20,    _,  GB, _, BLEED);
        Run(s, 21, 22, _,  MS, _);
        Run(s, 23, 25, MS, MS, _);
        Run(s, 26, 30, MS, MS, MS);
        Run(s, 31, 32, S,  MS, MS);
        Run(s, 33, 34, S,  S,  _);
        Run(s, 35, 39, S,  S,  S);
        Boss(s, 40,    _,  RS, _, SLOW);
        Run(s, 41, 42, _,  GW, _);
        Run(s, 43, 45, GW, GW, _);
        Run(s, 46, 46, GW, GW, GW);
        Run(s, 47, 47, GW, GA, GA);
        Run(s, 48, 48, GW, GW, GA);
        Run(s, 49, 50, GW, GA, GA);
        Run(s, 51, 52, GA, GA, GS);
        Run(s, 53, 54, GA, GW, _);
        Run(s, 55, 56, GA, GW, GS);
        Run(s, 57, 57, GA, GS, GA);
        Run(s, 58, 58, GS, GA, GS);
        Run(s, 59, 59, GS, GS, GS);
        // Mill does not copy this level; it enters its own boss at 60.
        Boss(s, 60,    RS, _,  _, SLOW);
    }
}
