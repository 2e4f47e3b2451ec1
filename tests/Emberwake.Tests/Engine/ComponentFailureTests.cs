/*
 * Checks what happens when component code throws: the error is logged, later ones from the same
 * place are counted, and the frame carries on. The nested components throw from Update or from a
 * click handler, and Game builds a runtime that does not rethrow. A failure site is a component
 * type together with a method, so two objects with the same component share one log line and one
 * count. Tests read the log lines and Failures.CountOf.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class ComponentFailureTests
{
    /// <summary>
    /// The counter goes up before the throw, so it records calls that failed as well.
    /// </summary>
    private sealed class Broken : Component
    {
        public int Updates;

        protected override void Update()
        {
            Updates++;
            throw new InvalidOperationException("broken update");
        }
    }

    /// <summary>
    /// A second type makes a second failure site, although the method has the same name.
    /// </summary>
    private sealed class AlsoBroken : Component
    {
        protected override void Update() => throw new InvalidOperationException("also broken");
    }

    private sealed class BrokenClick : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData data) => throw new InvalidOperationException("broken click");
    }

    /// <summary>
    /// The tests need errors to be caught and logged; with rethrowing on, the first failing step
    /// would end the test.
    /// </summary>
    private static TestRuntime Game()
    {
        var game = new TestRuntime();
        game.Runtime.RethrowComponentErrors = false; // as in the shipped game
        return game;
    }

    [Fact]
    public void A_failing_update_is_logged_once_per_call_site_then_counted_and_the_frame_goes_on()
    {
        using var game = Game();
        Broken first = null!, second = null!;
        game.Load(scene =>
        {
            first = scene.CreateObject("A").AddComponent<Broken>();
            second = scene.CreateObject("B").AddComponent<Broken>();
            scene.CreateObject("C").AddComponent<AlsoBroken>();
        });

        game.Step(60);

        Assert.Equal((60, 60), (first.Updates, second.Updates)); // both keep being called
        Assert.Equal(2, game.Log.Lines.Count);                   // one line per site, not per failure
        // The full line names the object that failed first; 'B' fails at the same site and is just
        // counted.
        Assert.Contains(game.Log.Lines, l => l.StartsWith("Broken.Update (on 'A') failed: System.InvalidOperationException: broken update", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.StartsWith("AlsoBroken.Update (on 'C') failed", StringComparison.Ordinal));
        // Two objects failing in each of 60 frames.
        Assert.Equal(120, game.Runtime.Failures.CountOf(typeof(Broken), "Update"));
    }

    [Fact]
    public void Repeated_failures_are_reported_now_and_then_and_when_the_scene_is_unloaded()
    {
        using var game = Game();
        game.Runtime.Scenes.Register("Next", _ => { });
        game.Load(scene => scene.CreateObject("A").AddComponent<Broken>());

        game.Step(10);
        Assert.Single(game.Log.Lines);

        // A report comes once the interval has passed by the wall clock.
        game.RealTime.Advance(ComponentFailures.ReportIntervalSeconds);
        // The eleventh failure. The first was logged in full, so the report covers the ten since
        // then.
        game.Step();
        Assert.Equal("Broken.Update failed 10 more times (11 in all).", game.Log.Lines[^1]);

        game.Step(4);
        game.Runtime.Scenes.LoadScene("Next");
        // The old scene still runs its update in this frame before it is unloaded, so 4 + 1 = 5
        // failures are unreported and the total is 11 + 5 = 16.
        game.Step();
        Assert.Equal("Broken.Update failed 5 more times (16 in all).", game.Log.Lines[^1]);
        // The first failure, the interval report and the report on unloading.
        Assert.Equal(3, game.Log.Lines.Count);
    }

    [Fact]
    public void A_failing_press_handler_is_logged_once_however_often_it_is_pressed()
    {
        using var game = Game();
        SceneObject target = null!;
        game.Load(scene =>
        {
            target = new SceneObject("Target");
            target.AddComponent<RectTransform>().Place(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(200, 200), System.Numerics.Vector2.Zero);
            target.AddComponent<Image>().RaycastTarget = true;
            target.AddComponent<BrokenClick>();
            scene.Add(target);
        });

        // Event handlers go through the same counting as Update, here with OnPointerClick as the
        // method name.
        for (int i = 0; i < 5; i++) game.Click(target);

        Assert.Single(game.Log.Lines);
        Assert.StartsWith("BrokenClick.OnPointerClick (on 'Target') failed", game.Log.Lines[0]);
        Assert.Equal(5, game.Runtime.Failures.CountOf(typeof(BrokenClick), "OnPointerClick"));
    }
}
