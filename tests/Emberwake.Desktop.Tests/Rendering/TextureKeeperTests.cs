using Emberwake.Desktop.Rendering;
using Emberwake.Engine;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// When the game's textures are made and released: a frame never waits for a drawing, what the
/// game asks for ahead is ready before it is shown, and what nothing uses any more goes away.
/// Rasterising runs only when the test lets the workers run, and time only moves when it says.
/// </summary>
public sealed class TextureKeeperTests
{
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(100);

    private sealed record FakeTexture(string Sprite, float Scale)
    {
        public bool Released { get; set; }
    }

    /// <summary>A keeper over fake textures, a hand-run worker queue and a hand-set clock.</summary>
    private sealed class World : IDisposable
    {
        private readonly List<(Func<Raster?> Work, TaskCompletionSource<Raster?> Done)> _queue = new();
        public readonly List<(string Sprite, float Scale)> Rasterised = new();
        public readonly List<string> Log = new();
        public TimeSpan Now;
        public readonly TextureKeeper<FakeTexture> Keeper;
        public readonly GameRuntime Runtime = new(new SeededRandom(1));

        private readonly RunActivation _activation;

        public World()
        {
            _activation = Runtime.Activate();
            Keeper = new TextureKeeper<FakeTexture>(
                (sprite, scale) =>
                {
                    Rasterised.Add((sprite, scale));
                    return sprite.Contains("missing") ? null : new Raster(1, 1, new byte[4], new System.Numerics.Vector2(10, 10));
                },
                (sprite, _) => new FakeTexture(sprite, Keeper!.RasterScale),
                t => t.Released = true,
                Log.Add,
                work =>
                {
                    var done = new TaskCompletionSource<Raster?>();
                    _queue.Add((work, done));
                    return done.Task;
                },
                () => Now);
        }

        public void Dispose() => _activation.Dispose();

        public int Queued => _queue.Count;

        public void RunWorkers()
        {
            foreach (var (work, done) in _queue) done.SetResult(work());
            _queue.Clear();
        }

        /// <summary>One frame: the keeper's tick, then the scene is "drawn" (every shown sprite is got).</summary>
        public void Frame(double seconds = 1.0 / 60.0)
        {
            Now += TimeSpan.FromSeconds(seconds);
            Keeper.Tick(Budget, Runtime.Scenes.ActiveScene);
        }

        public void Seconds(double seconds, params string[] drawn)
        {
            for (double t = 0; t < seconds; t += 0.5)
            {
                Frame(0.5);
                foreach (string s in drawn) Keeper.Get(s);
            }
        }

        public Scene Show(params string[] sprites)
        {
            string name = "Scene" + Runtime.Scenes.SceneNames.Count();
            Runtime.Scenes.Register(name, scene =>
            {
                SceneObject root = scene.CreateObject("Root");
                foreach (string s in sprites) new SceneObject(s, root).AddComponent<SpriteRenderer>().Sprite = s;
            });
            if (Runtime.Scenes.ActiveScene == null) Runtime.Scenes.LoadScene(name);
            else
            {
                Runtime.Scenes.LoadScene(name);
                Runtime.Step(0); // a load asked for in a frame happens at its end
            }
            return Runtime.Scenes.ActiveScene!;
        }
    }

    [Fact]
    public void A_sprite_not_asked_for_ahead_draws_as_nothing_until_a_worker_has_made_it()
    {
        using var w = new World();
        w.Frame();

        Assert.Null(w.Keeper.Get("monsters/Wolf")); // the frame does not wait
        Assert.Empty(w.Rasterised); // and nothing was rasterised on the drawing thread
        Assert.Null(w.Keeper.Get("monsters/Wolf")); // asked again before it is ready: still one job
        Assert.Equal(1, w.Queued);

        w.RunWorkers();
        Assert.Null(w.Keeper.Get("monsters/Wolf")); // made into a texture only at the next frame's tick
        w.Frame();
        Assert.Equal("monsters/Wolf", w.Keeper.Get("monsters/Wolf")?.Sprite);
        Assert.Equal(1, w.Keeper.LateCount);
        Assert.Single(w.Log);
    }

