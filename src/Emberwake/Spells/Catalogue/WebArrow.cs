using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Lucius's web: the monsters of the level attack slower for five seconds.</summary>
public sealed class WebArrow : MonsterDebuff
{
    /// <summary>The slow always lasts this long; the longer duration only spaces the casts.</summary>
    public const float SlowSeconds = 5;

    public override string spellId => "lucius_webarrow";
    public override EquipClass usedBy => EquipClass.archer;
    public override int levelUnlocked => 90;

    public override int spellLevel
    {
        get => spellsVariables?.webArrowLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.webArrowLevel = value; }
    }

    public override float cooldown => 30 - 0.2f * spellLevel;
    public override float duration => 5 + 0.1f * spellLevel;
    public override Effect marker => Effect.SLOW;
    protected override float effectSeconds => SlowSeconds;

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(1.5f * spellLevel), plain(duration));

    protected override void weaken(Monster monster) => monster.reducedAttackSpeed = 1.5f * spellLevel / 100;

    protected override void recover(Monster monster) => monster.reducedAttackSpeed = 0;
}
