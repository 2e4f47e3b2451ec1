namespace Emberwake.Engine;

/// <summary>
/// One run of the game: its clock, random source, input, screen, services, scenes and the per-run
/// state behind the game's static accessors. A run is made current on one thread by
/// <see cref="Activate"/>; that thread is its main thread, the only one from which it is stepped and
/// from which the static accessors reach it. Work finishing elsewhere comes back through
/// <see cref="Post(Action)"/>. The desktop host steps it once per frame; a test owns one and steps
/// it with a fixed clock.
/// </summary>
public sealed class GameRuntime
{
    // Thread-bound on purpose: code resumed on a pool thread after an await must not find the run.
    [ThreadStatic] private static GameRuntime? t_active;

    // Every active run, only so that a failed lookup can say where the runs are.
    private static readonly List<GameRuntime> ActiveRuns = new();
    private static int _runsCreated;

    private readonly MainThreadQueue _posted = new();
    private volatile Thread? _mainThread;
    private int _activation;

    /// <summary>Creates a run that is not yet current anywhere; call <see cref="Activate"/> on its main thread.</summary>
    /// <param name="realTime">The wall clock behind real time; a stopwatch when none is given.</param>
    public GameRuntime(IRandom random, ILog? log = null, IRealTimeSource? realTime = null)
    {
        Random = random;
        Log = log ?? new MemoryLog();
        Clock = new Clock(realTime ?? new StopwatchTimeSource());
        Scenes = new SceneManager(this);
        Failures = new ComponentFailures(Log);
        Name = "run " + Interlocked.Increment(ref _runsCreated);
    }

    /// <summary>
    /// The run active on the calling thread. Throws <see cref="InvalidOperationException"/> when none
    /// is: on another thread than a run's main thread, before activation or after it ended.
    /// </summary>
    public static GameRuntime Current => RequireCurrent("GameRuntime.Current", null);

    /// <summary>True when the calling thread is the main thread of an active run.</summary>
    public static bool HasCurrent => t_active is { } run && run._mainThread == Thread.CurrentThread;

    /// <summary>A name for messages ("run 3"), numbered in the order runs are created in the process.</summary>
    public string Name { get; }

    /// <summary>Game, real and frame time, advanced once per <see cref="Step"/>.</summary>
    public Clock Clock { get; }

    /// <summary>The run's one random source; a test may swap in a scripted one.</summary>
    public IRandom Random { get; set; }

    public ILog Log { get; }
    public InputState Input { get; } = new();

    /// <summary>The window's input events waiting for the next frame; safe to post to from any thread.</summary>
    public InputQueue InputEvents { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public SceneManager Scenes { get; }

    /// <summary>The game's "static" state of this run, fresh with every run.</summary>
    public RunState State { get; } = new();

    /// <summary>Failing component calls, logged once per call site and counted after that.</summary>
    public ComponentFailures Failures { get; }

    /// <summary>A development build: developer tools, test ads, a high default level cap.</summary>
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>When true a failing component call is thrown instead of logged (tests want this).</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>True while the run is active on its main thread.</summary>
    public bool IsActive => _mainThread != null;

    /// <summary>True when called on this run's main thread while it is active.</summary>
    public bool IsMainThread => _mainThread == Thread.CurrentThread;

    internal Dictionary<Type, Component> SingletonCache { get; } = new();

    /// <summary>Singletons looked for and not found, with the scene and its shape then.</summary>
    internal Dictionary<Type, (Scene? Scene, int Shape)> SingletonMisses { get; } = new();

    /// <summary>
    /// Raised at the start of every frame with its real seconds, after the posted work and before
    /// the scene runs: platform services that deliver their results on the main thread pump here.
    /// </summary>
    public event Action<double>? BeforeFrame;

    /// <summary>
    /// Makes this run current on the calling thread, which becomes its main thread until the
    /// returned activation is disposed. Throws when this run is already active, or when another run
    /// is active on this thread (its accessors would otherwise be repointed).
    /// </summary>
    public RunActivation Activate()
    {
        Thread me = Thread.CurrentThread;
        lock (ActiveRuns)
        {
            if (_mainThread is { } owner)
                throw new InvalidOperationException(owner == me
                    ? $"{Name} is already active on this thread."
                    : $"{Name} is already active on thread {owner.ManagedThreadId}; a run has one main thread. End that activation first.");
            if (t_active is { } other && other._mainThread == me)
                throw new InvalidOperationException(
                    $"{Name} cannot be activated on thread {me.ManagedThreadId}: {other.Name} is active there, and a second run " +
                    "must never take over the first one's accessors. Dispose the first run's activation before starting another.");
            _mainThread = me;
            t_active = this;
            ActiveRuns.Add(this);
            return new RunActivation(this, ++_activation);
        }
    }

    /// <summary>Ends the activation numbered <paramref name="activation"/>; may be called from any thread.</summary>
    internal void Deactivate(int activation)
    {
        lock (ActiveRuns)
        {
            if (activation != _activation || _mainThread == null) return;
            _mainThread = null;
            ActiveRuns.Remove(this);
            // Only the main thread's own slot can be cleared here; on another thread the stale entry
            // is ignored, since a lookup also checks that the run still names that thread.
            if (t_active == this) t_active = null;
        }
    }

    /// <summary>
    /// Queues work for the main thread; safe from any thread. Posted work runs at the start of the
    /// next frame, after the clock has advanced and before <see cref="BeforeFrame"/>, in the order it
    /// was posted. Work posted while that queue runs waits for the frame after.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _posted.Enqueue(static state => ((Action)state!)(), work);
    }

