/*
 * Drives the real battle through its fixture and reads the icons back from the scene under each
 * fighter's health bar. The first test adds and removes effects directly on a monster or a hero,
 * stepping frames in between because the strip is checked only after the battle has run. The
 * second reaches the same strips through a real spell cast, from key press to expiry. Both go
 * through the helpers that turn a strip into its visible icons and their pictures.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells.Ui;

/// <summary>The status-effect icons under the fighters' health bars, on the real battle.</summary>
public sealed class EffectStripTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    private static List<SceneObject> IconsUnder(SceneObject fighter)
    {
        // Hidden or destroyed children are left out, so an icon kept for reuse does not count as
        // shown.
        SceneObject strip = fighter.FindChild("Lifebar")!.FindChild("SpellsList")!;
        return strip.Children.Where(icon => icon.ActiveInHierarchy && !icon.IsDestroyed).ToList();
    }

    /// <summary>The pictures the strip under a fighter's bar shows, in order.</summary>
    private static List<string> PicturesUnder(SceneObject fighter) => IconsUnder(fighter).Select(i => i.GetComponent<Image>()!.Sprite!).ToList();

    /// <summary>
    /// Gives monsters and heroes one shape, so a single test body serves both. The set is the
    /// fighter's own, not a copy, so it reflects later adds and removes.
    /// </summary>
    private (SceneObject Fighter, HashSet<Effect> Set, Action<Effect> Add, Action<Effect> Remove) Fighter(string who)
    {
        if (who == "monster")
        {
            Monster m = _battle.InSlot(1)!;
            return (m.SceneObject, m.effects, e => m.addEffect(e), e => m.removeEffect(e));
        }
        HeroStats h = _battle.Infos.playerOf(HeroTuning.Named(who)!.Class)!.heroStats;
        return (h.SceneObject, h.effects, e => h.addEffect(e), e => h.removeEffect(e));
    }

    [Theory]
    [InlineData("monster", Effect.POISON, Effect.STUN)]
    [InlineData("monster", Effect.SLOW, Effect.BLEED)]
    [InlineData("Selene", Effect.DODGE, Effect.DEFENSE_BOOST)]
    [InlineData("Wayde", Effect.ATACK_SPEED_BOOST, Effect.CRITICAL_CHANCE)]
    public void Two_effects_show_two_icons_in_the_sets_order_gone_the_frame_after_both_end_and_back_on_the_same_icons(string who, Effect first, Effect second)
    {
        (SceneObject fighter, HashSet<Effect> set, Action<Effect> add, Action<Effect> remove) = Fighter(who);
        add(first);
        add(second);
        _battle.Test.Step();
        Assert.Equal(set.Select(SpellArt.EffectIcon), PicturesUnder(fighter));
        // The line above ties the strip to the set's order; this one also pins that order to the
        // order of adding.
        Assert.Equal(new[] { SpellArt.EffectIcon(first), SpellArt.EffectIcon(second) }, PicturesUnder(fighter));
        List<SceneObject> icons = IconsUnder(fighter);

        remove(first);
        remove(second);
        _battle.Test.Step();
        Assert.Empty(IconsUnder(fighter));

        // Shown again, the same icons come back: the strip makes no new objects for an effect it has shown before.
        add(second);
        add(first);
        _battle.Test.Step(3);
        Assert.Equal(set.Select(SpellArt.EffectIcon), PicturesUnder(fighter));
        // The effects went back in reverse, so both lists are sorted by name to compare the
        // objects whatever their order.
        Assert.Equal(icons.OrderBy(i => i.Name), IconsUnder(fighter).OrderBy(i => i.Name));
    }

    [Fact]
    public void A_cast_of_the_star_cage_marks_every_monster_standing_and_its_end_clears_them()
    {
        _battle.Infos.witch!.level = 30;
        SpellManager.I!.setSpellByID(EquipClass.witch, "selene_astralprison");
        _battle.Test.Runtime.Input.PressKey(GameKey.Spell1);
        _battle.Test.Step();
        var marked = Enumerable.Range(0, 3).Select(_battle.InSlot).Where(m => m is { } && !m.IsDead()).Select(m => m!).ToList();
        Assert.NotEmpty(marked);
        // Exactly one icon is expected, so a second effect on a monster would fail here too.
        foreach (Monster m in marked) Assert.Equal(new[] { SpellArt.EffectIcon(Effect.STUN) }, PicturesUnder(m.SceneObject));

        _battle.HoldHeroes();
        // The spell lasts 5 s at level one, so 5.1 s steps just past its end.
        _battle.Test.StepSeconds(5.1);
        foreach (Monster m in marked) Assert.Empty(IconsUnder(m.SceneObject));
    }
}
