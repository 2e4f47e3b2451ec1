/*
 * Tests the controls that move between levels: the forward and back arrows, and the map button
 * that follows the current stage. Two helpers build each control with its images, texts and
 * buttons and place it in the fixture's scene. The arrows are then read and pressed, with the
 * saved level showing whether the press took effect. The map control is either called directly or
 * left to update itself as the clock runs.
 */
using Emberwake.Core;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Services.SaveVariables;

namespace Emberwake.Tests.Core;

public class LevelControlsTests
{
    /// <summary>
    /// The control's fields are filled before it is added, and one frame runs before the parts are
    /// returned, so callers read an arrow that has already had a frame to update.
    /// </summary>
    private static (T Control, Image Own, Image Icon, Text Number, Button Button) Arrow<T>(BattleFixture fx, T control) where T : Component
    {
        var obj = new SceneObject(typeof(T).Name);
        Image own = obj.AddComponent<Image>();
        Button button = obj.AddComponent<Button>();
        Image icon = new SceneObject("Icon", obj).AddComponent<Image>();
        Text number = new SceneObject("Number", obj).AddComponent<Text>();
        // Only the two arrow types have their fields wired; a control of another type would be
        // added with its fields as they came.
        switch (control)
        {
            case NextLevelIndicator next: next.icon = icon; next.number = number; next.bossIndicator = "boss"; next.normalIndicator = "normal"; next.lockedIndicator = "locked"; break;
            case PreviousLevelIndicator back: back.icon = icon; back.number = number; back.bossIndicator = "boss"; back.normalIndicator = "normal"; break;
        }
        obj.AddComponent(control);
        fx.Scene.Add(obj);
        fx.Test.Step();
        return (control, own, icon, number, button);
    }

    /// <summary>
    /// With 45 reached, standing on 45 points to 46, which is locked, while standing on 44 points
    /// to 45, which is open. Level 40 shows the boss sprite. After 720 the arrow wraps to 1.
    /// </summary>
    [Theory]
    // highest level, current level: the number shown, its sprite, whether it can be pressed
    [InlineData(45, 45, "46", "locked", false)]
    [InlineData(45, 44, "45", "normal", true)]
    [InlineData(45, 39, "40", "boss", true)]
    [InlineData(721, 720, "1", "normal", true)]
    public void The_forward_arrow_opens_only_levels_already_reached_and_wraps_after_the_last(int maxLevel, int level, string shown, string sprite, bool pressable)
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = maxLevel);
        fx.Infos.SetLevel(level);
        // The locked colour is set to an unusual value so that the colour check can tell it from
        // the normal one.
        var next = new NextLevelIndicator { lockedColor = new Color(1, 2, 3) };
        var arrow = Arrow(fx, next);

        Assert.Equal(shown, arrow.Number.Value);
        Assert.Equal(sprite, arrow.Icon.Sprite);
        Assert.Equal(pressable, arrow.Button.Interactable);
        Assert.Equal(pressable ? next.normalColor : next.lockedColor, arrow.Number.Color);

        arrow.Button.Press();
        // Pressing a locked arrow must leave the level where it was.
        Assert.Equal(pressable ? int.Parse(shown) : level, fx.Saved.level);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "1")]
    [InlineData(21, true, "20")]
    public void The_back_arrow_shows_the_level_before_and_hides_on_level_1(int level, bool shown, string number)
    {
        using var fx = new BattleFixture(saved: v => v.maxLevel = 30);
        fx.Infos.SetLevel(level);
        var arrow = Arrow(fx, new PreviousLevelIndicator());

        Assert.Equal(shown, arrow.Own.Enabled && arrow.Icon.Enabled && arrow.Number.Enabled);
        if (shown) Assert.Equal(number, arrow.Number.Value);
        // From 21 the arrow points back to 20, a boss level. On level 1 the icon is hidden but
        // keeps the normal sprite.
        Assert.Equal(level == 21 ? "boss" : "normal", arrow.Icon.Sprite);

        arrow.Button.Press();
        Assert.Equal(Math.Max(1, level - 1), fx.Saved.level);
        // A press blocks the button, even the hidden one on level 1, and it opens again within
        // 1.05 seconds. Two quick presses therefore cannot skip back two levels.
        Assert.False(arrow.Button.Interactable);
        fx.Test.StepSeconds(1.05);
        Assert.True(arrow.Button.Interactable);
    }

    private static (CurrentLevel Control, SceneObject[] Buttons, SceneObject Tutorial) StageButtons(BattleFixture fx)
    {
        var obj = new SceneObject("CurrentLevel");
        // The array index is the stage number less one, so b[0] is the first stage, Forest, and
        // b[11] the twelfth, Mill.
        var b = Enumerable.Range(0, 12).Select(i => new SceneObject($"Stage{i + 1}", obj)).ToArray();
        var tutorial = new SceneObject("Tutorial", obj);
        // Declared in another order than the stages: the array follows the stages.
        var control = obj.AddComponent(new CurrentLevel
        {
            buttonForest = b[0], buttonCave = b[1], buttonMountain = b[2], buttonBridge = b[3], buttonSwamp = b[4], buttonCastle = b[5],
            buttonCemetery = b[6], buttonCastleInside = b[7], buttonLibrary = b[8], buttonDungeon = b[9], buttonSewer = b[10], buttonMill = b[11],
            buttonTutorial = tutorial,
        });
        fx.Scene.Add(obj);
        return (control, b, tutorial);
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(720, 12)]
    [InlineData(721, 3)] // no stage: the button shown stays
    [InlineData(0, 3)]
    [InlineData(-60, 3)]
    [InlineData(int.MaxValue, 3)]
    public void The_map_button_is_the_stage_of_the_level_and_a_level_of_no_stage_changes_nothing(int level, int stage)
    {
        using var fx = new BattleFixture();
        var (control, buttons, _) = StageButtons(fx);
        // Level 150 lies in the third stage, 121 to 180, so that button is showing beforehand.
        // Rows that expect 3 prove that a level outside 1 to 720 left it alone.
        control.changeCurrentMapButton(150);

        control.changeCurrentMapButton(level);

        // Collecting the numbers of all visible buttons also catches an old one left showing
        // beside the new.
        Assert.Equal(new[] { stage }, Enumerable.Range(1, 12).Where(i => buttons[i - 1].ActiveSelf));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Until_the_fight_tutorial_is_seen_only_its_button_shows(int tutorialSeen, bool onlyTutorial)
    {
        using var fx = new BattleFixture();
        // -1 leaves the key unwritten, as on a device that has never stored it; this must behave
        // like a stored 0.
        if (tutorialSeen >= 0) fx.Test.Runtime.Services.Get<IKeyValueStore>().SetInt(DeviceKeys.FIGHT_TUTORIAL, tutorialSeen);
        var (_, buttons, tutorial) = StageButtons(fx);

        fx.Test.StepSeconds(0.1);

        Assert.Equal(onlyTutorial, tutorial.ActiveSelf);
        // Once the tutorial is seen, exactly one stage button shows, and for the fixture's
        // starting level that is Forest.
        Assert.Equal(onlyTutorial ? 0 : 1, buttons.Count(b => b.ActiveSelf));
        Assert.Equal(!onlyTutorial, buttons[0].ActiveSelf);
    }
}
