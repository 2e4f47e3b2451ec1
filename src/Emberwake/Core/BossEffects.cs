namespace Emberwake.Core;

/// <summary>
/// The special effect a boss carries. The numbers are stored and must not change. The battle only
/// records and reports the effect; no attack acts on it.
/// </summary>
public enum BossEspecialEffect
{
    NONE = 0,
    BLEED = 1,
    AREA = 2,
    SLOW = 3,
}
