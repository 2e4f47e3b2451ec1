using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Lucius's first spell: for a while every hero attacks twice a second, whatever his own pace.</summary>
public sealed class AttackSpeedBoost : HeroBuff
{
    public override string spellId => "lucius_attackspeed";
    public override EquipClass usedBy => EquipClass.archer;
    public override int levelUnlocked => 0;

    public override int spellLevel
    {
        get => spellsVariables?.attackSpeedLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.attackSpeedLevel = value; }
    }

    public override float cooldown => 30 - 0.15f * spellLevel;
    public override float duration => 5 + spellLevel / 5;
    public override Effect marker => Effect.ATACK_SPEED_BOOST;

    protected override string fillDescription(string rawString) =>
        fill(rawString, (int)duration);

    // Added to the hero's own rate, so an unequipped hero reaches exactly 2 attacks a second.
    protected override void strengthen(HeroStats hero) => hero.atkPerSecFromSkill = 2 - hero.atkPerSecond;

    protected override void weaken(HeroStats hero) => hero.atkPerSecFromSkill = 0;
}
