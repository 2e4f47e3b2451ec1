using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class ClockTests
{
    private sealed class FixedCounter : Component
    {
        public readonly List<int> PerFrame = new();
        private int _thisFrame;

        protected override void FixedUpdate() => _thisFrame++;

        protected override void Update()
        {
            PerFrame.Add(_thisFrame);
            _thisFrame = 0;
        }
    }

    private static FixedCounter Load(TestRuntime game)
    {
        FixedCounter counter = null!;
        game.Load(scene => counter = scene.CreateObject("Counter").AddComponent<FixedCounter>());
        game.Runtime.Clock.FixedDeltaTime = 0.02f;
        game.Runtime.Clock.MaxFixedStepsPerFrame = 5;
        return counter;
    }

    [Theory]
    // frames of these lengths (seconds) → fixed steps run in each
    [InlineData(new[] { 0.01, 0.01, 0.01, 0.01 }, new[] { 0, 1, 0, 1 })] // a short frame carries its remainder
    [InlineData(new[] { 0.05, 0.01 }, new[] { 2, 1 })]                   // 0.01 left over joins the next frame
    [InlineData(new[] { 0.1, 0.0 }, new[] { 5, 0 })]                     // exactly the cap
    [InlineData(new[] { 0.2, 0.01 }, new[] { 5, 0 })]                    // over the cap: 5 steps, the rest of the debt dropped
    public void Fixed_steps_catch_up_at_most_the_cap_and_drop_the_debt_beyond_it(double[] frames, int[] expected)
    {
        using var game = new TestRuntime();
        FixedCounter counter = Load(game);
        game.StepBy(0); // start-up frame, leaving nothing in the accumulator
        counter.PerFrame.Clear();

        foreach (double frame in frames) game.StepBy(frame);

        Assert.Equal(expected, counter.PerFrame);
    }

    [Fact]
    public void After_a_stall_game_time_moves_by_the_capped_frame_while_real_time_follows_the_wall_clock()
    {
        using var game = new TestRuntime();
        Load(game);
        Clock clock = game.Runtime.Clock;
        clock.MaxDeltaTime = 0.25;
        game.Step();
        double time = clock.Time, real = clock.RealTime;

        game.StepBy(3.0); // the window was dragged for three seconds

        Assert.Equal(0.25, clock.Time - time, 6);
        Assert.Equal(0.25f, clock.DeltaTime, 6);
        Assert.Equal(3.0, clock.RealTime - real, 6);
        Assert.Equal(3.0f, clock.RealDeltaTime, 6);
    }

    [Fact]
    public void Real_time_is_read_from_the_wall_clock_not_summed_from_the_frames()
    {
        using var game = new TestRuntime();
        Load(game);
        Clock clock = game.Runtime.Clock;
        game.Step();
        double real = clock.RealTime;

        // The host measured 1/60 s, but the wall clock says more went by (time spent outside the frame).
        game.RealTime.Advance(0.5);
        game.StepBy(TestRuntime.Frame);

        Assert.Equal(0.5 + TestRuntime.Frame, clock.RealTime - real, 6);
        Assert.Equal(TestRuntime.Frame, clock.DeltaTime, 6);
    }
}
