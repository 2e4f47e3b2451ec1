/*
 * Checks copies of a reusable prefab: destroying one puts it aside, and the next Take of that
 * template hands the same object out again. World makes a game with a holder object, and Place
 * takes a copy and hangs it under the holder. Tests destroy the copy, step once so that the
 * destruction happens, and place again. Spark records lifecycle calls, which tells a return
 * (OnDisable) from a real end (OnDestroy), and OnReuse from a fresh Awake.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class ReusableCopyTests
{
    /// <summary>Notes its lifecycle calls and counts its frames; a use changes <see cref="Frames"/>, a reuse puts it back.</summary>
    private sealed class Spark : Component
    {
        public readonly List<string> Calls = new();
        public int Frames;
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Frames++;
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
        /// <summary>
        /// A component must undo here what a use changed in its own fields; without the reset,
        /// Frames would carry on from the last use.
        /// </summary>
        protected override void OnReuse()
        {
            Calls.Add("OnReuse");
            Frames = 0;
        }
    }

    /// <summary>
    /// The root and its Glow child both carry a Spark, so the tests can see that the reuse reaches
    /// the parts as well. Reusable is what makes the scene keep destroyed copies.
    /// </summary>
    private static readonly Prefab SparkTemplate = new("Spark", () =>
    {
        var obj = new SceneObject("Spark");
        obj.AddComponent<Spark>();
        new SceneObject("Glow", obj).AddComponent<Spark>();
        return obj;
    }) { Reusable = true };

    private static (TestRuntime Game, SceneObject Holder) World()
    {
        var game = new TestRuntime();
        SceneObject holder = null!;
        game.Load(scene => holder = scene.CreateObject("Holder"));
        return (game, holder);
    }

    /// <summary>
    /// Take may return a kept copy or build a new one. Either way the parent is set afterwards,
    /// because a returned copy has been detached.
    /// </summary>
    private static SceneObject Place(TestRuntime game, SceneObject holder, Prefab template)
    {
        SceneObject copy = game.Scene.Take(template);
        copy.SetParent(holder);
        return copy;
    }

    [Fact]
    public void A_destroyed_copy_comes_back_whole_for_the_next_use_and_starts_again()
    {
        var (game, holder) = World();
        // World returns the runtime inside a tuple, so this second variable is what disposes it at
        // the end of the test.
        using var _ = game;
        SceneObject first = Place(game, holder, SparkTemplate);
        // A change from outside the component, which no OnReuse here puts back; the scene has to
        // restore it.
        first.Transform.LocalScale = new Vector2(3, 3);
        game.Step(5);
        Spark spark = first.GetComponent<Spark>()!;
        Assert.Equal(5, spark.Frames);

        game.Scene.Destroy(first);
        game.Step();
        Assert.True(first.IsDestroyed);
        // The copy is taken off its holder, so code that walks the children does not meet it while
        // it is kept.
        Assert.Empty(holder.Children);
        // No OnDestroy: the components live on for the next use, even though IsDestroyed is true
        // meanwhile.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable" }, spark.Calls);

        spark.Calls.Clear();
        SceneObject second = Place(game, holder, SparkTemplate);
        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(Vector2.One, second.Transform.LocalScale);
        // OnReuse comes before OnEnable, so enabling already sees the reset state. Awake is not
        // repeated.
        Assert.Equal(new[] { "OnReuse", "OnEnable" }, spark.Calls);
        Assert.Equal(new[] { "Glow" }, second.Children.Select(c => c.Name));
        game.Step(2);
        // Start does run again, in the first frame of the new use.
        Assert.Equal(new[] { "OnReuse", "OnEnable", "Start" }, spark.Calls);
        Assert.Equal(2, spark.Frames);
        // The child's counter was reset too, by its own OnReuse.
        Assert.Equal(2, second.Children[0].GetComponent<Spark>()!.Frames);
    }

    [Fact]
    public void A_delayed_destroy_asked_in_one_use_does_not_end_the_next()
    {
        var (game, holder) = World();
        using var _ = game;
        SceneObject copy = Place(game, holder, SparkTemplate);
        game.Scene.Destroy(copy, 1f);
        // Two requests are now pending for the same object, and the second is due at the end of
        // this frame.
        game.Scene.Destroy(copy); // the use ends early, before the timer
        game.Step();

        SceneObject again = Place(game, holder, SparkTemplate);
        Assert.Same(copy, again);
        // Longer than the 1 s delay, so the old request would have come due by now if it still
        // applied.
        game.StepSeconds(1.5);
        Assert.False(again.IsDestroyed);
        Assert.Same(holder, again.Parent);
    }

    [Fact]
    public void What_was_put_into_a_copy_from_elsewhere_is_destroyed_with_it()
    {
        var (game, holder) = World();
        using var _ = game;
        SceneObject copy = Place(game, holder, SparkTemplate);
        // Not made by the template, so it must not come back with the copy.
        SceneObject stranger = game.Scene.CreateObject("Stranger", copy);
        Spark strangerSpark = stranger.AddComponent<Spark>();
        game.Step();

        game.Scene.Destroy(copy);
        game.Step();

        Assert.True(stranger.IsDestroyed);
        Assert.Contains("OnDestroy", strangerSpark.Calls);
        // The reused copy has its template's child and nothing else.
        Assert.Equal(new[] { "Glow" }, Place(game, holder, SparkTemplate).Children.Select(c => c.Name));
    }

    [Fact]
    public void A_copy_missing_a_part_is_let_go_and_the_next_use_is_a_fresh_one()
    {
        var (game, holder) = World();
        using var _ = game;
        SceneObject copy = Place(game, holder, SparkTemplate);
        game.Scene.Destroy(copy.Children[0]);
        // The part has to be gone before the copy itself is destroyed, so the two requests get
        // separate frames.
        game.Step();
        game.Scene.Destroy(copy);
        game.Step();

        SceneObject next = Place(game, holder, SparkTemplate);
        // The incomplete copy is not handed out again; the template builds a new one with its
        // Glow.
        Assert.NotSame(copy, next);
        Assert.Single(next.Children);
    }

    [Fact]
    public void A_copys_routines_stop_when_it_goes_back()
    {
        var (game, holder) = World();
        using var _ = game;
        SceneObject copy = Place(game, holder, SparkTemplate);
        int ticks = 0;
        // Never finishes by itself, so a count that stands still shows that the routine was
        // stopped.
        IEnumerator<Wait?> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Frame;
            }
        }
        copy.GetComponent<Spark>()!.StartRoutine(Tick());
        game.Step(3);
        game.Scene.Destroy(copy);
        game.Step();
        // Taken after the step, because the routine may still run in the frame that ends the use.
        int atReturn = ticks;

        // Placed again to show that reuse does not wake the old routine.
        Place(game, holder, SparkTemplate);
        game.Step(3);
        Assert.Equal(atReturn, ticks);
        Assert.Equal(0, game.Scene.RoutineCount);
    }

    [Fact]
    public void Unloading_the_scene_destroys_the_kept_copies_and_other_templates_are_never_kept()
    {
        var (game, holder) = World();
        using var _ = game;
        SceneObject kept = Place(game, holder, SparkTemplate);
        Spark root = kept.GetComponent<Spark>()!, part = kept.Children[0].GetComponent<Spark>()!;
        // Reusable is not set, so its destroyed copy is dropped and the next Take builds another.
        var plain = new Prefab("Plain", () => new SceneObject("Plain"));
        SceneObject plainCopy = Place(game, holder, plain);
        game.Scene.Destroy(kept);
        game.Scene.Destroy(plainCopy);
        game.Step();
        Assert.NotSame(plainCopy, Place(game, holder, plain));

        game.Runtime.Scenes.Register("Next", _ => { });
        game.Runtime.Scenes.LoadScene("Next");
        // The scene change happens during the step. The kept copy was idle, yet root and part both
        // get their OnDestroy now.
        game.Step();
        Assert.Equal("OnDestroy", root.Calls[^1]);
        Assert.Equal("OnDestroy", part.Calls[^1]);
    }

    [Fact]
    public void A_reused_animation_plays_again_from_its_start()
    {
        var (game, holder) = World();
        using var _ = game;
        var swell = new Prefab("Swell", () =>
        {
            var obj = new SceneObject("Swell");
            var animator = new Animator();
            animator.AddState(new AnimState("Play", 0.5f, (o, t) => o.Transform.LocalScale = new Vector2(1 + t, 1 + t)));
            // No transition uses this trigger, so nothing consumes it during play; it can be gone
            // later only through the reset on reuse.
            animator.SetTrigger("left over");
            obj.AddComponent(animator);
            return obj;
        }) { Reusable = true };

        SceneObject copy = Place(game, holder, swell);
        copy.GetComponent<Animator>()!.Speed = 3f;
        // At speed 3 this is 3 s of animation, well past the 0.5 s clip, so the scale rests at 1 +
        // 1 = 2.
        game.StepSeconds(1);
        Assert.Equal(2f, copy.Transform.LocalScale.X, 3);
        game.Scene.Destroy(copy);
        game.Step();

        Animator again = Place(game, holder, swell).GetComponent<Animator>()!;
        game.StepSeconds(0.25);
        Assert.Equal("Play", again.CurrentStateName);
        // 0.25 s of a 0.5 s clip is half way, which holds at speed 1. With the earlier speed of 3
        // the clip would already be over.
        Assert.Equal(0.5f, again.NormalizedTime, 2);
        Assert.False(again.IsTriggerSet("left over"));
    }
}
