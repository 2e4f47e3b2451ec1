using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Wayde's first spell: every hero's worn defence counts once more against each hit (twice more at level 50).</summary>
public sealed class DefenseBoost : HeroBuff
{
    public override string spellId => "wayde_defenseboost";
    public override EquipClass usedBy => EquipClass.warrior;
    public override int levelUnlocked => 0;

    public override int spellLevel
    {
        get => spellsVariables?.defenseBoostLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.defenseBoostLevel = value; }
    }

    public override float cooldown => 35 - 0.2f * spellLevel;
    public override float duration => 5 + spellLevel / 5;
    public override Effect marker => Effect.DEFENSE_BOOST;

    protected override string fillDescription(string rawString) =>
        fill(rawString, 2 * spellLevel, plain(duration));

    // Whole numbers throughout: the multiplier is 1 below level 50 and 2 at 50, as the spell was balanced.
    protected override void strengthen(HeroStats hero)
    {
        int def = infos?.inventory?.getTotalDefFor(Inventory.getFromName(hero.heroName)) ?? 0;
        hero.armorFromSkill = unchecked(def * (2 * spellLevel / 100 + 1));
    }

    protected override void weaken(HeroStats hero) => hero.armorFromSkill = 0;
}
