/*
 * Pins down which thread a run belongs to and when it counts as current. The first two tests
 * activate bare GameRuntime objects inside OnOwnThread, where no other run is active, and end each
 * activation by disposing it. The others use a TestRuntime, whose main thread is the one running
 * the test. Their callbacks record the managed thread id, and often the frame, to show where scene
 * waking, posted work and awaited code run.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class RunActivationTests
{
    /// <summary>
    /// Returned without being activated, since when that happens is what the tests vary.
    /// </summary>
    private static GameRuntime NewRun() => new(new SeededRandom(1), realTime: new ManualTimeSource());

    [Fact]
    public void A_run_is_current_only_between_its_activation_and_the_end_of_it()
    {
        TestRuntime.OnOwnThread(() =>
        {
            GameRuntime run = NewRun();
            Assert.False(GameRuntime.HasCurrent);
            var before = Assert.Throws<InvalidOperationException>(() => GameRuntime.Current);
            Assert.Contains("GameRuntime.Current", before.Message);
            Assert.Throws<InvalidOperationException>(() => run.Step(0.1));

            // Leaving this block disposes the activation, which is what makes the run stop being
            // current; the run object itself lives on but refuses to step.
            using (run.Activate())
            {
                Assert.Same(run, GameRuntime.Current);
                Assert.True(run.IsMainThread);
                run.Step(0.1);
            }

            Assert.False(run.IsActive);
            Assert.Throws<InvalidOperationException>(() => GameRuntime.Current);
            Assert.Throws<InvalidOperationException>(() => run.Step(0.1));
        });
    }

    [Fact]
    public void A_second_run_cannot_take_over_a_thread_on_which_the_first_is_active()
    {
        TestRuntime.OnOwnThread(() =>
        {
            GameRuntime first = NewRun(), second = NewRun();
            using RunActivation active = first.Activate();

            var refused = Assert.Throws<InvalidOperationException>(() => second.Activate());
            Assert.Contains(first.Name, refused.Message);
            // The refused call leaves the current run as it was.
            Assert.Same(first, GameRuntime.Current);
            Assert.Throws<InvalidOperationException>(() => first.Activate());

            // Nor can the first be stepped from another thread, where the second may be active.
            TestRuntime.OnOwnThread(() =>
            {
                using RunActivation elsewhere = second.Activate();
                var wrongThread = Assert.Throws<InvalidOperationException>(() => first.Step(0.1));
                Assert.Contains("GameRuntime.Step", wrongThread.Message);
                Assert.Same(second, GameRuntime.Current);
            });
            // The current run is kept per thread: activating the second one elsewhere did not
            // change this thread's.
            Assert.Same(first, GameRuntime.Current);
        });
    }

    [Fact]
    public void A_scene_built_on_another_thread_comes_alive_on_the_main_thread()
    {
        using var game = new TestRuntime();
        var woken = new List<int>();
        // Woken is assigned after AddComponent returns, which works because Awake is held back
        // until the scene goes live. If it ran inside AddComponent, the list would still be null
        // and Add would throw.
        game.Runtime.Scenes.Register("Built", scene => scene.CreateObject("Probe").AddComponent<WakeProbe>().Woken = woken);
        Scene built = null!;
        TestRuntime.OnOwnThread(() => built = game.Runtime.Scenes.Build("Built"));
        Assert.Empty(woken); // building wakes nothing

        // Making it live is main-thread work.
        Assert.Throws<InvalidOperationException>(() => TestRuntime.OnOwnThread(() => game.Runtime.Scenes.LoadScene(built)));
        // The refused attempt from the other thread leaves the scene fit to be loaded here.
        game.Runtime.Scenes.LoadScene(built);
        Assert.Same(built, game.Scene);
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, woken);
    }

    private sealed class WakeProbe : Component
    {
        public List<int> Woken = null!;

        protected override void Awake() => Woken.Add(Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_at_the_start_of_the_next_frame_in_order()
    {
        using var game = new TestRuntime();
        var ran = new List<(string What, long Frame, int Thread)>();
        game.Load(_ => { });
        // Brings the frame count to 1, so work posted now is expected in frame 2.
        game.Step();

        TestRuntime.OnOwnThread(() =>
        {
            // Frame and thread are read when the action runs, not when it is posted.
            game.Runtime.Post(() => ran.Add(("first", game.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId)));
            game.Runtime.Post(() =>
            {
                ran.Add(("second", game.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId));
                // Posted while the queue runs: waits for the frame after.
                game.Runtime.Post(() => ran.Add(("third", game.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId)));
            });
        });
        Assert.Empty(ran);

        game.Step(2);
        int main = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("first", 2L, main), ("second", 2L, main), ("third", 3L, main) }, ran);
    }

    [Fact]
    public void An_await_under_the_runs_context_resumes_inside_a_frame_on_the_main_thread()
    {
        using var game = new TestRuntime();
        game.Load(_ => { });
        var resumed = new List<(long Frame, int Thread)>();
        SynchronizationContext? previous = SynchronizationContext.Current;
        // The await in Fetch captures the context set here. It belongs to the thread, so it is put
        // back in the finally block; otherwise later code on this thread would post to a run that
        // has ended.
        SynchronizationContext.SetSynchronizationContext(game.Runtime.MainThreadContext);
        try
        {
            async void Fetch()
            {
                // The short sleep keeps the task unfinished when it is awaited, so the rest goes
                // through the context and does not simply carry on inline.
                await Task.Run(() => Thread.Sleep(1)); // work finishing on a pool thread
                resumed.Add((game.Runtime.Clock.FrameCount, Environment.CurrentManagedThreadId));
            }
            Fetch();
            // Posted continuations run only while the game steps, so the loop steps until one
            // arrives. The limit of 500 turns a lost continuation into a failed Assert.Single, not
            // a hang.
            for (int i = 0; i < 500 && resumed.Count == 0; i++)
            {
                Thread.Sleep(1);
                game.Step();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(resumed).Thread);
    }
}
