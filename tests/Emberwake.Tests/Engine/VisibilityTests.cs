/*
 * Runs a scene in the test runtime and checks that a component hears when its object's sprite
 * enters or leaves the view. Watcher logs the callbacks in order, and game.Step() follows each
 * change, because the engine needs a frame to report it.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class VisibilityTests
{
    private sealed class Watcher : Component
    {
        public List<string> Events { get; } = new();
        protected override void OnBecameVisible() => Events.Add("visible");
        protected override void OnBecameInvisible() => Events.Add("invisible");
    }

    [Fact]
    public void A_sprite_reports_entering_and_leaving_the_view_and_being_hidden()
    {
        using var game = new TestRuntime();
        SceneObject arrow = null!;
        Watcher watcher = null!;
        game.Load(scene =>
        {
            arrow = scene.CreateObject("Arrow");
            arrow.Transform.LocalPosition = new Vector2(500, 900);
            arrow.AddComponent<SpriteRenderer>().Sprite = "fx/arrow";
            watcher = arrow.AddComponent<Watcher>();
        });
        game.Step();
        Assert.Equal(new[] { "visible" }, watcher.Events);

        arrow.Transform.LocalPosition = new Vector2(2000, 900); // past the right edge of the canvas
        game.Step();
        // Back inside the canvas first, so that the deactivation below starts from a visible
        // sprite and has a change to report.
        arrow.Transform.LocalPosition = new Vector2(500, 900);
        game.Step();
        arrow.SetActive(false);
        game.Step();
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, watcher.Events);
    }
}
