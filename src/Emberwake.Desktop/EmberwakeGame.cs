using System.Diagnostics;
using Emberwake.Desktop.Audio;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine;
using Emberwake.Platform;
using Emberwake.Platform.Local;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Emberwake.Desktop;

/// <summary>
/// The MonoGame host: a resizable portrait window, the engine stepped once per frame, the scene
/// drawn letterboxed, mouse as the pointer and Escape as the back key (both read from the window's
/// events), and the platform services.
/// </summary>
public sealed class EmberwakeGame : Game
{
    private readonly LaunchOptions _options;
    private readonly string _dataFolder;
    private RotatingLog _log = null!;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly StopwatchTimeSource _wallClock = new();
    private Task? _setUp;
    private DesktopDevice _device = null!;
    private GameRuntime _runtime = null!;
    private RunActivation? _activation;
    private Scene _firstScene = null!;
    private HashSet<string> _firstSprites = null!;
    private double _lastFrameAt;
    private ArtLibrary _art = null!;
    private Fonts _fonts = null!;
    private SceneRenderer _renderer = null!;
    private DeferredAudio? _audio;
    private LocalServices? _ownedServices;
    private DesktopHttp? _http;
    private DataFolderLock? _folderLock;
    private volatile bool _exitRequested;
    private WindowInput? _input;

    private bool _screenshotTaken;
    private bool _firstFrameDrawn;
    private Scene? _warmedScene;
    private int _framesOfScene;
    private int _artPending;
    private readonly List<WakeHidden> _hiddenScreens = new();
    private readonly FramePolicy _framePolicy = new();
    private WindowWatch? _windowWatch;
    private WindowMemory? _windowMemory;
    private WindowIcon? _icon;

    /// <summary>
    /// Frames a scene runs before its hidden screens are drawn once off screen, and then only once
    /// every drawing it asked for is ready, so the drawing is warmed with its real textures.
    /// </summary>
    private const int WarmUpAfterFrames = 45;
    private readonly FrameStats? _frameStats = FrameStats.FromEnvironment();
    private static readonly Func<double> ThreadClock = FrameStats.ThreadCpuMs;

    public EmberwakeGame(LaunchOptions options, string dataFolder)
    {
        _options = options;
        _dataFolder = dataFolder;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
            // Everything is drawn in order with sprite batches; a depth buffer would only be
            // cleared and carried along by the software rasteriser every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };

        // A variable step: each frame passes the time it measured, and the engine's clock is the
        // only fixed step. The frame rate is held by DesktopDevice, not by MonoGame's fixed step.
        IsFixedTimeStep = false;
        // The framework would sleep 20 ms a frame while unfocused, slowing the fight's frames too;
        // the frame policy spares the drawing instead and the run keeps its usual rate.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Emberwake";
    }

    /// <summary>
    /// Starts setting up the run on a worker thread, while MonoGame opens the window and its
    /// device; called once the data folder is known to be usable and is ours.
    /// </summary>
    public void SetUp(RotatingLog log, DataFolderLock? folderLock = null)
    {
        if (_setUp != null) throw new InvalidOperationException("The run is already being set up.");
        _log = log;
        _folderLock = folderLock;
        _setUp = Task.Run(CreateRun);
    }

    /// <summary>
    /// Everything that needs no graphics device happens here, while the window opens: the run and
    /// its services, the fonts, the first scene built (not yet live), and the rasterising of its art.
    /// The run becomes current, and the scene live, on the main thread in <see cref="LoadContent"/>.
    /// </summary>
    private void CreateRun()
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        _art = new ArtLibrary(Path.Combine(assets, "art"), _log.Log, Path.Combine(_dataFolder, "cache", "art"), Path.Combine(assets, "raster"));
        _art.SetRasterScale(ArtLibrary.ScaleFor(_options.Width, _options.Height));
        _audio = new DeferredAudio(_log.Log);
        _fonts = new Fonts(Path.Combine(assets, "fonts"));
        _device = new DesktopDevice(this, _graphics, _options.LanguageCulture, _log.Log);

