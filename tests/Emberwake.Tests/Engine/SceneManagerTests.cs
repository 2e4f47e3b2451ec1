/*
 * Covers loading scenes by their registered name, at once or over several frames. LoadSceneAsync
 * returns an operation that moves on as the game steps; the tests watch its progress and which
 * scene is current. A preloader, when set as a service, decides how fast that progress grows.
 */
using Emberwake.Engine;
using Emberwake.Tests.Support;

namespace Emberwake.Tests.Engine;

public class SceneManagerTests
{
    /// <summary>Finishes a quarter of the work each frame.</summary>
    private sealed class QuarterPreloader : IScenePreloader
    {
        private int _frames;
        public void Begin(Scene scene) => _frames = 0;
        /// <summary>
        /// Counts up before dividing, so successive calls give 0.25, 0.5, 0.75 and then 1, where it
        /// stays.
        /// </summary>
        public float Advance() => Math.Min(1f, ++_frames / 4f);
    }

    private sealed class Marker : Component
    {
        public bool Destroyed;
        protected override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_up_to_point_nine_then_replaces_the_scene()
    {
        using var game = new TestRuntime();
        game.Runtime.Services.Set<IScenePreloader>(new QuarterPreloader());
        Marker old = null!;
        game.Runtime.Scenes.Register("Next", scene => scene.CreateObject("NextRoot"));
        game.Load(scene => old = scene.CreateObject("OldRoot").AddComponent<Marker>());

        SceneLoadOperation op = game.Runtime.Scenes.LoadSceneAsync("Next");
        var seen = new List<float>();
        while (!op.IsDone)
        {
            game.Step();
            seen.Add(op.Progress);
        }
        // Preloading fills the first 0.9 of the progress: 0.25 gives 0.225 and 0.75 gives 0.675.
        // The fourth step finishes preloading and activates the scene in one frame, so 0.9 itself
        // is not seen.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 1f }, seen, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.True(old.Destroyed);
        Assert.Equal("Next", game.Scene.Name);
        Assert.NotNull(game.Scene.Find("NextRoot"));
    }

    [Fact]
    public void A_scene_waits_at_point_nine_while_activation_is_held_back()
    {
        using var game = new TestRuntime();
        game.Runtime.Scenes.Register("Next", _ => { });
        game.Load(_ => { });
        SceneLoadOperation op = game.Runtime.Scenes.LoadSceneAsync("Next");
        // Set before the first step, so the load cannot complete ahead of it.
        op.AllowSceneActivation = false;
        game.Step(3);
        Assert.Equal((0.9f, false, "Test"), (op.Progress, op.IsDone, game.Scene.Name));
        op.AllowSceneActivation = true;
        game.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Next", game.Scene.Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_says_which()
    {
        using var game = new TestRuntime();
        var e = Assert.Throws<ArgumentException>(() => game.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
