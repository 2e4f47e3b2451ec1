/*
 * Checks how an Animator moves between states on triggers, bools and the end of a clip. Figure
 * builds one object with three states, Idle, Attack and Dead, and hands back the animator plus a
 * list that the OnEnd callbacks write to. The tests then set parameters, step the game by fixed
 * amounts of time and read the state name, the pose and that list. Parameters act during a step,
 * so an assertion on a new state needs a step before it.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// Both results are captured by the load callback: the animator is assigned inside it, and the
    /// list is filled later, whenever a clip with an OnEnd finishes.
    /// </summary>
    private static (Animator Animator, List<string> Ended) Figure(TestRuntime game)
    {
        Animator animator = null!;
        var ended = new List<string>();
        game.Load(scene =>
        {
            SceneObject figure = scene.CreateObject("Figure");
            animator = figure.AddComponent<Animator>();
            animator
                .AddState(new AnimState("Idle", 1f, (o, t) => o.Transform.LocalPosition = Vector2.Zero, loop: true))
                .AddState(new AnimState("Attack", 0.5f, (o, t) => o.Transform.LocalPosition = new Vector2(100 * t, 0))
                {
                    Next = "Idle",
                    OnEnd = () => ended.Add("attack"),
                })
                .AddState(new AnimState("Dead", 0.2f, (o, t) => o.Transform.LocalRotation = -90 * t) { OnEnd = () => ended.Add("dead") })
                .OnTrigger("attack", "Attack", from: "Idle")
                .OnBool("dead", true, "Dead");
        });
        // One frame runs here so that the tests begin with Idle already playing.
        game.Step();
        return (animator, ended);
    }

    [Fact]
    public void A_trigger_plays_its_state_once_calls_the_end_and_returns()
    {
        using var game = new TestRuntime();
        var (animator, ended) = Figure(game);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("attack");
        // 0.25 s is half of the 0.5 s clip, so t is near 0.5 and X near 50; the range leaves room
        // for whole frames.
        game.StepSeconds(0.25);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.InRange(animator.SceneObject.Transform.LocalPosition.X, 40f, 60f);
        Assert.False(animator.IsTriggerSet("attack")); // consumed by the transition

        // 0.25 + 0.3 = 0.55 s, just past the end of the clip.
        game.StepSeconds(0.3);
        Assert.Equal(new[] { "attack" }, ended);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Speed_scales_playback_and_a_bool_holds_its_state()
    {
        using var game = new TestRuntime();
        var (animator, ended) = Figure(game);
        animator.Speed = 0.5f;
        animator.SetBool("dead", true);
        game.StepSeconds(0.3);
        Assert.Empty(ended); // 0.2 s of animation takes 0.4 s at half speed
        // 0.45 s in all, which is 0.225 s of animation at half speed and so past the 0.2 s clip.
        game.StepSeconds(0.15);
        Assert.Equal(new[] { "dead" }, ended);
        // The last pose is applied with t = 1 and then kept, giving -90 * 1.
        Assert.Equal(-90f, animator.SceneObject.Transform.LocalRotation, 3);

        animator.SetTrigger("attack"); // only from Idle
        game.Step(5);
        Assert.Equal("Dead", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_waiting_for_its_state_fires_when_the_state_comes_back()
    {
        using var game = new TestRuntime();
        var (animator, ended) = Figure(game);
        animator.SetTrigger("attack");
        game.Step();
        animator.SetTrigger("attack"); // set during the attack: waits for Idle
        // A frame plus 0.3 s is about 0.32 s, still inside the 0.5 s attack, so the second trigger
        // has not been used up.
        game.StepSeconds(0.3);
        Assert.True(animator.IsTriggerSet("attack"));

        game.StepSeconds(0.3); // the attack ends, Idle comes back and the waiting trigger fires at once
        Assert.Equal(new[] { "attack" }, ended);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("attack"));
    }
}
