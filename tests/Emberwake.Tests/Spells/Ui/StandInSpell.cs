using Emberwake.Equipment;
using Emberwake.Spells;

namespace Emberwake.Tests.Spells.Ui;

/// <summary>A spell of the tests' own: any hero, any unlock level, its level kept by itself, counting its casts.</summary>
internal sealed class StandInSpell : BaseSpell
{
    private readonly string _id;
    private readonly EquipClass _hero;
    private readonly int _unlock;
    private int _level = 1;

    public StandInSpell(string id, EquipClass hero, int unlock = 0)
    {
        (_id, _hero, _unlock) = (id, hero, unlock);
        Emberwake.Spells.SpellRoster.Dress(this);
    }

    public int Casts { get; private set; }

    public override string spellId => _id;
    public override EquipClass usedBy => _hero;
    public override int levelUnlocked => _unlock;
    public override int spellLevel { get => _level; set => _level = value; }
    public override float cooldown => 20;
    public override float duration => 5;
    protected override string fillDescription(string rawString) => string.Format(SpellText.Culture, rawString, spellLevel, duration);
    protected override void _useSpell() => Casts++;

    /// <summary>Adds the spell to the battle's spell manager, as the roster does with the game's own.</summary>
    public static StandInSpell Join(SpellManager manager, string id, EquipClass hero, int unlock = 0)
    {
        var spell = new StandInSpell(id, hero, unlock);
        manager.allSpells.Add(manager.SceneObject.AddComponent(spell));
        return spell;
    }
}
