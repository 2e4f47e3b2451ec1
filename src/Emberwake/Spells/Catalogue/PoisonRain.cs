using Emberwake.Engine;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Lucius's poison cloud: five green hits on the monsters of the cast, 0.8 % of their maximum health per level in all.</summary>
public sealed class PoisonRain : DamageOverTime
{
    public override string spellId => "lucius_poisonrain";
    public override EquipClass usedBy => EquipClass.archer;
    public override int levelUnlocked => 120;

    public override int spellLevel
    {
        get => spellsVariables?.poisonRainLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.poisonRainLevel = value; }
    }

    public override float cooldown => 20 - 0.1f * spellLevel;
    public override Effect marker => Effect.POISON;
    protected override float percentPerLevel => 0.8f;
    protected override Color hitColor => HitGreen;

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(0.8f * spellLevel), plain(duration));
}
