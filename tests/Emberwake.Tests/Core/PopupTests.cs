/*
 * Checks the numbers that pop up over an object: how they move, fade and are destroyed, and that
 * an amount of zero creates none. The first test follows one popup through its whole life by
 * stepping the clock; the second relies on the show methods returning null.
 */
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Core;

public class PopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_number_rises_drifting_only_when_tilted_then_fades_and_goes(bool tilt)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        var target = new SceneObject("Target");
        fx.Scene.Add(target);
        fx.Script(15.0); // the sideways drift, drawn on the number's first frame when tilted
        // An untilted number should need no draw, so the drift value is replaced by an empty
        // script.
        if (!tilt) fx.Script();

        DamagePopup popup = PopupUtil.showDamagePopup(target, 0.2f, Color.White, 0, 0, tilt)!;
        Text text = popup.number!;
        var start = popup.SceneObject.Transform.Position;
        fx.Test.StepSeconds(0.5);

        Assert.Equal("1", text.Value); // rounded up
        Assert.Equal(tilt ? 15 : 0, popup.DeltaXPosition);
        Assert.True(popup.SceneObject.Transform.Position.Y < start.Y); // up the screen
        Assert.Equal(tilt, popup.SceneObject.Transform.Position.X != start.X);
        Assert.Equal(1f, text.Color.A / 255f, 0.01);

        // The scripted value is spent by now, so a seeded source serves whatever is drawn from
        // here on.
        fx.Seed(1);
        fx.Test.StepSeconds(0.4);
        // Still opaque at 0.5 seconds, partly faded at 0.9 and destroyed by 1.1.
        Assert.True(text.Color.A < 255);
        fx.Test.StepSeconds(0.2);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Nothing_shows_for_nothing()
    {
        using var fx = new BattleFixture();
        Assert.Null(PopupUtil.showDamagePopup(fx.CoinCounter, 0, Color.White, 0, 0, true));
        Assert.Null(PopupUtil.showGoldPopup(fx.CoinCounter, 0));
        Assert.Null(PopupUtil.showGemPopup(fx.GemCounter, 0));
        Assert.Empty(fx.PopupsOver(fx.GameScreen));
    }
}
