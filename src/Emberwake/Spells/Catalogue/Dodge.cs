/*
 * Sets the level, timing and dodge share for HeroBuff, which writes the share at the cast, clears
 * it at the end and refuses a recast while a hero still carries the marker.
 */
using Emberwake.Core;
using Emberwake.Equipment;

namespace Emberwake.Spells;

/// <summary>Wayde's afterimage: for a while every hero slips a share of the hits entirely.</summary>
public sealed class Dodge : HeroBuff
{
    public override string spellId => "wayde_dodge";
    public override EquipClass usedBy => EquipClass.warrior;
    public override int levelUnlocked => 60;

    public override int spellLevel
    {
        get => spellsVariables?.dodgeLevel ?? 1;
        set { if (spellsVariables != null) spellsVariables.dodgeLevel = value; }
    }

    public override float cooldown => 30 - 0.1f * spellLevel;
    /// <summary>
    /// Grows in whole seconds every five levels: level 14 lasts 7, level 15 lasts 8.
    /// </summary>
    public override float duration => 5 + spellLevel / 5;
    public override Effect marker => Effect.DODGE;

    protected override string fillDescription(string rawString) =>
        fill(rawString, SpellText.OneDecimal(0.6f * spellLevel), plain(duration));

    /// <summary>
    /// Stored as a fraction where the description takes a percentage: level 25 writes 0.15 and
    /// shows 15.
    /// </summary>
    protected override void strengthen(HeroStats hero) => hero.dodgeChange = 0.6f * spellLevel / 100;

    protected override void weaken(HeroStats hero) => hero.dodgeChange = 0;
}
