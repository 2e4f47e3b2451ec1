/*
 * Exercises the timing of routines: iterators that yield a Wait and are resumed by the engine in a
 * later frame. Host's iterators write to its Events list as they pass each point, and the tests
 * compare the order and frame numbers found there. Setup loads a scene holding one Host; a test
 * then starts routines on it and steps the game frame by frame. StartRoutine itself runs the code
 * up to the first wait, so some events are present before any step.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public List<string> Events { get; } = new();

        public IEnumerator<Wait?> DelayedHit(float seconds)
        {
            Events.Add("attack");
            yield return Wait.Seconds(seconds);
            Events.Add("hit");
        }

        public IEnumerator<Wait?> RealDelay(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Events.Add("real");
        }

        /// <summary>
        /// Records before it waits, so the loop needs one resume more than it has entries: with a
        /// count of 2 started in frame 1 it records in frames 1 and 2 and ends in frame 3.
        /// </summary>
        public IEnumerator<Wait?> Frames(int count, string name = "frame")
        {
            for (int i = 0; i < count; i++)
            {
                Events.Add(name + " " + Time.FrameCount);
                yield return Wait.Frame;
            }
        }

        public IEnumerator<Wait?> After(RoutineHandle other, string name)
        {
            yield return Wait.For(other);
            Events.Add(name + " " + Time.FrameCount);
        }

        /// <summary>
        /// The wait comes first so that the throw happens in a later frame's routine pass and not
        /// inside the StartRoutine call.
        /// </summary>
        public IEnumerator<Wait?> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken");
        }
    }

    /// <summary>Starts a routine from its Update in one chosen frame.</summary>
    private sealed class Starter : Component
    {
        public long StartInFrame;
        public Host Host = null!;

        protected override void Update()
        {
            // Tests for equality, so the routine is started in that one frame and not again in
            // later ones.
            if (Time.FrameCount == StartInFrame) StartRoutine(Host.Frames(3, "started"));
        }
    }

    private static Host Setup(TestRuntime game)
    {
        Host host = null!;
        game.Load(scene => host = scene.CreateObject("Host").AddComponent<Host>());
        return host;
    }

    [Fact]
    public void A_delayed_hit_lands_after_its_delay_and_not_before()
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        host.StartRoutine(host.DelayedHit(0.3f));
        Assert.Equal(new[] { "attack" }, host.Events); // runs to its first wait at once

        // The two steps bracket the 0.3 second delay: 0.29 falls short of it, and 0.29 + 0.02 =
        // 0.31 is past it.
        game.StepSeconds(0.29);
        Assert.DoesNotContain("hit", host.Events);
        game.StepSeconds(0.02);
        Assert.Contains("hit", host.Events);
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_but_real_seconds_do_not()
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        game.Runtime.Clock.TimeScale = 0f;
        host.StartRoutine(host.DelayedHit(0.1f));
        host.StartRoutine(host.RealDelay(0.1f));
        // With a time scale of 0 game time stands still however many frames pass, so "hit" cannot
        // arrive, while twelve frames cover the 0.1 real seconds.
        game.Step(12);
        Assert.Equal(new[] { "attack", "real" }, host.Events);
    }

    [Fact]
    public void A_frame_wait_resumes_once_per_frame_starting_with_the_next_frame()
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        game.Step(); // frame 1
        host.StartRoutine(host.Frames(3));
        game.Step(3);
        // The three steps are frames 2, 3 and 4; the resume in frame 4 only leaves the loop, so it
        // adds nothing.
        Assert.Equal(new[] { "frame 1", "frame 2", "frame 3" }, host.Events);
    }

    [Fact]
    public void Stopped_hidden_and_destroyed_owners_end_their_routines()
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        RoutineHandle stopped = host.StartRoutine(host.DelayedHit(0.1f));
        host.StopRoutine(stopped);
        game.StepSeconds(0.2);
        Assert.False(stopped.IsRunning);
        Assert.DoesNotContain("hit", host.Events);

        RoutineHandle hidden = host.StartRoutine(host.DelayedHit(0.1f));
        host.SceneObject.SetActive(false);
        Assert.False(hidden.IsRunning);

        // Shown again first, so that the next routine is ended by the destruction and not by a
        // hidden owner. Showing the object does not revive the hidden routine either: its "hit"
        // would appear in the list checked at the end.
        host.SceneObject.SetActive(true);
        RoutineHandle destroyed = host.StartRoutine(host.DelayedHit(0.1f));
        game.Scene.Destroy(host.SceneObject);
        game.StepSeconds(0.2);
        Assert.False(destroyed.IsRunning);
        Assert.DoesNotContain("hit", host.Events);
    }

    [Fact]
    public void A_routine_started_during_update_runs_to_its_first_wait_then_resumes_from_the_next_frame()
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        game.Scene.CreateObject("Starter").AddComponent(new Starter { StartInFrame = 2, Host = host });

        game.Step(4);

        // Frame 2's routine pass comes after its updates, yet the new routine waits for frame 3.
        Assert.Equal(new[] { "started 2", "started 3", "started 4" }, host.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wait_for_another_routine_resumes_in_the_frame_after_it_ends_whichever_runs_first(bool waiterFirst)
    {
        using var game = new TestRuntime();
        Host host = Setup(game);
        game.Step(); // frame 1
        RoutineHandle inner = null!;
        if (waiterFirst)
        {
            // The waiter is ahead in the pass: it checks before the inner routine ends.
            var late = new RoutineHandle[1];
            // The inner handle does not exist yet, so the waiter gets a one-element array that is
            // filled on the next line, before any step.
            host.StartRoutine(WaitForLater(host, late));
            late[0] = inner = host.StartRoutine(host.Frames(2, "inner"));
        }
        else
        {
            inner = host.StartRoutine(host.Frames(2, "inner"));
            host.StartRoutine(host.After(inner, "after"));
        }

        game.Step(4);

        // "inner" ends in frame 3's pass (its third resume finds no more frames to wait).
        Assert.False(inner.IsRunning);
        // Inner ends in frame 3 and the waiter goes on in frame 4 in both orders, even where it
        // comes after inner in the pass and could have seen the end within frame 3.
        Assert.Equal(new[] { "inner 1", "inner 2", "after 4" }, host.Events);
    }

    /// <summary>
    /// Reads the array only after its first wait, so the caller must fill it before the next step.
    /// </summary>
    private static IEnumerator<Wait?> WaitForLater(Host host, RoutineHandle[] other)
    {
        yield return Wait.Frame; // the handle is known by the next frame
        yield return Wait.For(other[0]);
        host.Events.Add("after " + host.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void A_wait_for_a_stopped_or_failed_routine_resumes_the_frame_after()
    {
        using var game = new TestRuntime();
        // Lets the exception from Failing end that routine without coming out of the step that
        // runs it.
        game.Runtime.RethrowComponentErrors = false;
        Host host = Setup(game);
        game.Step(); // frame 1
        RoutineHandle stopped = host.StartRoutine(host.Frames(100, "long"));
        RoutineHandle failing = host.StartRoutine(host.Failing());
        host.StartRoutine(host.After(stopped, "after stopped"));
        host.StartRoutine(host.After(failing, "after failed"));

        game.Step(); // frame 2: the failing one throws
        // Stopped between frames, after "long 2" was recorded. One routine thus ended within frame
        // 2 and the other after it, yet both waiters resume in frame 3, in the order they were
        // started.
        host.StopRoutine(stopped);
        game.Step(2);

        Assert.Equal(new[] { "long 1", "long 2", "after stopped 3", "after failed 3" }, host.Events);
        Assert.Same(Wait.For(stopped), Wait.For(stopped)); // one wait per routine, however often asked
    }
}
