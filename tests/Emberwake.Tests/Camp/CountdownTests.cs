/*
 * Checks camp healing over time: hurt heroes regain a ninetieth of their maximum per second, and
 * the countdown shows what the worst one needs. A test sets the heroes' health first, then opens
 * the camp, waits, and reads the health, the timer text and the numbers over a figure's life bar.
 * The edge cases are health above the maximum, a maximum of zero and leaving the camp midway.
 */
using Emberwake.Camp;
using Emberwake.Core;
using Emberwake.Engine;

namespace Emberwake.Tests.Camp;

public sealed class CountdownTests : IDisposable
{
    private readonly CampWorld _world = new();

    public void Dispose() => _world.Dispose();

    private SceneObject Panel => _world.Camp.Countdown.timerDialog!;
    /// <summary>
    /// An empty string stands for a hidden panel, so one comparison covers both the text and its
    /// visibility.
    /// </summary>
    private string Shown => Panel.ActiveInHierarchy ? _world.Camp.Countdown.countdownText!.Value : "";

    /// <summary>
    /// Inactive numbers are counted too, so a number that is present but hidden still shows up in
    /// the result.
    /// </summary>
    private int HealNumbersOver(CampFigure figure)
    {
        var popups = new List<DamagePopup>();
        figure.Lifebar.SceneObject.GetComponentsInChildren(popups, includeInactive: true);
        return popups.Count;
    }

    [Fact]
    public void A_fallen_hero_regains_a_ninetieth_every_second_and_is_full_when_the_countdown_ends()
    {
        _world.Health(0, 1, 1);
        float max = _world.Lucius.maxHealth;
        _world.OpenCamp();
        Assert.Equal("01:30", Shown);

        _world.Wait(1);
        Assert.Equal(max / 90, _world.Lucius.currentHealth, max / 1000);
        Assert.Equal("01:29", Shown);
        Assert.Equal(1, HealNumbersOver(_world.Camp.Lucius));
        Assert.Equal(0, HealNumbersOver(_world.Camp.Wayde));

        _world.Wait(44);
        Assert.Equal(max / 2, _world.Lucius.currentHealth, max / 50);
        Assert.Equal("00:45", Shown);

        _world.Wait(45);
        Assert.Equal("", Shown);
        Assert.Equal(max, _world.Lucius.currentHealth);
        Assert.Equal(_world.Wayde.maxHealth, _world.Wayde.currentHealth);
    }

    /// <summary>
    /// The seconds are the largest missing share times 90: health at 0.75 lacks 0.25, which makes
    /// 22.5 s, shown as 00:22.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "01:30")]
    [InlineData(1f, 0.5f, 0.9f, "00:45")]
    [InlineData(0.9f, 0.95f, 0.75f, "00:22")]
    [InlineData(1f, 1f, 1f, "")] // everyone full: no countdown
    [InlineData(1.5f, 1f, 1f, "")] // above the maximum (an item just taken off) counts as healed
    [InlineData(1.5f, 0.5f, 1f, "00:45")]
    public void The_countdown_starts_at_what_the_most_hurt_hero_needs(float lucius, float wayde, float selene, string expected)
    {
        _world.Health(lucius, wayde, selene);
        _world.OpenCamp();
        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void A_hero_above_its_maximum_keeps_its_health_while_the_others_heal()
    {
        _world.Health(1.5f, 0.5f, 1);
        float above = _world.Lucius.currentHealth;
        _world.OpenCamp();

        // Half a bar takes 45 s; the extra second lets the countdown close.
        _world.Wait(46);

        Assert.Equal(above, _world.Lucius.currentHealth);
        Assert.Equal(0, HealNumbersOver(_world.Camp.Lucius));
        Assert.Equal(_world.Wayde.maxHealth, _world.Wayde.currentHealth);
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_hero_with_no_maximum_has_nothing_to_heal_and_its_bar_stays_empty()
    {
        _world.Health(1, 1, 1);
        // With a zero maximum, current over maximum would divide 5 by 0, yet the bar must show 0.
        _world.Lucius.maxHealth = 0;
        _world.Lucius.currentHealth = 5;
        _world.OpenCamp();

        _world.Wait(2);

        Assert.Equal("", Shown);
        Assert.Equal(5, _world.Lucius.currentHealth);
        Image fill = _world.Camp.Lucius.Lifebar.lifebar!;
        Assert.Equal(0, fill.FillAmount);
        Assert.False(_world.Camp.HealForGems.Interactable);
    }

    [Fact]
    public void Healing_happens_only_while_the_camp_is_shown_and_what_was_healed_is_kept()
    {
        _world.Health(0.5f, 1, 1);
        _world.OpenCamp();
        _world.Wait(10);
        float healed = _world.Lucius.currentHealth;

        _world.Camp.Map.Press();
        _world.Wait(30);

        // Ten seconds bring 0.5 to about 0.61, so passing 0.55 proves that healing ran before the
        // camp was left.
        Assert.True(healed > _world.Lucius.maxHealth * 0.55f);
        Assert.Equal(healed, _world.Lucius.currentHealth);
    }
}