        int seed = _options.Seed ?? Environment.TickCount;
        _runtime = new GameRuntime(new SeededRandom(seed), _log, _wallClock) { IsDevelopmentBuild = _options.Dev };
        _runtime.Screen.Width = _options.Width;
        _runtime.Screen.Height = _options.Height;
        ServiceRegistry services = _runtime.Services;
        services.Set<ISpriteInfo>(_art);
        services.Set<IScenePreloader>(new ScenePreloader(_art, _runtime.Scenes));
        services.Set<IArtPreloader>(_art);
        services.Set<IAudioPlayer>(_audio);
        services.Set<IDevice>(_device);
        services.Set<IClipboard>(new SdlClipboard(_log.Log));
        services.Set<ILocalization>(Platform.Local.LocalizationTable.LoadFolder(Path.Combine(assets, "strings"), _log.Log));
        _ownedServices = LocalPlatform.AddLocalServices(_runtime, _dataFolder, _log.Log, _folderLock);
        // Made here, on the set-up thread, so not even its assembly loads on the main thread before the window.
        services.Set<IHttpClient>(_http = new DesktopHttp());
        if (_options.SaveStress) SaveStress.Attach(_runtime, _ownedServices, Console.Out);

        _runtime.State.Get<Scenes.GalleryScene.Options>().StartPage = _options.GalleryPage - 1;
        _runtime.State.Get<Scenes.GameScene.Options>().StartLevel = _options.Level;
        _runtime.State.Get<Scenes.GameScene.Options>().PartyLevel = _options.PartyLevel;
        _runtime.State.Get<Scenes.GameScene.Options>().MapReached = _options.MapReached;
        _runtime.State.Get<Scenes.GameScene.Options>().AutoCast = _options.AutoCast;
        GameBoot.RegisterScenes(_runtime);
        // A development start at a chosen level goes straight to the battle, on the saves of this device.
        string first = _options.Gallery ? GameBoot.GalleryScene : _options.Level != null || _options.MapReached != null ? GameBoot.BattleScene : GameBoot.FirstScene;
        _runtime.State.Get<Scenes.GameScene.Options>().SetsLanguage = first == GameBoot.BattleScene;
        _runtime.State.Get<Scenes.GameScene.Options>().LanguageGiven = _options.Language != null;
        _firstScene = _runtime.Scenes.Build(first);
        _firstSprites = ScenePreloader.SpritesOf(_firstScene);
        _art.Prepare(_firstSprites);
        _icon = WindowIcon.Load(Path.Combine(AppContext.BaseDirectory, WindowIcon.FileName), _log.Log);
        _log.Log($"Emberwake started: data folder {_dataFolder}, seed {seed}{(_options.Dev ? ", development build" : "")}.");
    }

    /// <summary>The saves' health; the host reads it after the run to report progress that could not be saved.</summary>
    public SaveStatus? SaveStatus => _ownedServices?.Status;

    /// <summary>Asks the game to close as its window's close button does; safe from any thread (a signal handler).</summary>
    public void RequestExit() => _exitRequested = true;

    protected override void LoadContent()
    {
        if (_setUp == null) throw new InvalidOperationException("SetUp must be called before the game runs.");
        _setUp.GetAwaiter().GetResult(); // a failure in the set-up surfaces here, on the main thread
        _activation = _runtime.Activate();
        // An awaiting component resumes in a frame, on this thread, rather than on a pool thread.
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThreadContext);
        _runtime.Scenes.LoadScene(_firstScene);
        // Waking the scene may have set sprites its builder did not.
        HashSet<string> more = ScenePreloader.SpritesOf(_firstScene);
        more.ExceptWith(_firstSprites);
        if (more.Count > 0) _art.Prepare(more);
        _art.Attach(GraphicsDevice);
        // Two rows short of the glyphs' share, so that a glyph's edge never samples the sprites below.
        _fonts.UseAtlas(_art.GlyphPage!, ArtLibrary.GlyphRows - 2);
        _renderer = new SceneRenderer(GraphicsDevice, _art, _fonts);
        if (_frameStats != null) _frameStats.TextureBytes = () => _art.TextureBytes;
        _windowWatch = new WindowWatch(Window.Handle, _log.Log);
        Window.ClientSizeChanged += (_, _) => UpdateScreenSize();
        _icon?.ApplyTo(Window.Handle, _log.Log);
        _icon = null;
        _windowMemory = new WindowMemory(Window, _graphics, _runtime.Services.Get<IKeyValueStore>(), _log.Log);
        _windowMemory.Restore(_options.SizeGiven);
        _input = new WindowInput(this, _runtime, _log.Log) { ToggleFullScreen = _windowMemory.ToggleFullScreen };
        UpdateScreenSize();
        _lastFrameAt = _wallClock.Seconds;
    }

    private void UpdateScreenSize()
    {
        _runtime.Screen.Width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        _runtime.Screen.Height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        // A larger window gets sharper art; a smaller one keeps what it has.
        float scale = ArtLibrary.ScaleFor(_runtime.Screen.Width, _runtime.Screen.Height);
        if (scale > _art.RasterScale) _art.SetRasterScale(scale, _runtime.Scenes.ActiveScene);
    }

    protected override void Update(GameTime gameTime)
    {
        _device.ApplyPending();
        _device.WaitForNextFrame();
        _frameStats?.BeginFrame(); // after the pacing wait: the frame's own work is measured, not the idle time
        if (_frameStats != null) _renderer.ThreadCpuClock = _frameStats.MeasuresDriverThisFrame ? ThreadClock : null;
        double now = _wallClock.Seconds;
        double elapsed = now - _lastFrameAt;
        _lastFrameAt = now;
        ReadInput();
        _artPending = _art.Tick(TimeSpan.FromMilliseconds(4), _runtime.Scenes.ActiveScene);
        _runtime.Step(elapsed);
        _windowMemory?.Watch(now);
        if (_exitRequested || (_options.ExitAfter is { } exitAfter && _sinceStart.Elapsed.TotalSeconds >= exitAfter)) Exit();
        base.Update(gameTime);
        _frameStats?.EndUpdate();
        // The run has stepped whatever happens next: only the picture depends on the window.
        _framePolicy.FullSpeedInBackground = _device.FullSpeedInBackground;
        if (!_framePolicy.ShouldDraw(_windowWatch!.Read(IsActive), now) && !ScreenshotDue)
        {
            SuppressDraw();
            _frameStats?.EndFrame(drawn: false);
        }
    }

    /// <summary>The window's input reaches the run as events (see <see cref="WindowInput"/>); only a polled mouse is read here.</summary>
    private void ReadInput() => _input?.BeforeStep();

    protected override void Draw(GameTime gameTime)
    {
        WarmUpHiddenScreens();
        _renderer.Draw(_runtime.Scenes.ActiveScene, _runtime.Screen.Width, _runtime.Screen.Height);
        base.Draw(gameTime);
        _frameStats?.EndFrame(_renderer.DriverCpuMs, _renderer.Batches, _renderer.Quads, _renderer.DriverClearMs, _renderer.DriverFirstDrawMs);
        if (!_firstFrameDrawn) ReportFirstFrame();
        if (ScreenshotDue) TakeScreenshot(_options.Screenshot!);
    }

    /// <summary>A screenshot was asked for and its time has come: that frame is drawn whatever the window shows.</summary>
    private bool ScreenshotDue => _options.Screenshot != null && !_screenshotTaken && _sinceStart.Elapsed.TotalSeconds >= _options.ScreenshotAfter;

    /// <summary>
    /// Draws the large screens a scene keeps hidden (the world map) once into an off-screen target,
    /// soon after the scene starts and in a frame of its own: their texts are laid out, their glyphs
    /// made and their drawing code run for the first time then, not in the frame the player opens one.
    /// Showing them for this one draw calls their OnEnable and OnDisable, which only refresh looks.
    /// </summary>
    private void WarmUpHiddenScreens()
    {
        Scene? scene = _runtime.Scenes.ActiveScene;
        if (scene == null || scene == _warmedScene) return;
        if (++_framesOfScene < WarmUpAfterFrames || _artPending > 0) return;
        _warmedScene = scene;
        _framesOfScene = 0;
        SettleMemory();
        _hiddenScreens.Clear();
        foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(_hiddenScreens, includeInactive: true);
        int w = _runtime.Screen.Width, h = _runtime.Screen.Height;
        if (_hiddenScreens.Count == 0 || w <= 0 || h <= 0) return;
        using var target = new RenderTarget2D(GraphicsDevice, w, h);
        GraphicsDevice.SetRenderTarget(target);
        foreach (WakeHidden marker in _hiddenScreens)
        {
            if (marker.SceneObject.Parent is not { ActiveSelf: false } screen) continue;
            screen.SetActive(true);
            _renderer.Draw(scene, w, h);
            screen.SetActive(false);
        }
        GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>
    /// A scene's start leaves its loading's garbage behind (parsed drawings, rasters, the scene
    /// before), and a running battle allocates too little for the collector to come back for it in
    /// hours: it is collected once, its room given back to the system, in a frame of the start
    /// when the scene's art is ready and before the player has begun.
    /// </summary>
    private void SettleMemory()
    {
        long start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.TrimSoon();
        _log.Log($"Memory settled at the start of the scene in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms: "
            + $"{GC.GetTotalMemory(false) / 1048576.0:0.0} MB in use, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MB held.");
    }

    /// <summary>The benchmark reads how long the process took to draw its first frame.</summary>
    private void ReportFirstFrame()
    {
        _firstFrameDrawn = true;
        if (Environment.GetEnvironmentVariable("EMBERWAKE_REPORT_FIRST_FRAME") == "1")
            Console.WriteLine($"first-frame-ms {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
        // After the first frame, so it never holds that frame back.
        CodeWarmer.Start(new[]
        {
            typeof(EmberwakeGame).Assembly, typeof(Scene).Assembly, typeof(Emberwake.GameBoot).Assembly,
            typeof(Game).Assembly, typeof(FontStashSharp.FontSystem).Assembly, // a key first pressed runs the framework's code for it
        }, new[] { typeof(List<int>), typeof(Dictionary<int, int>) }, _log.Log, WorthWarming);
    }

    /// <summary>
    /// The code a window's first uses run. The framework is warmed only where a first key press or
    /// sound runs it: compiling all of it loaded libraries the game never uses (networking,
    /// cryptography) and held megabytes of code. The balance simulator never runs in a window, and
    /// compiling it loaded its plotting library.
    /// </summary>
    private static bool WorthWarming(Type type)
    {
        string space = type.Namespace ?? "";
        if (type.Assembly == typeof(Game).Assembly)
            return space.StartsWith("Microsoft.Xna.Framework.Input", StringComparison.Ordinal) || space.StartsWith("Microsoft.Xna.Framework.Audio", StringComparison.Ordinal);
        return !space.StartsWith("Emberwake.Desktop.Sim", StringComparison.Ordinal);
    }

    /// <summary>Draws the current frame into an off-screen target and saves it; then quits unless told when to.</summary>
    private void TakeScreenshot(string file)
    {
        _screenshotTaken = true;
        int w = _runtime.Screen.Width, h = _runtime.Screen.Height;
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, w, h);
            GraphicsDevice.SetRenderTarget(target);
            _renderer.Draw(_runtime.Scenes.ActiveScene, w, h);
            GraphicsDevice.SetRenderTarget(null);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null) Directory.CreateDirectory(dir);
            using (FileStream stream = File.Create(file)) target.SaveAsPng(stream, w, h);
            _log.Log($"Screenshot saved to {Path.GetFullPath(file)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Log($"Screenshot could not be saved to {file}: {e.Message}");
            Environment.ExitCode = ExitCodes.ScreenshotFailed;
        }
        if (_options.ExitAfter == null) Exit();
    }

    protected override void UnloadContent()
    {
        _windowMemory?.Remember(); // before the store's last write, as the services close
        _input?.Dispose();
        _renderer?.Dispose();
        _ownedServices?.Dispose();
        _http?.Dispose();
        _windowWatch?.Dispose();
        _audio?.Dispose();
        _fonts.Dispose();
        _art.Dispose();
        _activation?.Dispose();
        base.UnloadContent();
    }
}
