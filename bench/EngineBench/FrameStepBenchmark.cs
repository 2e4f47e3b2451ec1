using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Emberwake.Engine;

BenchmarkSwitcher.FromTypes(new[] { typeof(FrameStepBenchmark), typeof(ScrollListBenchmark) }).Run(args);

/// <summary>
/// One engine frame of a battle-like scene, at three sizes. Every one of the <see cref="Objects"/>
/// objects is a sprite with a component that moves it every frame; one in ten also runs a timed
/// routine. They stand in groups of ten under still holders (a tenth more objects, not counted). <see cref="Step"/> is the engine's frame; <see cref="StepAndWalk"/> adds the renderer's
/// walk (visiting, culling, transforms and layout: all of drawing that needs no graphics device).
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private GameRuntime _runtime = null!;
    private readonly SceneWalker _walker = new();
    private readonly CountingSink _sink = new();

    [Params(200, 2_000, 20_000)]
    public int Objects { get; set; }

    /// <summary>Routines running: one per ten objects.</summary>
    public int Routines => Objects / 10;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new SeededRandom(1));
        _runtime.Activate(); // the benchmark's thread is the run's main thread for the whole process
        _runtime.Scenes.Register("Bench", scene =>
        {
            SceneObject root = scene.CreateObject("Root");
            SceneObject holder = root;
            for (int i = 0; i < Objects; i++)
            {
                // Groups of ten under holders, as monsters stand under their slots and parts under a figure.
                if (i % 10 == 0)
                {
                    holder = new SceneObject("Holder" + i / 10, root);
                    holder.Transform.LocalScale = new Vector2(0.9f, 0.9f);
                }
                var obj = new SceneObject("Object" + i, holder);
                obj.Transform.LocalPosition = new Vector2(i * 37 % 1080, i * 53 % 1920);
                SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
                sprite.Sprite = "monsters/Wolf";
                sprite.Size = new Vector2(60, 60);
                obj.AddComponent<Mover>().Phase = i;
                if (i % 10 == 0) obj.AddComponent<Ticker>();
            }
        });
        _runtime.Scenes.LoadScene("Bench");
        for (int i = 0; i < 120; i++) StepAndWalk(); // past start-up, into steady state
        if (_runtime.Scenes.ActiveScene!.RoutineCount != Routines) throw new InvalidOperationException("routine count is off");
    }

    [Benchmark]
    public void Step() => _runtime.Step(1.0 / 60.0);

    [Benchmark]
    public int StepAndWalk()
    {
        _runtime.Step(1.0 / 60.0);
        _walker.Walk(_runtime.Scenes.ActiveScene!, Matrix3x2.CreateScale(0.5f), new Rect(0, 0, 540, 960), _sink);
        return _sink.Count;
    }

    private sealed class Mover : Component
    {
        public int Phase;

        protected override void Update()
        {
            Transform t = SceneObject.Transform;
            t.LocalRotation += 90f * Time.DeltaTime;
            t.LocalPosition += new Vector2(0, (Phase & 1) == 0 ? 0.5f : -0.5f);
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        protected override void Start() => StartRoutine(Tick());

        private IEnumerator<Wait?> Tick()
        {
            Wait wait = Wait.Seconds(0.25f);
            while (true)
            {
                Ticks++;
                yield return wait;
            }
        }
    }
}

/// <summary>
/// The world map's shape: <see cref="Nodes"/> nodes (an image with a number on it) in a grid inside
/// a clipped scroll view, scrolled a little every frame, then walked as the renderer would.
/// </summary>
[MemoryDiagnoser]
public class ScrollListBenchmark
{
    private GameRuntime _runtime = null!;
    private ScrollView _scroll = null!;
    private readonly SceneWalker _walker = new();
    private readonly CountingSink _sink = new();
    private float _direction = 1f;

    [Params(200, 2_000, 20_000)]
    public int Nodes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new SeededRandom(1));
        _runtime.Activate(); // the benchmark's thread is the run's main thread for the whole process
        _runtime.Scenes.Register("Bench", scene =>
        {
            var viewport = new SceneObject("Viewport");
            viewport.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0), new Vector2(1000, 1100), new Vector2(0, 130));
            _scroll = viewport.AddComponent<ScrollView>();
            var content = new SceneObject("Content", viewport);
            RectTransform rect = content.AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            GridLayout grid = content.AddComponent<GridLayout>();
            grid.CellSize = new Vector2(176, 132);
            grid.Spacing = new Vector2(18, 26);
            grid.Columns = 5;
            grid.FitHeight = true;
            for (int i = 0; i < Nodes; i++)
            {
                var node = new SceneObject("Node" + i, content);
                node.AddComponent<RectTransform>();
                node.AddComponent<Image>().Sprite = "ui/button";
                var label = new SceneObject("Number", node);
                label.AddComponent<RectTransform>().Stretch(10, 8, 10, 16);
                label.AddComponent<Text>().Value = (i + 1).ToString();
            }
            _scroll.Content = rect;
            scene.Add(viewport);
        });
        _runtime.Scenes.LoadScene("Bench");
        for (int i = 0; i < 120; i++) ScrollAndWalk();
    }

    [Benchmark]
    public int ScrollAndWalk()
    {
        _scroll.ScrollBy(_direction * 15f);
        if (_scroll.ScrollOffset >= _scroll.MaxScroll) _direction = -1f;
        else if (_scroll.ScrollOffset <= 0) _direction = 1f;
        _runtime.Step(1.0 / 60.0);
        _walker.Walk(_runtime.Scenes.ActiveScene!, Matrix3x2.CreateScale(0.5f), new Rect(0, 0, 540, 960), _sink);
        return _sink.Count;
    }
}

/// <summary>Counts what would be drawn, so the walk cannot be optimised away.</summary>
internal sealed class CountingSink : IDrawSink
{
    public int Count;

    public void Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds) => Count++;
    public void PushClip(in Rect clip) { }
    public void PopClip(in Rect restored) { }
}
