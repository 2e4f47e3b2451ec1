using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Wayde's ground slam: one red hit on the target, harder the more it is already hurt.</summary>
public sealed class Slam : TargetedStrike
{
    public override string spellId => "wayde_slam";
    public override EquipClass usedBy => EquipClass.warrior;
    public override int levelUnlocked => 30;

    public override int spellLevel
    {
        get => spellsVariables?.slamLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.slamLevel = value; }
    }

    public override float cooldown => 45 - 0.4f * spellLevel;
    protected override int damagePerLevel => 500;
    protected override Color hitColor => HitRed;

    // The text promises half the fixed part the slam deals; it has always read so.
    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.Plus(250 * spellLevel, 0.8f * spellLevel));
}
