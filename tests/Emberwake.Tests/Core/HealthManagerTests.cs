/*
 * Checks HealthManager, a health value with a bar that can sit on any scene object. Build puts one
 * on a crate in the battle scene, and the tests then damage, heal or raise it and compare its
 * health, its bar and the numbers floating over it. Bar and damage numbers are read after a frame
 * has run, while a heal's number is there at once.
 */
using System.Numerics;
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Ui;
using static Emberwake.Ui.UiKit;

namespace Emberwake.Tests.Core;

public sealed class HealthManagerTests
{
    /// <summary>A health with its bar: the bar's fill under the bar, and the component on an object of its own.</summary>
    private static (HealthManager Health, SceneObject Bar, Image Fill) Build(BattleFixture fx)
    {
        var owner = new SceneObject("Crate");
        fx.Scene.Add(owner);
        owner.Transform.Position = new Vector2(540, 800);
        SceneObject bar = Node(owner, "Bar", Anchor.Center, new Vector2(200, 20));
        Image fill = Fill(bar, "Fill").AddImage("ui/bar_fill");
        // Set before it wakes, and overruled by its waking.
        HealthManager health = owner.AddComponent(new HealthManager { lifeBar = fill, maxHealth = 50, CurrentHealth = 50 });
        return (health, bar, fill);
    }

    /// <summary>
    /// Raising adds to both values, so a raise of 9 turns 1 of 1 into 10 of 10. Lowering cuts the
    /// maximum and trims the current health to it: 8 of 10 with -5 becomes 5 of 5, not 3 of 5.
    /// Negative damage or healing changes nothing, and neither a raise nor a heal is a way back
    /// from zero. The bar is green at 0.7, yellow at 0.5 and red at 0.3.
    /// </summary>
    [Theory]
    [InlineData("", 1f, 1f, "green")]
    [InlineData("damage 0.5", 0.5f, 1f, "yellow")]
    [InlineData("damage 5", 0f, 1f, "hidden")]
    [InlineData("damage -3", 1f, 1f, "green")]
    [InlineData("raise 9,damage 3", 7f, 10f, "green")]
    [InlineData("raise 9,damage 7", 3f, 10f, "red")]
    [InlineData("raise 9,damage 8,heal 100", 10f, 10f, "green")]
    [InlineData("raise 9,heal -4", 10f, 10f, "green")]
    [InlineData("damage 1,raise 9", 0f, 10f, "hidden")]
    [InlineData("damage 0.5,raise 9", 9.5f, 10f, "green")]
    [InlineData("raise 9,damage 2,raise -5", 5f, 5f, "green")]
    public void Health_wakes_at_one_of_one_never_leaves_zero_to_max_and_a_dead_one_stays_dead(string steps, float current, float max, string bar)
    {
        using var fx = new BattleFixture();
        (HealthManager health, SceneObject barObject, Image fill) = Build(fx);
        // Dropping empty entries lets the first row, with no steps, test the state right after
        // waking.
        foreach (string step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = step.Split(' ');
            float amount = float.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
            switch (words[0])
            {
                case "damage": health.TakeDamage(amount, Color.White); break;
                case "heal": health.RestoreHealth(amount, false); break;
                case "raise": health.increaseMaxHealthBy(amount); break;
            }
        }
        fx.Test.Step();

        Assert.Equal((current, max), (health.CurrentHealth, health.maxHealth));
        Assert.Equal(bar != "hidden", barObject.ActiveSelf);
        // A dead health hides its bar, so the fill and colour have no meaning there and are not
        // compared.
        if (bar == "hidden") return;
        Assert.Equal(current / max, fill.FillAmount, 4);
        Assert.Equal(bar switch { "green" => BarGreen, "yellow" => BarYellow, _ => BarRed }, fill.Color);
    }

    [Fact]
    public void Damage_shows_its_number_a_frame_later_and_a_heal_its_green_number_at_once_where_asked()
    {
        using var fx = new BattleFixture();
        (HealthManager health, _, _) = Build(fx);
        // Waking left 1 of 1; 99 more gives 100 of 100, the base for the amounts below.
        health.increaseMaxHealthBy(99);
        var red = new Color(255, 0, 0);

        // Numbers are rounded up for display, so 2.2 reads 3, while the health loses exactly 2.2.
        health.TakeDamage(2.2f, red);
        Assert.Empty(fx.PopupsOver(health.SceneObject));
        fx.Test.Step();
        DamagePopup hurt = Assert.Single(fx.NumbersOver(health.SceneObject));
        Assert.Equal(("3", red), (hurt.number!.Value, hurt.number.Color));

        // Shows a number without doing damage: health is still 97.8 afterwards.
        health.ShowDamageTakenPopup(7, red);
        fx.Test.Step();
        Assert.Equal(new[] { "3", "7" }, fx.PopupsOver(health.SceneObject));
        Assert.Equal(100f - 2.2f, health.CurrentHealth, 3);

        var target = new SceneObject("Elsewhere");
        fx.Scene.Add(target);
        target.Transform.Position = new Vector2(200, 300);
        fx.Script(0.0);
        // The number goes over the given target instead of the crate and shows the heal asked for,
        // 5.4 rounded up to 6, although just 2.2 fits under the maximum.
        health.RestoreHealth(5.4f, true, target);
        DamagePopup healed = Assert.Single(fx.NumbersOver(target));
        Assert.Equal(("6", HealthManager.HealColor), (healed.number!.Value, healed.number.Color));
        // 10 to the left and 10 down of where the target stands (it draws nothing).
        Assert.Equal(new Vector2(190, 310), healed.SceneObject.Transform.Position);
        Assert.Equal(100f, health.CurrentHealth);

        // With the flag off no second number appears, so the one from before stays single.
        health.RestoreHealth(5, false);
        Assert.Single(fx.NumbersOver(target));
    }
}
