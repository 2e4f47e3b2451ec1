using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Services.SaveVariables;
using Emberwake.Spells;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells;

/// <summary>The spells of a battle built by <see cref="BattleFixture"/>, and a quiet fight to cast them in.</summary>
internal static class SpellWorld
{
    public static SpellManager Spells(this BattleFixture fx) => SpellManager.I!;

    public static SpellsVariables SavedSpells(this BattleFixture fx) => SpellsVariables.I!;

    public static BaseSpell Spell(this BattleFixture fx, string id) =>
        fx.Spells().getSpellById(id) ?? throw new Xunit.Sdk.XunitException($"no spell '{id}'");

    public static T Spell<T>(this BattleFixture fx) where T : BaseSpell => fx.Spells().getSpell<T>()!;

    /// <summary>A spell of that id at that level, ready to cast.</summary>
    public static BaseSpell Ready(this BattleFixture fx, string id, int level)
    {
        BaseSpell spell = fx.Spell(id);
        spell.spellLevel = level;
        spell.resetCooldown();
        return spell;
    }

    /// <summary>Neither side swings: only the spells act.</summary>
    public static void HoldAll(this BattleFixture fx)
    {
        fx.HoldHeroes();
        HoldMonsters(fx);
    }

    public static void HoldMonsters(this BattleFixture fx)
    {
        foreach (WaveSpawner s in fx.Slots)
            if (s.ActualMonster is { } m) m.attackPerSecond = 0;
    }

    /// <summary>The monsters standing, slots 0, 1, 2.</summary>
    public static Monster[] Standing(this BattleFixture fx) =>
        fx.Slots.Select(s => s.ActualMonster).Where(m => m != null).Select(m => m!).ToArray();

    /// <summary>Every monster standing with this much health, full.</summary>
    public static void SetMonsterHealth(this BattleFixture fx, float health)
    {
        foreach (Monster m in fx.Standing()) m.maxHealth = m.currentHealth = health;
    }

    /// <summary>The status effects of a combatant, as its icon strip would list them.</summary>
    public static string Marks(this Monster m) => string.Join(",", m.effects.OrderBy(e => e));

    public static string Marks(this Player p) => string.Join(",", p.heroStats.effects.OrderBy(e => e));

    /// <summary>The spell visuals now standing over an object (its copies of the spell's drawing).</summary>
    public static int VisualsOn(this SceneObject target, BaseSpell spell)
    {
        string name = spell.spellAnimation?.Name ?? throw new Xunit.Sdk.XunitException("the spell has no visual");
        return target.Children.Count(c => !c.IsDestroyed && c.Name.StartsWith(name, StringComparison.Ordinal));
    }
}
