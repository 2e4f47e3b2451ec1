using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Spells;
using Emberwake.Spells.Ui;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells.Ui;

/// <summary>The status-effect icons under the fighters' health bars, on the real battle.</summary>
public sealed class EffectStripTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>The icons the strip under a fighter's bar shows, left to right, by the effect they picture.</summary>
    private static List<string> IconsUnder(SceneObject fighter)
    {
        SceneObject strip = fighter.FindChild("Lifebar")!.FindChild("SpellsList")!;
        var shown = new List<string>();
        foreach (SceneObject icon in strip.Children)
            if (icon.ActiveInHierarchy && !icon.IsDestroyed) shown.Add(icon.GetComponent<Image>()!.Sprite!);
        return shown;
    }

    [Fact]
    public void A_poisoned_and_stunned_monster_shows_both_icons_in_its_sets_order_and_none_the_frame_after_both_end()
    {
        Monster monster = _battle.InSlot(1)!;
        monster.addEffect(Effect.POISON);
        monster.addEffect(Effect.STUN);
        _battle.Test.Step();
        Assert.Equal(new[] { SpellArt.EffectIcon(Effect.POISON), SpellArt.EffectIcon(Effect.STUN) }, IconsUnder(monster.SceneObject));

        monster.removeEffect(Effect.POISON);
        monster.removeEffect(Effect.STUN);
        _battle.Test.Step();
        Assert.Empty(IconsUnder(monster.SceneObject));
    }

    [Fact]
    public void A_cast_of_the_star_cage_marks_every_monster_standing()
    {
        _battle.Infos.witch!.level = 30;
        SpellManager.I!.setSpellByID(Emberwake.Equipment.EquipClass.witch, "selene_astralprison");
        _battle.Test.Runtime.Input.PressKey(GameKey.Spell1);
        _battle.Test.Step(2);
        for (int slot = 0; slot < 3; slot++)
            if (_battle.InSlot(slot) is { } m && !m.IsDead())
                Assert.Equal(new[] { SpellArt.EffectIcon(Effect.STUN) }, IconsUnder(m.SceneObject));
    }
}
