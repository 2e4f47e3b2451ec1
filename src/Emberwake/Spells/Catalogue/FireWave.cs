using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Wayde's fire wave: one red hit on every monster standing, a share of the health each has at the cast.</summary>
public sealed class FireWave : BaseSpell
{
    public override string spellId => "wayde_fireball";
    public override EquipClass usedBy => EquipClass.warrior;
    public override int levelUnlocked => 90;

    public override int spellLevel
    {
        get => spellsVariables?.fireballLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.fireballLevel = value; }
    }

    public override float cooldown => 45 - 0.5f * spellLevel;
    public override float duration => 1;

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.Plus(300 * spellLevel, 0.6f * spellLevel));

    private float damageOn(Monster? m) => 300 * spellLevel + 0.6f * spellLevel / 100 * (m?.currentHealth ?? 0);

    protected override void _useSpell()
    {
        (Monster? m1, Monster? m2, Monster? m3) = presentMonsters();
        // Every hit is worked out before the first lands, from the health each monster has now.
        float d1 = damageOn(m1), d2 = damageOn(m2), d3 = damageOn(m3);
        SceneObject?[] visuals = createSpellEffectAtMonsters();
        doDamage(m1, d1, HitRed);
        doDamage(m2, d2, HitRed);
        doDamage(m3, d3, HitRed);
        destroyVisuals(1, visuals);
    }
}
