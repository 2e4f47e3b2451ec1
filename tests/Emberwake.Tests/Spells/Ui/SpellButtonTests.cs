using Emberwake.Engine;
using Emberwake.Equipment;
using Emberwake.Spells;
using Emberwake.Spells.Ui;
using Emberwake.Tests.Core;

namespace Emberwake.Tests.Spells.Ui;

/// <summary>The heroes' spell buttons and keys on the real battle.</summary>
public sealed class SpellButtonTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly SpellManager _manager = SpellManager.I!;
    private readonly Dictionary<EquipClass, StandInSpell> _spells = new();

    public SpellButtonTests()
    {
        foreach (EquipClass hero in new[] { EquipClass.archer, EquipClass.warrior, EquipClass.witch })
        {
            // The spell joins the manager's list first, since the next line selects it by its id.
            _spells[hero] = StandInSpell.Join(_manager, "test_" + hero, hero);
            _manager.setSpellByID(hero, "test_" + hero);
        }
        // One frame lets the buttons take up the newly selected spells before a test reads them.
        _battle.Test.Step();
    }

    public void Dispose() => _battle.Dispose();

    private void Press(GameKey key)
    {
        _battle.Test.Runtime.Input.PressKey(key);
        _battle.Test.Step();
    }

    /// <summary>The button the player sees for a hero: its picture and the cooldown's fill over it.</summary>
    private (Image Picture, Image Fill) ButtonOf(EquipClass hero)
    {
        // The slot's name ends in the hero's name from the tuning table, not in the class name.
        SceneObject slot = _battle.GameScreen.FindChild("SpellButton" + Emberwake.Core.HeroTuning.Of(hero).Name)!;
        return (slot.FindChild("Spell")!.GetComponent<Image>()!, slot.FindChild("Cooldown")!.GetComponent<Image>()!);
    }

    [Theory]
    [InlineData(GameKey.Spell1, EquipClass.witch)]
    [InlineData(GameKey.Spell2, EquipClass.archer)]
    [InlineData(GameKey.Spell3, EquipClass.warrior)]
    public void A_key_press_casts_the_spell_of_the_button_in_its_place_once_however_long_it_is_held(GameKey key, EquipClass hero)
    {
        // Read before the press, so the checks measure the increase and not a total.
        int counted = _battle.Achievements.SpellsUsed;
        Press(key);
        _battle.Test.Step(30); // held: no new key-down
        Assert.Equal(1, _spells[hero].Casts);
        Assert.Equal(counted + 1, _battle.Achievements.SpellsUsed);
        foreach ((EquipClass other, StandInSpell spell) in _spells)
            if (other != hero) Assert.Equal(0, spell.Casts);

        // A second press while it cools down counts as a press, and casts nothing.
        Press(key);
        // Only about half a second of the 20 s cooldown has passed, so the cast count stays at 1
        // while the press count reaches 2.
        Assert.Equal((1, counted + 2), (_spells[hero].Casts, _battle.Achievements.SpellsUsed));
    }

    [Fact]
    public void A_button_shows_its_spell_ready_then_blocked_and_cooling_under_a_falling_fill_then_ready_again()
    {
        (Image picture, Image fill) = ButtonOf(EquipClass.archer);
        Assert.Equal((SpellArt.Icon("test_archer"), false), (picture.Sprite, fill.SceneObject.ActiveSelf));

        // While the 5-second effect lasts the spell cannot be cast again; then it cools down for the rest of its 20 seconds.
        Press(GameKey.Spell2);
        Assert.Equal((SpellArt.Blocked("test_archer"), true), (picture.Sprite, fill.SceneObject.ActiveSelf));
        // One frame of 1/60 s out of 20 s has passed, leaving the fill at about 0.999.
        Assert.InRange(fill.FillAmount, 0.99f, 1f);
        // Ten seconds is past the 5 s effect and halfway through the cooldown, hence the cooling
        // picture and a fill near 0.5.
        _battle.Test.StepSeconds(10);
        Assert.Equal(SpellArt.Cooling("test_archer"), picture.Sprite);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        // Brings the total to just over 20 s, so the cooldown has surely ended.
        _battle.Test.StepSeconds(10.1);
        Assert.Equal((SpellArt.Icon("test_archer"), false), (picture.Sprite, fill.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_hero_without_a_selected_spell_shows_an_empty_plate_and_his_key_casts_nothing()
    {
        _manager.selectedWarriorSpell = null;
        // The button is read after a frame, once it has had a chance to notice the empty
        // selection.
        _battle.Test.Step();
        (Image picture, Image fill) = ButtonOf(EquipClass.warrior);
        Assert.False(picture.IsDrawn);
        Assert.False(fill.SceneObject.ActiveSelf);
        Press(GameKey.Spell3);
        Assert.Equal(0, _spells[EquipClass.warrior].Casts);
    }

    [Fact]
    public void The_keys_cast_nothing_while_a_dialog_or_the_book_stands_in_front_of_the_fight()
    {
        SceneObject tutorial = _battle.Scene.Find("Overlay")!.FindChild("FightTutorial")!;
        tutorial.SetActive(true);
        Press(GameKey.Spell1);
        Press(GameKey.SpellBook);
        Assert.Null(_battle.Scene.Find("SpellBook"));
        // With the dialog hidden again the same key must open the book, which shows that the
        // dialog was what blocked it.
        tutorial.SetActive(false);

        Press(GameKey.SpellBook);
        Assert.NotNull(_battle.Scene.Find("SpellBook"));
        Press(GameKey.Spell1);
        // Covers both presses of the witch's key, the one behind the dialog and the one behind the
        // book.
        Assert.Equal(0, _spells[EquipClass.witch].Casts);
    }
}