    /// <summary>As <see cref="Post(Action)"/>, with a state object instead of a closure.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _posted.Enqueue(callback, state);
    }

    /// <summary>
    /// A synchronization context that posts to this run's main-thread queue; installed on the main
    /// thread, it brings an awaiting component back into the frame instead of onto a pool thread.
    /// </summary>
    public SynchronizationContext MainThreadContext => _context ??= new RunSynchronizationContext(this);
    private SynchronizationContext? _context;

    /// <summary>
    /// Runs one frame that took <paramref name="elapsedSeconds"/> (measured by the host, fixed by a
    /// test): the clock advances, posted work runs, the platform pumps, the waiting input is taken, then
    /// the active scene's frame.
    /// Only on the main thread of an active run.
    /// </summary>
    public void Step(double elapsedSeconds)
    {
        RequireMainThread("GameRuntime.Step");
        int fixedSteps = Clock.Advance(elapsedSeconds);
        _posted.Drain(this);
        BeforeFrame?.Invoke(Clock.RealDeltaTime);
        InputEvents.DrainInto(Input);
        Scenes.ActiveScene?.RunFrame(fixedSteps);
        Scenes.AfterFrame();
        Input.EndFrame();
        Failures.ReportIfDue(Clock.RealTime);
    }

    /// <summary>Throws unless called on this run's main thread while it is active.</summary>
    internal void RequireMainThread(string what)
    {
        if (_mainThread != Thread.CurrentThread) throw NotHere(what, this);
    }

    /// <summary>
    /// The run of the calling thread for a static lookup. With an <paramref name="accessor"/> type the
    /// message names its <c>I</c> and the object <paramref name="what"/> it looks for.
    /// </summary>
    internal static GameRuntime RequireCurrent(string what, Type? accessor)
    {
        GameRuntime? run = t_active;
        if (run != null && run._mainThread == Thread.CurrentThread) return run;
        throw NotHere(accessor != null ? $"{accessor.Name}.I (the object '{what}')" : what, null);
    }

    private static InvalidOperationException NotHere(string what, GameRuntime? asked)
    {
        Thread me = Thread.CurrentThread;
        string thread = $"thread {me.ManagedThreadId}{(me.IsThreadPoolThread ? " (a pool thread)" : "")}";
        string where;
        lock (ActiveRuns)
        {
            if (asked != null)
                where = asked._mainThread is { } t
                    ? $"{asked.Name} is active on thread {t.ManagedThreadId}, its main thread"
                    : $"{asked.Name} is not active (call Activate() on its main thread first)";
            else if (ActiveRuns.Count == 0)
                where = "no run of the game is active (a run is made current with GameRuntime.Activate())";
            else
            {
                var names = new List<string>(ActiveRuns.Count);
                foreach (GameRuntime r in ActiveRuns) names.Add($"{r.Name} on thread {r._mainThread?.ManagedThreadId}");
                where = $"no run is active on this thread; active: {string.Join(", ", names)}";
            }
        }
        return new InvalidOperationException(
            $"{what} was asked on {thread}, but {where}. The run is reached only from its main thread; " +
            "work finishing on another thread comes back with GameRuntime.Post.");
    }
}
