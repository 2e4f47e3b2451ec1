using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// A timed weakness on the monsters of the level: the marker goes on the living ones and the
/// strength on every one standing, and both come off the monsters standing when the effect ends
/// (a monster that arrived meanwhile only has its strength reset; one that left is not touched).
/// </summary>
public abstract class MonsterDebuff : BaseSpell
{
    /// <summary>The status effect this spell puts on the monsters.</summary>
    public abstract Effect marker { get; }

    /// <summary>How long the weakness lasts, read when the cast starts it.</summary>
    protected virtual float effectSeconds => duration;

    /// <summary>Writes the spell's strength on one monster at the cast.</summary>
    protected abstract void weaken(Monster monster);

    /// <summary>Gives one monster its strength back at the effect's end.</summary>
    protected abstract void recover(Monster monster);

    protected override void _useSpell()
    {
        SceneObject?[] visuals = createSpellEffectAtMonsters(marker);
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        if (a != null) weaken(a);
        if (b != null) weaken(b);
        if (c != null) weaken(c);
        StartRoutine(finishSpell(castNumber, visuals[0], visuals[1], visuals[2]));
    }

    private IEnumerator<Wait?> finishSpell(int cast, SceneObject? m1Effect, SceneObject? m2Effect, SceneObject? m3Effect)
    {
        yield return Wait.Seconds(effectSeconds);
        if (isLatestCast(cast))
        {
            removeEffectFromMonsters(marker);
            (Monster? a, Monster? b, Monster? c) = presentMonsters();
            if (a != null) recover(a);
            if (b != null) recover(b);
            if (c != null) recover(c);
        }
        destroyVisuals(0, m1Effect, m2Effect, m3Effect);
    }
}
