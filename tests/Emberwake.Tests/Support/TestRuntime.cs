using Emberwake.Engine;

namespace Emberwake.Tests.Support;

/// <summary>
/// A headless run of the game for one test: seeded random, fixed 1/60 s frames, component errors
/// thrown instead of logged. Build a scene with <see cref="Load"/>, then <see cref="Step"/>.
/// </summary>
public sealed class TestRuntime
{
    public const double Frame = 1.0 / 60.0;

    public TestRuntime(int seed = 1234)
    {
        Log = new MemoryLog();
        Runtime = new GameRuntime(new SeededRandom(seed), Log) { RethrowComponentErrors = true };
    }

    public GameRuntime Runtime { get; }
    public MemoryLog Log { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene loaded.");

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it as the only scene.</summary>
    public Scene Load(Action<Scene> build, string name = "Test")
    {
        Runtime.Scenes.Register(name, build);
        Runtime.Scenes.LoadScene(name);
        return Scene;
    }

    /// <summary>Steps whole frames of <see cref="Frame"/> seconds.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Runtime.Clock.Time + seconds - 1e-9;
        while (Runtime.Clock.Time < end) Runtime.Step(Math.Min(Frame, end - Runtime.Clock.Time + 1e-9));
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void PressBack()
    {
        Runtime.Input.BackKeyPressed = true;
        Step();
    }

    /// <summary>Clicks at a canvas point: pointer down for one frame, then up.</summary>
    public void Click(System.Numerics.Vector2 point)
    {
        Runtime.Input.SetPointer(point, held: true);
        Step();
        Runtime.Input.SetPointer(point, held: false);
        Step();
    }

    /// <summary>Clicks the centre of an object's layout rectangle, as a player would.</summary>
    public void Click(SceneObject target) =>
        Click(target.RectTransform?.WorldRect.Center ?? target.Transform.Position);
}
