using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// Same window size, frame rate and first-frame report as the game, so the two compare fairly.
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
        if (_clock.Elapsed.TotalSeconds >= _exitAfter) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        _batch.Begin();
        _batch.Draw(_sprite, new Vector2(238, 448), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (_reported) return;
        _reported = true;
        Console.WriteLine($"first-frame-ms {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0}");
    }
}
