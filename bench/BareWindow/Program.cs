using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Same window size, frame rate and first-frame report as the game, so the two compare fairly.
// With BARE_FRAME_STATS=1 it also prints, at exit, the median main-thread CPU time of its frames
// (update and draw, measured as the game measures its own): what a frame costs the graphics driver
// when all it does is clear the window and draw one sprite.
double exitAfter = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 5;
using var game = new BareWindow(exitAfter);
game.Run();

sealed class BareWindow : Game
{
    private readonly double _exitAfter;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SpriteBatch _batch = null!;
    private Texture2D _sprite = null!;
    private bool _reported;
    private readonly bool _stats = Environment.GetEnvironmentVariable("BARE_FRAME_STATS") == "1";
    private readonly List<double> _frameCpuMs = new();
    private double _frameStart;

    public BareWindow(double exitAfter)
    {
        _exitAfter = exitAfter;
        new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _sprite = new Texture2D(GraphicsDevice, 64, 64);
        var pixels = new Color[64 * 64];
        Array.Fill(pixels, Color.Orange);
        _sprite.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stats) _frameStart = ThreadCpuMs();
        if (_clock.Elapsed.TotalSeconds >= _exitAfter)
        {
            Exit();
            if (_stats && _frameCpuMs.Count > 0)
            {
                // The first seconds are start-up.
                List<double> settled = _frameCpuMs.Skip(_frameCpuMs.Count / 5).Order().ToList();
                Console.WriteLine(FormattableString.Invariant($"frame-cpu-median-ms {settled[settled.Count / 2]:0.000} frames {settled.Count}"));
            }
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _batch.Begin();
        _batch.Draw(_sprite, new Vector2(238, 448), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (_stats) _frameCpuMs.Add(ThreadCpuMs() - _frameStart);
        if (_reported) return;
        _reported = true;
        Console.WriteLine($"first-frame-ms {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>CPU time of the calling thread in ms (Linux's per-thread clock).</summary>
    private static double ThreadCpuMs() => ClockGetTime(3, out TimeSpec t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN;
}
