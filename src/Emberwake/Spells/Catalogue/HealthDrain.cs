using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Selene's drain: a red hit on every monster standing, and half of what it took heals each living hero.</summary>
public sealed class HealthDrain : BaseSpell
{
    public override string spellId => "selene_healthdrain";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 120;

    public override int spellLevel
    {
        get => spellsVariables?.healthDrainLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.healthDrainLevel = value; }
    }

    public override float cooldown => 35 - 0.1f * spellLevel;
    public override float duration => 1;

    // The text shows 0.2 % of health where the hit takes 0.5 %; it has always read so.
    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.Plus(500 * spellLevel, 0.2f * spellLevel), "50");

    private float damageOn(Monster? m) => 500 * spellLevel + 0.5f * spellLevel / 100 * (m?.currentHealth ?? 0);

    protected override void _useSpell()
    {
        SceneObject?[] visuals = createSpellEffectAtPlayers();
        (Monster? m1, Monster? m2, Monster? m3) = presentMonsters();
        float dealt = doDamage(m1, damageOn(m1), HitRed) + doDamage(m2, damageOn(m2), HitRed) + doDamage(m3, damageOn(m3), HitRed);
        float heal = dealt / 2;
        healHero(archer, archerPlayer, heal);
        healHero(warrior, warriorPlayer, heal);
        healHero(witch, witchPlayer, heal);
        destroyVisuals(1, visuals);
    }
}
