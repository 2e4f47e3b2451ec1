using System.Diagnostics;
using System.Globalization;
using Emberwake.Platform;

namespace Emberwake.Desktop.Hosting;

/// <summary>The desktop's side of the device services: language, frame rate, quitting, links.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly Microsoft.Xna.Framework.Game _game;
    private readonly Microsoft.Xna.Framework.GraphicsDeviceManager _graphics;
    private readonly Action<string> _log;

    public DesktopDevice(Microsoft.Xna.Framework.Game game, Microsoft.Xna.Framework.GraphicsDeviceManager graphics, string? languageOverride, Action<string> log)
    {
        _game = game;
        _graphics = graphics;
        _log = log;
        SystemLanguage = languageOverride ?? DetectSystemLanguage();
    }

    public string SystemLanguage { get; }

    /// <summary>The user's language: LANGUAGE/LC_ALL/LC_MESSAGES/LANG as on any Unix desktop, else .NET's culture.</summary>
    private static string DetectSystemLanguage()
    {
        foreach (string variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // "pt_BR.UTF-8" or "pt_BR:en" → "pt-BR"; "C" and "POSIX" say nothing about a language.
            string first = value.Split(':')[0].Split('.')[0].Split('@')[0].Replace('_', '-');
            if (first is "C" or "POSIX" || first.Length < 2) continue;
            return first;
        }
        return CultureInfo.CurrentUICulture.Name;
    }

    public void KeepScreenAwake(bool awake)
    {
        // SDL disables the screen saver for a game window by default; nothing more to ask for.
    }

    private (int FramesPerSecond, bool VerticalSync)? _pendingFrameRate;
    private readonly Stopwatch _pace = Stopwatch.StartNew();
    private double _frameSeconds = 1.0 / DefaultFramesPerSecond;
    private double _nextFrameAt;

    /// <summary>The frame rate held until the game asks for another.</summary>
    public const int DefaultFramesPerSecond = 60;

    /// <summary>Taken up by <see cref="ApplyPending"/> at the start of the next frame; 0 or less runs unlimited.</summary>
    public void SetTargetFrameRate(int framesPerSecond, bool verticalSync) => _pendingFrameRate = (framesPerSecond, verticalSync);

    /// <summary>Applies what was asked of the window; called by the host at the start of each frame.</summary>
    public void ApplyPending()
    {
        if (_pendingFrameRate is not { } rate) return;
        _pendingFrameRate = null;
        _frameSeconds = rate.FramesPerSecond > 0 ? 1.0 / rate.FramesPerSecond : 0;
        _nextFrameAt = 0;
        if (_graphics.SynchronizeWithVerticalRetrace == rate.VerticalSync) return;
        _graphics.SynchronizeWithVerticalRetrace = rate.VerticalSync;
        _graphics.ApplyChanges();
    }

    /// <summary>
    /// Holds the frame rate: called by the host at the start of each frame, it sleeps until that
    /// frame is due. Frames are due at a steady interval, so a short sleep is made up next frame;
    /// a frame that ran late by more than a whole interval starts a new rhythm instead of rushing.
    /// </summary>
    public void WaitForNextFrame()
    {
        if (_frameSeconds <= 0) return;
        double now = _pace.Elapsed.TotalSeconds;
        if (_nextFrameAt == 0 || now - _nextFrameAt > _frameSeconds) _nextFrameAt = now;
        double wait = _nextFrameAt - now;
        // Asleep until the frame is due, not spinning: the spin cost more CPU than the frame itself.
        for (int naps = 0; naps < 3 && wait > 50e-6; naps++)
        {
            FrameSleep.For(wait);
            wait = _nextFrameAt - _pace.Elapsed.TotalSeconds;
        }
        _nextFrameAt += _frameSeconds;
    }

    /// <summary>Read by the host every frame: draw even while the window is hidden or unfocused.</summary>
    public bool FullSpeedInBackground { get; private set; }

    public void SetFullSpeedInBackground(bool fullSpeed) => FullSpeedInBackground = fullSpeed;

    public void Quit() => _game.Exit();

    public void OpenUrl(string url)
    {
        // Only web links are handed to the desktop, so a stored text can never start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log($"Not opening '{url}': only http and https links are opened.");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start);
        }
        catch (Exception e)
        {
            _log($"Could not open {uri}: {e.Message}");
        }
    }
}
