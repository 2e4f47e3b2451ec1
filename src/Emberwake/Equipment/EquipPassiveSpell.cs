using System.Globalization;

namespace Emberwake.Equipment;

/// <summary>One bonus carried by an item: which passive, and how strong as a fraction (0.05 is 5 %).</summary>
public sealed class EquipPassiveSpell
{
    public PassiveSpell spell;
    public float strengthPercent;

    public EquipPassiveSpell()
    {
    }

    public EquipPassiveSpell(PassiveSpell spell, float strengthPercent)
    {
        this.spell = spell;
        this.strengthPercent = strengthPercent;
    }

    /// <summary>For debug logs: "spell: BONUS_GOLD 4".</summary>
    public override string ToString() =>
        "spell: " + spell + " " + (strengthPercent * 100f).ToString(CultureInfo.InvariantCulture);
}
