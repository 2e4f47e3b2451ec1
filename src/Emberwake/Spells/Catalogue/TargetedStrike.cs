using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// One hit on the monster the heroes target: a fixed part per level and 0.8 % per level of the
/// health the monster has already lost. With no living monster to target the cast does nothing
/// (its cooldown still runs).
/// </summary>
public abstract class TargetedStrike : BaseSpell
{
    public override float duration => 1;

    /// <summary>The fixed part of the hit, per spell level.</summary>
    protected abstract int damagePerLevel { get; }

    protected abstract Color hitColor { get; }

    /// <summary>The hit on a monster as it stands now.</summary>
    public float damageOn(Monster m) => damagePerLevel * spellLevel + (m.maxHealth - m.currentHealth) * 0.8f * spellLevel / 100;

    protected override void _useSpell()
    {
        Monster? m = getTargetMonster();
        if (m == null) return;
        SceneObject? visual = createSpellEffectAtMonster(m);
        doDamage(m, damageOn(m), hitColor);
        destroyVisuals(1, visual);
    }
}
