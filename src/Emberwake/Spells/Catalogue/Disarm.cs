using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Selene's disarming mark: the monsters of the level hit weaker for a while.</summary>
public sealed class Disarm : MonsterDebuff
{
    public override string spellId => "selene_disarm";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 60;

    public override int spellLevel
    {
        get => spellsVariables?.disarmLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.disarmLevel = value; }
    }

    public override float cooldown => 35 - 0.1f * spellLevel;
    public override float duration => 5;
    public override Effect marker => Effect.DISARM;

    // Kept against the bleeding mark, as the spell has always been: it waits for Wayde's bleeding to end.
    public override bool canUseSpell() => base.canUseSpell() && !monsterHasEffect(Effect.BLEED);

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(1.5f * spellLevel), plain(duration));

    protected override void weaken(Monster monster) => monster.reducedAttack = 1 - 1.5f * spellLevel / 100;

    protected override void recover(Monster monster) => monster.reducedAttack = 1;
}
