using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Spells;

/// <summary>
/// A timed strength on all three heroes, dead or alive: the marker and the strength go on at the
/// cast, with the visual on the living ones, and come off when the effect has lasted its duration.
/// It cannot be cast again while any hero still carries its marker.
/// </summary>
public abstract class HeroBuff : BaseSpell
{
    /// <summary>The status effect this spell puts on the heroes.</summary>
    public abstract Effect marker { get; }

    /// <summary>Writes the spell's strength on one hero at the cast.</summary>
    protected abstract void strengthen(HeroStats hero);

    /// <summary>Takes the strength off one hero at the effect's end.</summary>
    protected abstract void weaken(HeroStats hero);

    public override bool canUseSpell() => base.canUseSpell() && !heroHasEffect(marker);

    protected override void _useSpell()
    {
        SceneObject?[] visuals = createSpellEffectAtPlayers(marker);
        if (archer != null) strengthen(archer);
        if (witch != null) strengthen(witch);
        if (warrior != null) strengthen(warrior);
        StartRoutine(finishSpell(castNumber, visuals[0], visuals[1], visuals[2]));
    }

    private IEnumerator<Wait?> finishSpell(int cast, SceneObject? witchEffect, SceneObject? warriorEffect, SceneObject? archerEffect)
    {
        yield return Wait.Seconds(duration);
        if (isLatestCast(cast))
        {
            removeEffectFromPlayers(marker);
            if (archer != null) weaken(archer);
            if (witch != null) weaken(witch);
            if (warrior != null) weaken(warrior);
        }
        destroyVisuals(0, witchEffect, warriorEffect, archerEffect);
    }
}
