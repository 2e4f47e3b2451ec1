using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Wayde's bleeding cut: five red hits on the monsters of the cast, 0.65 % of their maximum health per level in all.</summary>
public sealed class Bleeding : DamageOverTime
{
    public override string spellId => "wayde_bleeding";
    public override EquipClass usedBy => EquipClass.warrior;
    public override int levelUnlocked => 120;

    public override int spellLevel
    {
        get => spellsVariables?.bleedingLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.bleedingLevel = value; }
    }

    public override float cooldown => 20 - 0.1f * spellLevel;
    public override Effect marker => Effect.BLEED;
    protected override float percentPerLevel => 0.65f;
    protected override Color hitColor => HitRed;

    public override bool canUseSpell() => base.canUseSpell() && !monsterHasEffect(Effect.BLEED);

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(0.65f * spellLevel), plain(duration));
}
