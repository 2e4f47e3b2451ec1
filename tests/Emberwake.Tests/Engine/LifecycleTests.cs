/*
 * Pins down the order and timing of lifecycle calls for scene objects and their components.
 * Journal components write each call into a list, shared between parent and child where the order
 * across objects matters, and the tests compare that list after loading, stepping, hiding, showing
 * or destroying. Awake, OnEnable and OnDisable come as soon as an object is loaded, shown or
 * hidden, while Start and the update calls wait for a frame. Destruction is carried out at the end
 * of a frame. Lists are cleared between phases so that an assertion covers one phase.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
    private sealed class Journal : Component
    {
        /// <summary>
        /// Set in the object initializer, before AddComponent, so the first calls already land in
        /// the shared list under the right tag.
        /// </summary>
        public List<string> Lines { get; set; } = new();
        public string Tag { get; set; } = "";
        private void Note(string call) => Lines.Add($"{Tag}.{call}");
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>
    /// Parent and child write to the same list, which makes the order between the two objects
    /// visible.
    /// </summary>
    private static (List<string> Lines, SceneObject Parent, SceneObject Child) ParentAndChild(TestRuntime game)
    {
        var lines = new List<string>();
        SceneObject parent = null!, child = null!;
        game.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            parent.AddComponent(new Journal { Lines = lines, Tag = "parent" });
            child = scene.CreateObject("Child", parent);
            child.AddComponent(new Journal { Lines = lines, Tag = "child" });
        });
        return (lines, parent, child);
    }

    [Fact]
    public void Scene_start_wakes_parents_first_and_starts_before_the_first_update()
    {
        using var game = new TestRuntime();
        var (lines, _, _) = ParentAndChild(game);
        // Loading alone wakes and enables; Start is missing because no frame has run yet.
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, lines);

        lines.Clear();
        game.Runtime.Clock.FixedDeltaTime = 0.01f; // one fixed step in a 1/60 s frame
        game.Step();
        // The frame goes phase by phase across the objects: every Start, then every FixedUpdate,
        // then every Update, with the parent ahead of the child in each.
        Assert.Equal(new[] { "parent.Start", "child.Start", "parent.FixedUpdate", "child.FixedUpdate", "parent.Update", "child.Update" }, lines);
    }

    [Fact]
    public void Hiding_disables_children_before_the_parent_and_showing_enables_parent_first()
    {
        using var game = new TestRuntime();
        var (lines, parent, _) = ParentAndChild(game);
        game.Step();
        lines.Clear();

        // Takes effect inside the call, without a step, and reaches the child although its own
        // active flag was not touched.
        parent.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable", "parent.OnDisable" }, lines);
        lines.Clear();
        game.Step();
        Assert.Empty(lines); // hidden objects get no frame calls

        parent.SetActive(true);
        // Showing again enables but does not repeat Awake; that belongs to the first showing.
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable" }, lines);
    }

    [Fact]
    public void An_object_created_hidden_wakes_only_when_first_shown()
    {
        using var game = new TestRuntime();
        var lines = new List<string>();
        SceneObject hidden = null!;
        game.Load(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            hidden.AddComponent(new Journal { Lines = lines, Tag = "h" });
            // Hidden before the load callback returns, and objects are woken after it, so the
            // journal gets no Awake even though the component was added while the object was
            // active.
            hidden.SetActive(false);
        });
        game.Step(3);
        Assert.Empty(lines);

        hidden.SetActive(true);
        game.Step();
        // Whether a frame holds a fixed step depends on the accumulated time, so these entries are
        // dropped before the order is compared.
        lines.RemoveAll(l => l.EndsWith("FixedUpdate"));
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "h.Update" }, lines);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_first()
    {
        using var game = new TestRuntime();
        var (lines, parent, child) = ParentAndChild(game);
        game.Step();
        lines.Clear();

        // Destroy just records the request; the next step carries it out once its updates are
        // done.
        game.Scene.Destroy(parent);
        Assert.False(parent.IsDestroyed); // still there for the rest of this frame
        game.Step();
        lines.RemoveAll(l => l.EndsWith("FixedUpdate"));
        // The doomed objects still get their update. Then the whole subtree is disabled before
        // anything in it is destroyed, children first both times.
        Assert.Equal(new[] { "parent.Update", "child.Update", "child.OnDisable", "parent.OnDisable", "child.OnDestroy", "parent.OnDestroy" }, lines);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        // The child was never passed to Destroy; it leaves the scene with its parent.
        Assert.Null(game.Scene.FindIncludingInactive("Child"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_exactly_that_long_on_the_game_clock()
    {
        using var game = new TestRuntime();
        SceneObject popup = null!;
        game.Load(scene => popup = scene.CreateObject("Popup"));
        game.Scene.Destroy(popup, 0.5f);

        // 0.49 s stays short of the 0.5 s delay, and the next 0.02 s brings the total to 0.51 s.
        game.StepSeconds(0.49);
        Assert.False(popup.IsDestroyed);
        game.StepSeconds(0.02);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Instantiated_copies_are_named_clone_and_join_the_running_scene()
    {
        using var game = new TestRuntime();
        var lines = new List<string>();
        game.Load(_ => { });
        var template = new Prefab("Mimic", () =>
        {
            // This name is not used for the copy, which is named after the prefab with "(Clone)"
            // added.
            var o = new SceneObject("ignored");
            o.AddComponent(new Journal { Lines = lines, Tag = "m" });
            return o;
        });

        SceneObject copy = game.Scene.Instantiate(template, new System.Numerics.Vector2(10, 20));
        Assert.Equal("Mimic(Clone)", copy.Name);
        Assert.Equal(new System.Numerics.Vector2(10, 20), copy.Transform.Position);
        // Instantiate wakes the copy before it returns; no frame has run at this point.
        Assert.Equal(new[] { "m.Awake", "m.OnEnable" }, lines);
        Assert.Same(copy, game.Scene.Find("Mimic(Clone)"));
    }

    [Fact]
    public void Find_sees_only_shown_objects_while_find_including_inactive_sees_all()
    {
        using var game = new TestRuntime();
        game.Load(scene =>
        {
            SceneObject panel = scene.CreateObject("Panel");
            scene.CreateObject("Button", panel);
            // The button's own flag stays on. It is hidden through its parent, and that is enough
            // for Find to skip it.
            panel.SetActive(false);
        });
        Assert.Null(game.Scene.Find("Button"));
        Assert.NotNull(game.Scene.FindIncludingInactive("Button"));
    }

    private class CountsShowing : Component
    {
        public int Shown, Hidden;
        protected override void OnEnable() => Shown++;
        protected override void OnDisable() => Hidden++;
    }

    /// <summary>Overrides nothing itself: its enable and disable calls are its base class's.</summary>
    private sealed class InheritsShowing : CountsShowing
    {
    }

    [Fact]
    public void A_component_that_inherits_its_enable_and_disable_calls_still_receives_them()
    {
        using var game = new TestRuntime();
        InheritsShowing inherited = null!;
        SceneObject obj = null!;
        game.Load(scene =>
        {
            obj = scene.CreateObject("Screen");
            // A neighbour without enable or disable code, to show that skipping such a component
            // does not skip the next one.
            obj.AddComponent<Image>(); // one that does nothing on showing, beside it
            inherited = obj.AddComponent<InheritsShowing>();
        });

        obj.SetActive(false);
        obj.SetActive(true);

        // Shown once on loading and once by SetActive(true), with one hide in between.
        Assert.Equal(2, inherited.Shown);
        Assert.Equal(1, inherited.Hidden);
    }
}
