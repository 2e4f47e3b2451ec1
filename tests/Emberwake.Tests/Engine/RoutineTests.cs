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

        public IEnumerator<Wait?> Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Events.Add("frame " + Time.FrameCount);
                yield return Wait.Frame;
            }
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

        host.SceneObject.SetActive(true);
        RoutineHandle destroyed = host.StartRoutine(host.DelayedHit(0.1f));
        game.Scene.Destroy(host.SceneObject);
        game.StepSeconds(0.2);
        Assert.False(destroyed.IsRunning);
        Assert.DoesNotContain("hit", host.Events);
    }
}
