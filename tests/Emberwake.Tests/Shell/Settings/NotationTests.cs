/*
 * Checks that choosing a number notation in the settings rewrites the amounts on screen and
 * outlasts a restart. One test changes the notation in a running battle and compares the counter,
 * a hero's cost, a shop pack and a damage popup. The other starts three games in turn on one
 * folder, so the choice can pass between them only through what the device stored.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Scenes;
using Emberwake.Tests.Core;
using Emberwake.Tests.Platform;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Shell.Settings;

/// <summary>The notation row of the settings: every amount on screen follows the choice, which the device keeps.</summary>
public sealed class NotationTests
{
    private const long Coins = 12_345_678;

    private static BattleFixture Battle() => new(saved: v =>
    {
        v.coins = Coins;
        v.luciusLevel = 100; // the next level costs 1,100,000 coins
    });

    /// <summary>
    /// Finds the first name anywhere in the scene, hidden objects included, then goes down one
    /// child per further name. A missing step gives "(no text)", so a broken path shows up as a
    /// failed comparison and not as an exception.
    /// </summary>
    private static string TextOf(Scene scene, params string[] path)
    {
        SceneObject? at = scene.FindIncludingInactive(path[0]);
        foreach (string child in path[1..]) at = at?.FindChild(child);
        return at?.GetComponent<Text>()?.Value ?? "(no text)";
    }

    /// <summary>
    /// For 12,345,678 the short form gives 12.3M, scientific 1.23e7, and engineering 12.3e6, since
    /// its exponent moves in threes. The pack of 60,000 shows the same split: 60.0K, 6.00e4 and
    /// 60.0e3. The notation pressed first always differs from the tested one, because the button of
    /// the current choice cannot be pressed.
    /// </summary>
    [Theory]
    [InlineData("NotationScientific", "NotationShort", NumberNotation.Short, "12.3M", "1.1M", "60.0K", "Short (K, M, B, T)")]
    [InlineData("NotationEngineering", "NotationScientific", NumberNotation.Scientific, "1.23e7", "1.10e6", "6.00e4", "Scientific")]
    [InlineData("NotationScientific", "NotationEngineering", NumberNotation.Engineering, "12.3e6", "1.10e6", "60.0e3", "Engineering")]
    public void A_choice_changes_every_amount_at_once_and_is_kept_on_the_device(
        string before, string button, NumberNotation notation, string coins, string cost, string pack, string name)
    {
        using BattleFixture fx = Battle();
        fx.Test.Click(fx.Scene.Find("SettingsButton")!);
        // The short form stands until something else is chosen; pressing it again would change nothing.
        Assert.False(fx.Scene.Find("NotationShort")!.GetComponent<Button>()!.Interactable);

        // Each amount was written before the change and is written again by it.
        fx.Test.Click(fx.Scene.Find(before)!);
        fx.Test.Click(fx.Scene.Find(button)!);
        fx.Test.PressBack();
        fx.Test.Click(fx.Scene.Find("ShopButton")!);
        Monster target = fx.InSlot(1)!;
        // Popups are written when they appear, so this one is made after the change and read back
        // as the last one over the target.
        PopupUtil.showDamagePopup(target.SceneObject, Coins, Color.White, 0, 0, false);
        fx.Test.Step();

        Assert.Equal(
            (coins, cost, pack, coins),
            (fx.CoinsShown, TextOf(fx.Scene, "LevelUpLucius", "Cost", "Amount"), TextOf(fx.Scene, "SmallCoins", "Amount", "Text"), fx.PopupsOver(target.SceneObject).Last()));
        // The fallback of -1 makes a choice that was never stored fail.
        Assert.Equal((int)notation, fx.Test.Runtime.Services.Get<IKeyValueStore>().GetInt("NUMBER_NOTATION", -1));
        Assert.Equal(name, TextOf(fx.Scene, "NotationName"));
        foreach (NumberNotation each in Enum.GetValues<NumberNotation>())
            Assert.Equal(each != notation, fx.Scene.FindIncludingInactive("Notation" + each)!.GetComponent<Button>()!.Interactable);
        // The buttons show the same amount each in its own notation, whatever is chosen.
        Assert.Equal(("12.3M", "1.23e7", "12.3e6"),
            (TextOf(fx.Scene, "NotationShort", "Label"), TextOf(fx.Scene, "NotationScientific", "Label"), TextOf(fx.Scene, "NotationEngineering", "Label")));
    }

    /// <summary>
    /// Each game is disposed before the next one starts. The starting 2000 coins read 2.00e3 under
    /// the kept engineering choice, and plainly 2000 in the short form, which leaves amounts of
    /// this size whole.
    /// </summary>
    [Fact]
    public void The_next_start_writes_amounts_as_chosen_and_an_unknown_stored_value_reads_as_the_short_form()
    {
        using var folder = new TempFolder();
        using (var first = new LocalGame(folder.Root, developmentBuild: true))
        {
            Open(first.Game);
            first.Game.Click(first.Game.Scene.Find("SettingsButton")!);
            first.Game.Click(first.Game.Scene.Find("NotationEngineering")!);
        }
        using (var second = new LocalGame(folder.Root, developmentBuild: true))
        {
            Open(second.Game);
            Assert.Equal("2.00e3", TextOf(second.Game.Scene, "GoldCounter", "Amount"));
            // 7 is no known notation. It is saved explicitly so that the third start meets it, and
            // that start has to fall back to the short form instead of failing.
            second.Game.Runtime.Services.Get<IKeyValueStore>().SetInt("NUMBER_NOTATION", 7);
            second.Game.Runtime.Services.Get<IKeyValueStore>().Save();
        }
        using (var third = new LocalGame(folder.Root, developmentBuild: true))
        {
            Open(third.Game);
            Assert.Equal("2000", TextOf(third.Game.Scene, "GoldCounter", "Amount"));
        }
    }

    /// <summary>
    /// The start level must be set before the scene loads. The two steps let the scene come up
    /// before its objects are looked for.
    /// </summary>
    private static void Open(TestRuntime game)
    {
        game.Runtime.State.Get<GameScene.Options>().StartLevel = 3;
        game.Runtime.Scenes.LoadScene(GameScene.Name);
        game.Step(2);
    }
}
