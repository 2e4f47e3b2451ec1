namespace Emberwake.Engine;

/// <summary>
/// The screen as the game sees it: the virtual canvas everything is laid out in, the real screen
/// size in pixels and the safe area (the part free of notches and rounded corners), in screen pixels
/// with the origin at the top left.
/// </summary>
public sealed class ScreenInfo
{
    public const int CanvasWidth = 1080;
    public const int CanvasHeight = 1920;

    public Rect Canvas { get; } = new(0, 0, CanvasWidth, CanvasHeight);

    public int Width { get; set; } = CanvasWidth;
    public int Height { get; set; } = CanvasHeight;

    private Rect? _safeArea;

    /// <summary>The safe area; the whole screen unless the host reports a smaller one.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }
}
