/*
 * Checks that TextMove02 moves a button's label down while the pointer is held on it, plays its
 * click sound, and puts the label back on release, but only if the button is interactable. The
 * pointer is set by hand instead of through Click, because the label has to be measured between
 * press and release.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class TextMove02Tests
{
    /// <summary>
    /// Y grows downwards, so an interactable button's label goes from rest.Y to rest.Y + 10, with
    /// one sound and one OnClick call; a disabled button leaves all three at zero.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 0f, 0)]
    public void Pressing_lowers_the_label_of_an_interactable_button_and_releasing_restores_it(
        bool interactable, float lowered, int pressesAndClicksHeard)
    {
        using var world = new ShellWorld();
        Button button = null!;
        SceneObject label = null!;
        int presses = 0;
        world.Load(scene =>
        {
            button = ShellWorld.AddButton(ShellWorld.Canvas(scene), "Upgrade", new Vector2(300, 800), 400, 160);
            button.Interactable = interactable;
            button.OnClick.AddListener(() => presses++);
            label = new SceneObject("Label", button.SceneObject);
            label.AddComponent<RectTransform>().Stretch(20, 10, 20, 10);
            label.AddComponent<Text>().Value = "Upgrade";
            label.GetComponent<Text>()!.RaycastTarget = true; // the label takes the pointer
            AudioSource click = scene.CreateObject("Click").AddComponent<AudioSource>();
            click.Clip = "click";
            var move = label.AddComponent<TextMove02>();
            move.button = button;
            move.audioData = click;
        });
        world.Test.Step();
        Vector2 rest = label.Transform.Position;
        Vector2 point = label.RectTransform!.WorldRect.Center;

        world.Runtime.Input.SetPointer(point, held: true);
        world.Test.Step();
        Assert.Equal(rest.X, label.Transform.Position.X, 3);
        Assert.Equal(rest.Y + lowered, label.Transform.Position.Y, 3);
        // The sound is counted while the pointer is still held, so it has to come from the press,
        // not the release.
        Assert.Equal(pressesAndClicksHeard, world.Audio.Played.Count(c => c == "click"));

        world.Runtime.Input.SetPointer(point, held: false);
        world.Test.Step();
        Assert.Equal(rest, label.Transform.Position);
        // The label takes the pointer, yet the press still reaches its button.
        Assert.Equal(pressesAndClicksHeard, presses);
    }
}
