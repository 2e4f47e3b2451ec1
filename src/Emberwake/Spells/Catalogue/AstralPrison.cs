using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Selene's star cage: the monsters of the level attack slower (stop at level 50) for a while.</summary>
public sealed class AstralPrison : BaseSpell
{
    public override string spellId => "selene_astralprison";
    public override EquipClass usedBy => EquipClass.witch;
    public override int levelUnlocked => 30;

    public override int spellLevel
    {
        get => spellsVariables?.astralPrisonLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.astralPrisonLevel = value; }
    }

    public override float cooldown => 30 - 0.1f * spellLevel;
    public override float duration => 5 + spellLevel / 10;

    public override bool canUseSpell() => base.canUseSpell() && !monsterHasEffect(Effect.STUN);

    public override string formatDescription(string rawString) =>
        string.Format(SpellText.Culture, rawString, 2 * spellLevel, duration);

    protected override void _useSpell()
    {
        SceneObject?[] visuals = createSpellEffectAtMonsters(Effect.STUN);
        float strength = spellLevel / 50f;
        (Monster? a, Monster? b, Monster? c) = presentMonsters();
        if (a != null) a.reducedAttackSpeed = strength;
        if (b != null) b.reducedAttackSpeed = strength;
        if (c != null) c.reducedAttackSpeed = strength;
        StartRoutine(finishSpell(castNumber, visuals[0], visuals[1], visuals[2]));
    }

    private IEnumerator<Wait?> finishSpell(int cast, SceneObject? m1Effect, SceneObject? m2Effect, SceneObject? m3Effect)
    {
        yield return Wait.Seconds(duration);
        if (isLatestCast(cast))
        {
            removeEffectFromMonsters(Effect.STUN);
            (Monster? a, Monster? b, Monster? c) = presentMonsters();
            if (a != null) a.reducedAttackSpeed = 0;
            if (b != null) b.reducedAttackSpeed = 0;
            if (c != null) c.reducedAttackSpeed = 0;
        }
        destroyVisuals(0, m1Effect, m2Effect, m3Effect);
    }
}
