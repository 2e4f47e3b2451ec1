/*
 * Gives TargetedStrike this spell's level, cooldown, damage per level and hit colour, and fills in
 * its description.
 */
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Lucius's piercing shot: one cyan hit on the target, harder the more it is already hurt.</summary>
public sealed class PenetratingArrow : TargetedStrike
{
    public override string spellId => "lucius_penarrow";
    public override EquipClass usedBy => EquipClass.archer;
    public override int levelUnlocked => 60;

    public override int spellLevel
    {
        get => spellsVariables?.penetratingArrowLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.penetratingArrowLevel = value; }
    }

    /// <summary>
    /// Each level takes off half a second: 40 seconds at level 10, 20 at level 50.
    /// </summary>
    public override float cooldown => 45 - 0.5f * spellLevel;
    protected override int damagePerLevel => 350;
    protected override Color hitColor => HitCyan;

    /// <summary>
    /// The 350 repeats damagePerLevel, so change both together or the text drifts from the value;
    /// level 10 passes 3500 and 8.
    /// </summary>
    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.Plus(350 * spellLevel, 0.8f * spellLevel));
}
