namespace Emberwake.Engine;

/// <summary>
/// One run of the game: its clock, random source, input, screen, services, scenes and the per-run
/// state behind the game's static accessors. The desktop host steps it once per frame; a test owns
/// one and steps it with a fixed clock.
/// </summary>
public sealed class GameRuntime
{
    private static readonly AsyncLocal<GameRuntime?> CurrentRuntime = new();

    public GameRuntime(IRandom random, ILog? log = null)
    {
        Random = random;
        Log = log ?? new MemoryLog();
        Scenes = new SceneManager(this);
        Current = this;
    }

    /// <summary>The runtime of this thread of execution; static accessors look up through it.</summary>
    public static GameRuntime? Current
    {
        get => CurrentRuntime.Value;
        set => CurrentRuntime.Value = value;
    }

    public Clock Clock { get; } = new();
    public IRandom Random { get; set; }
    public ILog Log { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public SceneManager Scenes { get; }
    public RunState State { get; } = new();

    /// <summary>A development build: developer tools, test ads, a high default level cap.</summary>
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>When true a failing component call is thrown instead of logged (tests want this).</summary>
    public bool RethrowComponentErrors { get; set; }

    internal Dictionary<Type, Component> SingletonCache { get; } = new();

    /// <summary>
    /// Raised at the start of every frame with its real seconds, before the scene runs: platform
    /// services that deliver their results on the main thread (the games service) pump here.
    /// </summary>
    public event Action<double>? BeforeFrame;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> in the active scene.</summary>
    public void Step(double realSeconds)
    {
        Current = this;
        BeforeFrame?.Invoke(realSeconds);
        int fixedSteps = Clock.Advance(realSeconds);
        Scenes.ActiveScene?.RunFrame(fixedSteps);
        Scenes.AfterFrame();
        Input.EndFrame();
    }
}
