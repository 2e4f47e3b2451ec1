/*
 * Runs SequentialTutorial through three steps to check that one shows at a time, in array order,
 * and that it moves on whether the current step was deactivated (the first and third) or destroyed
 * by its own button (the second).
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class SequentialTutorialTests
{
    [Fact]
    public void Steps_follow_one_another_and_nothing_shows_after_the_last()
    {
        using var world = new ShellWorld();
        SceneObject[] steps = null!;
        Button closeSecond = null!;
        SequentialTutorial tutorial = null!;
        world.Load(scene =>
        {
            SceneObject canvas = ShellWorld.Canvas(scene);
            steps = new[] { new SceneObject("TapToAttack", canvas), new SceneObject("CastASpell", canvas), new SceneObject("LevelUp", canvas) };
            foreach (SceneObject step in steps) step.AddComponent<RectTransform>().Stretch();
            // The second step closes itself for good through its own button.
            closeSecond = ShellWorld.AddButton(steps[1], "Close", new Vector2(400, 900));
            closeSecond.OnClick.AddListener(() => scene.Destroy(steps[1]));
            tutorial = scene.CreateObject("Tutorial").AddComponent<SequentialTutorial>();
            tutorial.tutorials = steps;
        });

        world.Test.Step();
        Assert.Equal(new[] { "TapToAttack" }, ShellWorld.Shown(steps));

        steps[0].SetActive(false);
        world.Test.Step();
        Assert.Equal(new[] { "CastASpell" }, ShellWorld.Shown(steps));

        world.Test.Click(closeSecond.SceneObject);
        Assert.True(steps[1].IsDestroyed);
        // Click has already run two frames, pointer down and pointer up, yet the third step
        // appears only after one more frame, so there is a moment with nothing shown.
        Assert.Empty(ShellWorld.Shown(steps));

        world.Test.Step();
        Assert.Equal(new[] { "LevelUp" }, ShellWorld.Shown(steps));

        steps[2].SetActive(false);
        world.Test.Step(5);
        Assert.Empty(ShellWorld.Shown(steps));
        // The index stops at 3, the length of the array, even though five frames ran after the
        // last step closed.
        Assert.Equal(3, tutorial.lastShowed);
    }
}
