using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;
using Emberwake.Tests.Core;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Spells;

/// <summary>Where the spells put their visuals and marks, who refuses them, and which spell each hero has selected.</summary>
public class SpellFrameworkTests
{
    /// <summary>A spell that does nothing of its own, to reach the shared routines every spell builds on.</summary>
    private sealed class ProbeSpell : BaseSpell
    {
        public override string spellId => "lucius_probe";
        public override EquipClass usedBy => EquipClass.archer;
        public override int levelUnlocked => 0;
        public override int spellLevel { get; set; } = 1;
        public override float cooldown => 10;
        public override float duration => 1;
        protected override string fillDescription(string rawString) => rawString;
        protected override void _useSpell() { }

        public SceneObject?[] AtPlayers(Effect effect) => createSpellEffectAtPlayers(effect);
        public SceneObject?[] AtMonsters(Effect effect) => createSpellEffectAtMonsters(effect);
    }

    private static ProbeSpell Probe(BattleFixture fx)
    {
        var probe = new ProbeSpell { _spellAnimation = new Prefab("Probe", () => new SceneObject("Probe")) };
        fx.Spells().SceneObject.AddComponent(probe);
        probe.Bind();
        return probe;
    }

    [Fact]
    public void Visuals_go_on_Selene_Wayde_Lucius_in_that_order_and_none_on_a_fallen_hero_who_is_marked_all_the_same()
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        ProbeSpell probe = Probe(fx);
        fx.Wayde.heroStats.currentHealth = 0;

        SceneObject?[] visuals = probe.AtPlayers(Effect.DODGE);

        Assert.Equal(new[] { fx.Selene.SceneObject, null, fx.Lucius.SceneObject }, visuals.Select(v => v?.Parent));
        Assert.Equal(new[] { "DODGE", "DODGE", "DODGE" }, fx.Heroes.Select(h => h.Marks()));
    }

    [Fact]
    public void Visuals_go_on_slots_1_2_0_in_that_order_and_a_dead_monster_gets_neither_visual_nor_mark()
    {
        using var fx = new BattleFixture();
        fx.SpawnLevel(5);
        fx.HoldAll();
        ProbeSpell probe = Probe(fx);
        Monster[] wolves = fx.Standing();
        wolves[0].currentHealth = 0;

        SceneObject?[] visuals = probe.AtMonsters(Effect.STUN);

        Assert.Equal(new[] { wolves[1].centerObject, wolves[2].centerObject, null }, visuals.Select(v => v?.Parent));
        Assert.Equal(new[] { "", "STUN", "STUN" }, wolves.Select(m => m.Marks()));
    }

    [Fact]
    public void Death_clears_every_mark_of_a_monster_and_of_a_hero()
    {
        using var fx = new BattleFixture();
        fx.SpawnLevel(5);
        fx.HoldAll();
        Monster wolf = fx.InSlot(0)!;
        wolf.addEffect(Effect.STUN);
        wolf.addEffect(Effect.POISON);
        fx.Lucius.heroStats.addEffect(Effect.DODGE);
        fx.Lucius.heroStats.addEffect(Effect.CRITICAL_CHANCE);

        wolf.TakeDamage(int.MaxValue, Color.White);
        fx.Lucius.takeDamage(float.MaxValue, null);

        Assert.Equal(("", ""), (wolf.Marks(), fx.Lucius.Marks()));
        // A fallen hero still takes a mark (a later cast may rely on it); a dead monster never does.
        wolf.addEffect(Effect.SLOW);
        fx.Lucius.heroStats.addEffect(Effect.DODGE);
        Assert.Equal(("", "DODGE"), (wolf.Marks(), fx.Lucius.Marks()));
    }

    [Theory]
    [InlineData(EquipClass.warrior, "wayde_slam", "wayde_slam")]
    [InlineData(EquipClass.warrior, "selene_heal", "selene_heal")] // chosen by id alone: the spell book offers only the hero's own
    [InlineData(EquipClass.warrior, "wayde_nothing", "wayde_defenseboost")] // an unknown id changes nothing
    [InlineData(EquipClass.warrior, "Wayde_Slam", "wayde_defenseboost")]
    public void Selecting_a_spell_by_id_binds_it_to_the_heros_button_and_saves_it(EquipClass hero, string id, string selected)
    {
        using var fx = new BattleFixture();
        fx.HoldAll();
        SpellManager spells = fx.Spells();

        spells.setSpellByID(hero, id);
        spells.useSpellOf(hero);

        Assert.Equal(selected, spells.selectedSpellOf(hero)!.spellId);
        Assert.Equal(selected, fx.SavedSpells().waydeSpellSelected);
        Assert.Equal(0f, fx.Spell(selected).lastUsed);
    }

    [Theory]
    // saved for Lucius, Wayde, Selene: what each hero has when the battle opens
    [InlineData("lucius_webarrow", "wayde_fireball", "selene_disarm", "lucius_webarrow wayde_fireball selene_disarm")]
    [InlineData("nothing", "", "selene_gone", "lucius_attackspeed wayde_defenseboost selene_heal")]
    [InlineData("wayde_slam", "selene_ressurect", "lucius_poisonrain", "lucius_attackspeed wayde_defenseboost selene_heal")]
    [InlineData("LUCIUS_WEBARROW", "wayde_slam ", "selene_disarm", "lucius_attackspeed wayde_defenseboost selene_disarm")]
    public void The_saved_selections_come_back_and_one_naming_no_spell_of_that_hero_falls_back_to_his_first(
        string lucius, string wayde, string selene, string restored)
    {
        using var fx = new BattleFixture(saved: _ =>
        {
            var spells = Emberwake.Services.SaveVariables.SpellsVariables.I!;
            spells.luciusSpellSelected = lucius;
            spells.waydeSpellSelected = wayde;
            spells.seleneSpellSelected = selene;
        });
        SpellManager manager = fx.Spells();

        string shown = string.Join(" ", HeroTuning.All.Select(h => manager.selectedSpellOf(h.Class)!.spellId));
        string saved = string.Join(" ", fx.SavedSpells().luciusSpellSelected, fx.SavedSpells().waydeSpellSelected, fx.SavedSpells().seleneSpellSelected);

        // Each correction is written back, so the next start finds a valid selection.
        Assert.Equal((restored, restored), (shown, saved));
    }

    [Fact]
    public void The_spell_manager_can_be_built_off_the_main_thread_as_the_game_builds_its_battle_ahead()
    {
        // The window's start builds the battle scene on a worker thread, where the run cannot be reached.
        TestRuntime.OnOwnThread(() => _ = new SpellManager());

        using var fx = new BattleFixture();
        fx.Spells().useArcherSpell();
        Assert.Equal(1, fx.Achievements.SpellsUsed);
    }
}
