/*
 * Checks the camp screen from the player's side, by reading positions, colours, message keys and
 * scales from the live scene. Tests set health, gems or level on a CampWorld before opening the
 * camp, then step or wait and look at the result. Messages are compared by their localization key,
 * not by their text, through Camp.Notice.
 */
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Camp;

/// <summary>What the camp tells the player: the countdown in plain view, the gem heal's price and refusals, an answer to every press, the way back once healed.</summary>
public sealed class CampFeedbackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the gems,
    /// health or level another one set.
    /// </summary>
    private readonly CampWorld _world = new();

    public void Dispose() => _world.Dispose();

    private CampScreen Camp => _world.Camp;

    private static Rect RectOf(SceneObject o) => o.RectTransform!.WorldRect;

    /// <summary>
    /// The weights add up to 1, so the result stays on the scale of the colour channels: a grey of
    /// 200 gives 200.
    /// </summary>
    private static float Luminance(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    [Fact]
    public void The_countdown_is_light_on_its_dark_window_and_nothing_covers_it()
    {
        _world.Health(0, 1, 1);
        _world.OpenCamp();
        _world.Test.Step();

        Text countdown = Camp.Countdown.countdownText!;
        Assert.Equal("01:29", countdown.Value);
        Assert.True(Luminance(countdown.Color) > 150, $"the countdown is drawn in {countdown.Color}");
        Rect time = RectOf(countdown.SceneObject);
        Assert.False(time.Overlaps(RectOf(Camp.HealForGems.SceneObject)), "the gem heal covers the countdown");
        // Inside the sign's dark window (x 130..456, y 28..132 of its 480 x 160 drawing).
        Rect sign = RectOf(Camp.Countdown.timerDialog!);
        // Turns units of the 480-wide drawing into screen units. A sign shown 240 wide gives 0.5,
        // so the text must then start 64 to 70 to the right of the sign's left edge.
        float unit = sign.Width / 480f;
        Assert.InRange(time.X, sign.X + 128 * unit, sign.X + 140 * unit);
        Assert.InRange(time.Right, sign.X + 440 * unit, sign.X + 458 * unit);
    }

    /// <summary>
    /// 50 is exactly the price and must suffice, leaving 0 gems; 49 is one short and must leave
    /// both the gems and the hero untouched.
    /// </summary>
    [Theory]
    [InlineData(50, true, "camp.all_healed")] // no refusal: the heal, and the word that everyone is healed
    [InlineData(49, false, "camp.need_gems")]
    [InlineData(0, false, "camp.need_gems")]
    public void The_gem_heal_names_what_it_does_and_its_price_looks_unusable_when_it_is_and_says_why_it_refuses(long gems, bool usable, string? refusal)
    {
        _world.Saved.gems = gems;
        _world.Health(0.2f, 1, 1);
        _world.OpenCamp();
        _world.Test.Step(2);

        Button heal = Camp.HealForGems;
        Assert.Equal("camp.heal_now", heal.SceneObject.FindChild("Words")!.FindChild("Verb")!.GetComponent<Emberwake.Ui.LocalizedText>()!.Key);
        Assert.Equal("50", heal.SceneObject.FindChild("Words")!.FindChild("Price")!.GetComponent<Text>()!.Value);
        Assert.Equal(usable, heal.Interactable);
        Image plate = heal.SceneObject.GetComponent<Image>()!;
        // Tests both directions: the plate is bright when the heal can be paid for and must be at
        // or below 200 when it cannot.
        Assert.Equal(usable, Luminance(plate.Color) > 200);

        _world.Test.Click(heal.SceneObject);

        Assert.Equal(refusal, Camp.Notice.shownKey);
        Assert.Equal(usable ? 0 : gems, _world.Saved.gems);
        // Lucius is the wounded one here, so he is at full health only if the heal went through.
        Assert.Equal(usable, _world.Lucius.currentHealth == _world.Lucius.maxHealth);
        // The message goes after a few seconds.
        _world.Wait(CampNotice.ShowSeconds + 0.5);
        Assert.Null(Camp.Notice.shownKey);
    }

    [Theory]
    [InlineData("Cauldron", "camp.cauldron_brewing")]
    [InlineData("Hen", "camp.hen_brooding")]
    public void Every_drawing_that_can_be_pressed_answers_a_press(string what, string message)
    {
        _world.OpenCamp();
        _world.Test.Step();
        // Single throws unless exactly one hen is brooding. Other targets are looked for among the
        // campfire's direct children first, then deeper down.
        SceneObject target = what == "Hen"
            ? new[] { Camp.Chickens.galinhaChocando1, Camp.Chickens.galinhaChocando2, Camp.Chickens.galinhaChocando3 }.Single(c => c!.ActiveSelf)!
            : Camp.Campfire.FindChild(what) ?? Find(Camp.Campfire, what)!;

        // Press and release each get a frame of their own, so the input sees the pointer go down
        // and then come up on the target.
        _world.Test.Runtime.Input.SetPointer(RectOf(target).Center, held: true);
        _world.Test.Step();
        _world.Test.Runtime.Input.SetPointer(RectOf(target).Center, held: false);
        _world.Test.Step();

        Assert.Equal(message, Camp.Notice.shownKey);
        Assert.True(target.GetComponent<PressFeedback>()!.wobbling);
        Assert.NotEqual(0f, target.Transform.LocalRotation);
        // The wobble must end within a second and leave the drawing exactly upright, not slightly
        // turned.
        _world.Wait(1);
        Assert.Equal(0f, target.Transform.LocalRotation);
    }

    [Fact]
    public void A_hen_tells_how_long_until_her_egg()
    {
        _world.OpenCamp();
        // Five minutes pass first, so the answer has to be the time left and not the full brooding
        // time.
        _world.Wait(300);
        SceneObject hen = new[] { Camp.Chickens.galinhaChocando1, Camp.Chickens.galinhaChocando2, Camp.Chickens.galinhaChocando3 }.Single(c => c!.ActiveSelf)!;
        _world.Test.Click(hen);
        Assert.Equal("camp.hen_brooding", Camp.Notice.shownKey);
        Assert.Equal(new object?[] { 10 }, Camp.Notice.shownArgs); // minutes: 600 seconds are left
    }

    [Fact]
    public void The_hens_stay_in_their_yard_clear_of_the_buttons()
    {
        // All six birds are checked against all four buttons, 24 pairs in total, including birds
        // that are not showing at the moment; any of them could appear later.
        var chickens = new[] { Camp.Chickens.galinhaChocando1, Camp.Chickens.galinhaChocando2, Camp.Chickens.galinhaChocando3,
            Camp.Chickens.galinhaComOvo1, Camp.Chickens.galinhaComOvo2, Camp.Chickens.galinhaComOvo3 };
        foreach (SceneObject? hen in chickens)
            foreach (Button b in new[] { Camp.Map, Camp.BackToLevel, Camp.Backpack, Camp.Potion })
                Assert.False(RectOf(hen!).Overlaps(RectOf(b.SceneObject)), $"{hen!.Name} stands on {b.SceneObject.Name}");
    }

    [Fact]
    public void Once_everyone_is_healed_the_ways_back_pulse_and_back_to_level_returns_to_the_fight()
    {
        // Set before the camp opens so that the end of the test can tell that going back to the
        // fight keeps the level.
        _world.Infos.Level = 37;
        _world.Health(0.9f, 1, 1);
        _world.OpenCamp();
        _world.Test.Step();
        Assert.False(Camp.ReadyCue.ready);
        Assert.Equal(1f, Camp.Map.SceneObject.Transform.LocalScale.X);

        // The hero starts at 90 percent, so ten seconds of camp healing are enough to complete him
        // and switch the cue on.
        _world.Wait(10);
        Assert.True(Camp.ReadyCue.ready);
        Assert.Equal("camp.all_healed", Camp.Notice.shownKey);
        // The scale changes from frame to frame, so one reading could fall on a low point; the
        // peak over 40 frames is what has to pass 1.04.
        var scales = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            _world.Test.Step();
            scales.Add(Camp.BackToLevel.SceneObject.Transform.LocalScale.X);
        }
        Assert.True(scales.Max() > 1.04f, "the buttons do not pulse");
        Assert.Equal("camp.back_to_level", Camp.BackToLevel.SceneObject.FindChild("Label")!.GetComponent<Emberwake.Ui.LocalizedText>()!.Key);

        Camp.BackToLevel.Press();
        Assert.False(Camp.Campfire.ActiveSelf);
        Assert.True(_world.GameScreen.ActiveSelf);
        Assert.Equal(37, _world.Infos.Level);
    }

    /// <summary>
    /// Searches depth first, trying each child before that child's own descendants. The root itself
    /// is not considered, and null means that no descendant has the name.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (SceneObject c in root.Children)
            if (c.Name == name || Find(c, name) is { } found) return c.Name == name ? c : Find(c, name);
        return null;
    }
}
