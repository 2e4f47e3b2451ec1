/*
 * Checks which frames FramePolicy lets through for a window's state, and that skipping pictures
 * leaves the fight unchanged. The first two tests feed ShouldDraw made-up times in seconds. The
 * last plays the same seeded levels under three window states, asks the policy after each
 * simulated step, and counts what SceneWalker hands to CountingSink. The policy remembers its last
 * picture between calls, so each case starts with a new one and passes times that only grow.
 */
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Sim;
using Emberwake.Engine;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class FramePolicyTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Frames drawn over a second of steady 60 a second frames, each a little late or early.</summary>
    private static int DrawnInASecond(FramePolicy policy, WindowState window)
    {
        int drawn = 0;
        // Even frames come 2 ms late and odd ones 2 ms early, so the gaps alternate between about
        // 12.7 and 20.7 ms. A policy that compared gaps strictly with 16.7 ms would drop frames
        // here.
        for (int i = 0; i < 60; i++)
            if (policy.ShouldDraw(window, 10 + i * Frame + (i % 2 == 0 ? 0.002 : -0.002))) drawn++;
        return drawn;
    }

    /// <summary>
    /// The 20 expected for an unfocused window is one frame in three of the 60 offered.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 60)] // watched
    [InlineData(false, false, false, 20)] // visible behind another window's focus
    [InlineData(true, false, false, 0)] // minimised or covered
    [InlineData(true, true, false, 0)] // covered while keeping the focus
    [InlineData(true, false, true, 60)] // the player asked for full speed
    [InlineData(false, false, true, 60)]
    public void Each_window_state_draws_at_its_rate(bool hidden, bool focused, bool fullSpeed, int frames)
    {
        var policy = new FramePolicy { FullSpeedInBackground = fullSpeed };
        Assert.Equal(frames, DrawnInASecond(policy, new WindowState(hidden, focused)));
    }

    [Fact]
    public void The_first_frame_after_the_window_shows_again_is_drawn_at_once()
    {
        var policy = new FramePolicy();
        var unfocused = new WindowState(Hidden: false, Focused: false);
        Assert.True(policy.ShouldDraw(unfocused, 1.0));
        Assert.False(policy.ShouldDraw(new WindowState(Hidden: true, Focused: false), 1.0 + Frame));
        // Unfocused and only two frames after the last picture, but the last picture is stale.
        Assert.True(policy.ShouldDraw(unfocused, 1.0 + 2 * Frame));
        // The pace restarts from the picture just drawn: counted from the one at 1.0, this third
        // frame would have been due.
        Assert.False(policy.ShouldDraw(unfocused, 1.0 + 3 * Frame));
    }

    [Fact]
    public void The_fight_plays_the_same_whether_its_frames_are_drawn_or_not()
    {
        (IReadOnlyList<LevelRow> Rows, double Seconds, long Drawn, int Graphics) Play(WindowState window)
        {
            var policy = new FramePolicy();
            var walker = new SceneWalker();
            var sink = new CountingSink();
            // The same levels and seed on each call, so the window state is the only thing that
            // differs between the runs.
            var sim = new BattleSimulator(new SimOptions { FirstLevel = 1, LastLevel = 3, Seed = 11 });
            double now = 0;
            // What the host does after each step: the picture only when the policy says so.
            sim.FrameStepped += () =>
            {
                // Time moves on by one frame per step whether or not a picture is drawn, so the
                // policy sees a steady 60 frames a second.
                now += Frame;
                if (policy.ShouldDraw(window, now))
                    walker.Walk(sim.Runtime.Scenes.ActiveScene!, Matrix3x2.Identity, sim.Runtime.Screen.Canvas, sink);
            };
            try { sim.Run(); }
            finally { sim.Dispose(); }
            return (sim.Rows, sim.SimulatedSeconds, policy.Drawn, sink.Graphics);
        }

        var watched = Play(WindowState.Watched);
        var hidden = Play(new WindowState(Hidden: true, Focused: false));
        var unfocused = Play(new WindowState(Hidden: false, Focused: false));

        Assert.Equal(3, watched.Rows.Count);
        Assert.Equal(watched.Rows, hidden.Rows);
        Assert.Equal(watched.Rows, unfocused.Rows);
        Assert.Equal(watched.Seconds, hidden.Seconds);
        // Turns simulated time back into a number of steps; rounding absorbs the floating-point
        // error of dividing by 1/60.
        long frames = (long)Math.Round(watched.Seconds / Frame);
        Assert.Equal(frames, watched.Drawn);
        Assert.True(watched.Graphics > 0);
        Assert.Equal(0, hidden.Drawn);
        Assert.Equal(0, hidden.Graphics);
        // One picture in three, give or take one for where the run starts and ends in that rhythm.
        Assert.InRange(unfocused.Drawn, frames / 3 - 1, frames / 3 + 1);
    }

    /// <summary>
    /// Stands in for the screen: it counts the graphics drawn and ignores clipping, so a count of 0
    /// shows that the scene was not drawn at all.
    /// </summary>
    private sealed class CountingSink : IDrawSink
    {
        public int Graphics { get; private set; }
        public void Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds) => Graphics++;
        public void PushClip(in Rect clip) { }
        public void PopClip(in Rect restored) { }
    }
}