    [Fact]
    public void Sprites_asked_for_ahead_are_ready_when_first_drawn_and_missing_art_is_tried_once()
    {
        using var w = new World();
        w.Keeper.Prepare(new[] { "monsters/Bear", "monsters/Bear", "monsters/missing_one" });
        Assert.Equal(2, w.Queued);
        w.RunWorkers();
        w.Frame();

        Assert.NotNull(w.Keeper.Get("monsters/Bear"));
        Assert.Null(w.Keeper.Get("monsters/missing_one"));
        w.Frame();
        w.Keeper.Get("monsters/missing_one");
        Assert.Equal(0, w.Keeper.LateCount);
        Assert.Equal(2, w.Rasterised.Count);
    }

    [Fact]
    public void What_the_live_scene_refers_to_is_kept_even_hidden_and_the_rest_goes_after_a_while()
    {
        using var w = new World();
        Scene scene = w.Show("ui/panel", "ui/dialog");
        scene.Roots[0].FindChild("ui/dialog")!.SetActive(false); // a hidden screen of the live scene
        w.Keeper.Prepare(new[] { "ui/panel", "ui/dialog", "monsters/Wolf" });
        w.RunWorkers();
        w.Frame();
        w.Keeper.Get("monsters/Wolf"); // shown once (a monster that then died), never referred to again

        w.Seconds(9, "ui/panel");
        Assert.Equal(3, w.Keeper.TextureCount);
        w.Seconds(3, "ui/panel");

        Assert.False(w.Keeper.IsLoaded("monsters/Wolf"));
        Assert.True(w.Keeper.IsLoaded("ui/panel"));
        Assert.True(w.Keeper.IsLoaded("ui/dialog"));
        Assert.Equal(1, w.Keeper.ReleasedCount);
    }

    [Fact]
    public void A_sprite_asked_for_ahead_is_kept_a_minute_while_not_yet_shown()
    {
        using var w = new World();
        w.Show("ui/panel");
        w.Keeper.Prepare(new[] { "monsters/Wolf_B" }); // the next level's monster
        w.RunWorkers();
        w.Frame();

        w.Seconds(45);
        Assert.True(w.Keeper.IsLoaded("monsters/Wolf_B"));
        w.Seconds(20);
        Assert.False(w.Keeper.IsLoaded("monsters/Wolf_B"));
    }

    [Fact]
    public void The_textures_of_a_scene_no_longer_shown_are_released()
    {
        using var w = new World();
        w.Show("login/background", "ui/button");
        w.Keeper.Prepare(new[] { "login/background", "ui/button" });
        w.RunWorkers();
        w.Seconds(2, "login/background", "ui/button");
        FakeTexture old = w.Keeper.Get("login/background")!;

        w.Show("backgrounds/forest", "ui/button");
        w.Seconds(12, "backgrounds/forest", "ui/button");

        Assert.True(old.Released);
        Assert.False(w.Keeper.IsLoaded("login/background"));
        Assert.True(w.Keeper.IsLoaded("ui/button")); // still used by the new scene
    }

    [Fact]
    public void A_larger_window_rasterises_again_only_what_is_in_use_and_draws_the_old_texture_meanwhile()
    {
        using var w = new World();
        w.Keeper.SetRasterScale(0.5f, null);
        Scene scene = w.Show("ui/panel");
        w.Keeper.Prepare(new[] { "ui/panel", "monsters/Wolf" });
        w.RunWorkers();
        w.Frame();
        w.Keeper.Get("monsters/Wolf");
        w.Keeper.Get("ui/panel");
        w.Rasterised.Clear();
        w.Now += TimeSpan.FromSeconds(11); // the window grows before the next frame; the wolf has been out of use a while

        w.Keeper.SetRasterScale(1f, scene);

        w.RunWorkers();
        Assert.Equal(new[] { ("ui/panel", 1f) }, w.Rasterised);
        Assert.Equal(0.5f, w.Keeper.Get("ui/panel")!.Scale); // the old one until the new one is made
        w.Frame();
        Assert.Equal(1f, w.Keeper.Get("ui/panel")!.Scale);
        Assert.False(w.Keeper.IsLoaded("monsters/Wolf"));
    }
}
