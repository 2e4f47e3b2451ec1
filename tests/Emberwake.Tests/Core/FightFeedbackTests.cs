/*
 * Checks what the player sees during a fight: rising numbers, coin and gem numbers, the return
 * from the camp and the level texts. The tests run on a BattleFixture, advance its clock by frames
 * or seconds and compare positions, texts and log lines before and after. Where a number drifts
 * sideways, the drift is a random draw, so its value is scripted before the popup is created.
 */
using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;

namespace Emberwake.Tests.Core;

/// <summary>The floating numbers' pace, the coin and gem numbers, the battle screen coming back into view and the shown level.</summary>
public sealed class FightFeedbackTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(2.5f, true)]
    [InlineData(0.72f, true)]
    public void A_number_rises_and_drifts_at_the_canvas_pace_whatever_its_parents_scale(float scale, bool tilt)
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        var figure = new SceneObject("ScaledFigure");
        fx.Scene.Add(figure);
        // The figure stands off the origin and carries its own scale, so a movement computed in
        // the parent's units would come out multiplied by 2.5 or 0.72 and miss the expected
        // distance.
        figure.Transform.Position = new Vector2(500, 900);
        figure.Transform.LocalScale = new Vector2(scale, scale);
        fx.Script(15.0); // the drift, drawn on the number's first frame when tilted
        if (!tilt) fx.Script();

        DamagePopup popup = PopupUtil.showDamagePopup(figure, 40, Color.White, 0, 0, tilt)!;
        Vector2 start = popup.SceneObject.Transform.Position;
        fx.Test.StepSeconds(0.5);

        // 20 a second, doubled, up; 15 a second, doubled, sideways when tilted: on the canvas, not in the figure's units.
        Vector2 moved = popup.SceneObject.Transform.Position - start;
        // Half a second at 20 × 2 a second makes 20, negative because Y grows downward. The tilted
        // case moves 15 × 2 × 0.5 = 15 sideways.
        Assert.Equal(-20f, moved.Y, 2);
        Assert.Equal(tilt ? 15f : 0f, moved.X, 2);
        Assert.Same(figure, popup.SceneObject.Parent);
    }

    [Theory]
    [InlineData(true, 12345f, "12.3K")]
    [InlineData(false, 10f, "10")]
    public void Coins_and_gems_won_rise_as_drifting_numbers_in_their_colours(bool coins, float amount, string shown)
    {
        using var fx = new BattleFixture();
        SceneObject counter = coins ? fx.CoinCounter : fx.GemCounter;
        // The scripted draw becomes the drift: -12, doubled, over a quarter of a second gives the
        // -6 expected below.
        fx.Script(-12.0);

        DamagePopup popup = (coins ? PopupUtil.showGoldPopup(counter, amount) : PopupUtil.showGemPopup(counter, amount))!;
        Vector2 start = popup.SceneObject.Transform.Position;
        fx.Test.StepSeconds(0.25);

        Assert.IsType<GoldPopup>(popup);
        Assert.Equal(shown, popup.number!.Value);
        Assert.Equal(coins ? PopupUtil.GoldColor : PopupUtil.GemColor, popup.number.Color);
        Assert.Equal(-12f, popup.DeltaXPosition);
        Assert.Equal(-6f, popup.SceneObject.Transform.Position.X - start.X, 2);
        Assert.Equal(new[] { shown }, fx.PopupsOver(counter));
    }

    [Fact]
    public void A_kill_shows_its_coins_as_a_gold_number_under_the_coin_counter()
    {
        using var fx = new BattleFixture();
        fx.HoldHeroes();
        Monster target = fx.Infos.NextMonsterTarget()!;
        // A hit of int.MaxValue is meant to kill in one blow, so the next frame has the coins of
        // one kill to show.
        target.TakeDamage(int.MaxValue, Color.White);
        fx.Test.Step();

        DamagePopup coins = Assert.Single(fx.NumbersOver(fx.CoinCounter));
        Assert.IsType<GoldPopup>(coins);
        Assert.Equal(Currency.FormatCurrency(target.coinReward), coins.number!.Value);
    }

    [Fact]
    public void Coming_back_to_the_battle_logs_it_and_brings_the_heroes_back_into_view()
    {
        using var fx = new BattleFixture();
        // Opening the battle has already written this line at least once, so the test counts from
        // here instead of expecting a fixed total.
        int visible = fx.Test.Log.Lines.Count(l => l == "visible");
        Assert.True(visible >= 1, "the battle came into view when the camp's button brought it");

        fx.GameScreen.SetActive(false);
        fx.Campfire.SetActive(true);
        // Selene is switched off by hand, so that she can be active again at the end only if the
        // return to the battle brings her back.
        fx.Selene.SceneObject.SetActive(false);
        fx.Test.Step(3);
        // Three frames with the battle hidden add no line; the log entry belongs to the moment of
        // coming into view.
        Assert.Equal(visible, fx.Test.Log.Lines.Count(l => l == "visible"));

        fx.Campfire.SetActive(false);
        fx.GameScreen.SetActive(true);
        fx.Test.Step();
        Assert.Equal(visible + 1, fx.Test.Log.Lines.Count(l => l == "visible"));
        Assert.All(fx.Heroes, h => Assert.True(h.SceneObject.ActiveInHierarchy, h.SceneObject.Name));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(60)]
    public void The_top_bar_and_a_plain_level_text_show_the_level_being_fought(int level)
    {
        using var fx = new BattleFixture();
        var plain = new SceneObject("MapLevel");
        fx.Scene.Add(plain);
        Text text = plain.AddText("", 40);
        // ActualMapLevel writes the bare number into the Text on its own object, while the top bar
        // puts the word Level before it.
        plain.AddComponent<ActualMapLevel>();

        fx.SpawnLevel(level);
        fx.Test.Step();
        Assert.Equal($"Level {level}", fx.LevelShown);
        Assert.Equal($"{level}", text.Value);

        // A second level shows that both texts follow a change and are not filled just once at the
        // start.
        fx.SpawnLevel(level + 1);
        fx.Test.Step();
        Assert.Equal($"Level {level + 1}", fx.LevelShown);
        Assert.Equal($"{level + 1}", text.Value);
    }
}
