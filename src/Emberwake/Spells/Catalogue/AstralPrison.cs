/*
 * Supplies level, timing and strength to MonsterDebuff, which calls weaken at the cast and recover
 * at the end; the marker check here blocks a recast while a monster still carries the stun.
 */
using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Selene's star cage: the monsters of the level attack slower (stop at level 50) for a while.</summary>
public sealed class AstralPrison : MonsterDebuff
{
    public override string spellId => "selene_astralprison";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 30;

    public override int spellLevel
    {
        get => spellsVariables?.astralPrisonLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.astralPrisonLevel = value; }
    }

    public override float cooldown => 30 - 0.1f * spellLevel;
    /// <summary>
    /// Whole-number division adds a second only every ten levels: level 19 lasts 6 seconds, level
    /// 20 lasts 7.
    /// </summary>
    public override float duration => 5 + spellLevel / 10;
    public override Effect marker => Effect.STUN;

    public override bool canUseSpell() => base.canUseSpell() && !monsterHasEffect(Effect.STUN);

    protected override string fillDescription(string rawString) =>
        fill(rawString, 2 * spellLevel, plain(duration));

    /// <summary>
    /// The float divisor keeps the fraction: level 25 writes 0.5, in step with the 50 passed to the
    /// description.
    /// </summary>
    protected override void weaken(Monster monster) => monster.reducedAttackSpeed = spellLevel / 50f;

    protected override void recover(Monster monster) => monster.reducedAttackSpeed = 0;
}
