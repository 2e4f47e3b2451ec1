using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Emberwake.Engine;

BenchmarkRunner.Run<FrameStepBenchmark>(args: args);

/// <summary>
/// One engine frame over 2,000 scene objects shaped like a battle: a fifth of them run a per-frame
/// component, some run a timed routine, the rest are sprites and UI that have no per-frame work.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private GameRuntime _runtime = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new SeededRandom(1));
        _runtime.Scenes.Register("Bench", scene =>
        {
            SceneObject root = scene.CreateObject("Root");
            for (int i = 0; i < Objects; i++)
            {
                var obj = new SceneObject("Object" + i, root);
                obj.Transform.LocalPosition = new Vector2(i % 1080, i / 1080f);
                obj.AddComponent<SpriteRenderer>().Sprite = "monsters/Wolf";
                if (i % 5 == 0) obj.AddComponent<Spinner>();
                if (i % 50 == 0) obj.AddComponent<Ticker>();
            }
        });
        _runtime.Scenes.LoadScene("Bench");
        for (int i = 0; i < 120; i++) _runtime.Step(1.0 / 60.0); // past start-up, into steady state
    }

    [Benchmark]
    public void Step() => _runtime.Step(1.0 / 60.0);

    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            Transform t = SceneObject.Transform;
            t.LocalRotation += 90f * Time.DeltaTime;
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
