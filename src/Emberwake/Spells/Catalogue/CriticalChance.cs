/*
 * Supplies the numbers HeroBuff works with: it calls strengthen on the heroes at the cast and
 * weaken once the duration is over, unless a newer cast has taken over.
 */
using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Lucius's eagle eye: every hero's critical chance rises by the spell level in percent for a while.</summary>
public sealed class CriticalChance : HeroBuff
{
    public override string spellId => "lucius_criticalchance";
    public override EquipClass usedBy => EquipClass.archer;
    public override int levelUnlocked => 30;

    public override int spellLevel
    {
        get => spellsVariables?.criticalChanceLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.criticalChanceLevel = value; }
    }

    public override float cooldown => 30 - 0.2f * spellLevel;
    /// <summary>
    /// Float arithmetic, so each level adds a tenth of a second: level 25 lasts 7.5.
    /// </summary>
    public override float duration => 5 + 0.1f * spellLevel;
    public override Effect marker => Effect.CRITICAL_CHANCE;

    protected override string fillDescription(string rawString) =>
        fill(rawString, spellLevel, plain(duration));

    /// <summary>
    /// Dividing by a float matters, as whole-number division would give 0 below level 100; level 25
    /// writes 0.25.
    /// </summary>
    protected override void strengthen(HeroStats hero) => hero.criticalChanceSpell = spellLevel / 100f;

    protected override void weaken(HeroStats hero) => hero.criticalChanceSpell = 0;
}
