using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// Five hits a second apart on the monsters of the cast, each a share of the monster's maximum
/// health at the cast; a monster that arrives later takes nothing from it. The visuals go at the
/// first hit, the marker at the end from the monsters standing then.
/// </summary>
public abstract class DamageOverTime : BaseSpell
{
    public override float duration => 5;

    /// <summary>The status effect this spell puts on the monsters.</summary>
    public abstract Effect marker { get; }

    /// <summary>The share of maximum health dealt over all the hits, in percent per spell level.</summary>
    protected abstract float percentPerLevel { get; }

    protected abstract Color hitColor { get; }

    protected override void _useSpell()
    {
        (Monster? m1, Monster? m2, Monster? m3) = presentMonsters();
        StartRoutine(useRecurringSpell(castNumber, m1, m2, m3));
    }

    private IEnumerator<Wait?> useRecurringSpell(int cast, Monster? m1, Monster? m2, Monster? m3)
    {
        SceneObject?[] visuals = createSpellEffectAtMonsters(marker);
        float ticks = duration;
        float d1 = perTick(m1, ticks), d2 = perTick(m2, ticks), d3 = perTick(m3, ticks);
        int i = 0;
        yield return Wait.Seconds(1);
        while (true)
        {
            destroyVisuals(0, visuals);
            hit(m1, d1);
            hit(m2, d2);
            hit(m3, d3);
            i++;
            if (i >= ticks) break;
            yield return Wait.Seconds(1);
        }
        if (isLatestCast(cast)) removeEffectFromMonsters(marker);
    }

    private float perTick(Monster? m, float ticks) => spellLevel * percentPerLevel / 100 * (m?.maxHealth ?? 0) / ticks;

    // A monster of the cast that has left its slot is gone from the fight; a dead one takes nothing.
    private void hit(Monster? m, float damage)
    {
        if (isStanding(m) && !m!.IsDead()) doDamage(m, damage, hitColor);
    }
}
