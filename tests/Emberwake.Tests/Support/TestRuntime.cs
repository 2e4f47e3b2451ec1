using Emberwake.Engine;

namespace Emberwake.Tests.Support;

/// <summary>
/// A headless run of the game for one test: seeded random, fixed 1/60 s frames, a wall clock that
/// moves with the frames, component errors thrown instead of logged. The run is active on the
/// thread that makes it (the test's) until disposed. Build a scene with <see cref="Load"/>, then
/// <see cref="Step"/>.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    // xunit runs many tests, one after another, on each of its threads. A run that an earlier test
    // (or an earlier step of this one, such as a restart) left active on this thread is ended here,
    // so it fails loudly if used again rather than standing in the way of the new one.
    [ThreadStatic] private static TestRuntime? t_last;

    private readonly RunActivation _activation;

    public TestRuntime(int seed = 1234, IRandom? random = null)
    {
        t_last?.Dispose();
        Log = new MemoryLog();
        Runtime = new GameRuntime(random ?? new SeededRandom(seed), Log, RealTime) { RethrowComponentErrors = true };
        _activation = Runtime.Activate();
        t_last = this;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The run's wall clock: each step moves it by the step; a test may move it further (a stall).</summary>
    public ManualTimeSource RealTime { get; } = new();

    /// <summary>Ends the run's activation, so another run can be made on this thread.</summary>
    public void Dispose()
    {
        _activation.Dispose();
        if (t_last == this) t_last = null;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>, the wall clock moving as much.</summary>
    public void StepBy(double seconds)
    {
        RealTime.Advance(seconds);
        Runtime.Step(seconds);
    }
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
        for (int i = 0; i < frames; i++) StepBy(Frame);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Runtime.Clock.Time + seconds - 1e-9;
        while (Runtime.Clock.Time < end) StepBy(Math.Min(Frame, end - Runtime.Clock.Time + 1e-9));
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own and waits for it, rethrowing what it threw:
    /// a second run's main thread, or a thread on which no run is active.
    /// </summary>
    public static void OnOwnThread(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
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
