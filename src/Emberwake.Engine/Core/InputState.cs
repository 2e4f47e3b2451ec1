using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// This frame's pointer and key state, in canvas pixels. The runtime fills it from its
/// <see cref="InputQueue"/> before each frame; a test may set it directly. Edges (down, up, back
/// key) last exactly one frame.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Wheel movement this frame, in notches; positive shows what lies further down.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>
    /// The device back key went down this frame (Escape on the desktop). False for everyone but
    /// the holder while a layer holds the keys (<see cref="KeyHolder"/>).
    /// </summary>
    public bool BackKeyPressed
    {
        get => _backKey && KeyHolder == null;
        set => _backKey = value;
    }

    private bool _backKey;

    /// <summary>A Shift key is held now (a state, not an edge): a click made with it asks for more.</summary>
    public bool ShiftHeld { get; set; }

    private readonly bool[] _keysPressed = new bool[Enum.GetValues<GameKey>().Length];

    /// <summary>
    /// A layer standing over the whole game (a sponsor break) that takes the keys for itself: while
    /// it is set the rest of the game sees no key and no back key, so nothing under the layer moves.
    /// The holder reads them with <see cref="BackKeyPressedFor"/> and <see cref="KeyPressedFor"/>.
    /// </summary>
    public object? KeyHolder { get; set; }

    /// <summary>Whether <paramref name="key"/> went down this frame (never while another layer holds the keys).</summary>
    public bool KeyPressed(GameKey key) => _keysPressed[(int)key] && KeyHolder == null;

    /// <summary>The back key as <paramref name="holder"/> sees it: pressed this frame, and the keys are its own or nobody's.</summary>
    public bool BackKeyPressedFor(object holder) => _backKey && (KeyHolder == null || KeyHolder == holder);

    /// <summary>A key as <paramref name="holder"/> sees it.</summary>
    public bool KeyPressedFor(object holder, GameKey key) => _keysPressed[(int)key] && (KeyHolder == null || KeyHolder == holder);

    /// <summary>What went down this frame whoever holds the keys: the queue delivers one press of a key per frame.</summary>
    internal bool RawKeyPressed(GameKey key) => _keysPressed[(int)key];

    internal bool RawBackKeyPressed => _backKey;

    /// <summary>Reports that <paramref name="key"/> went down this frame (the host, or a test).</summary>
    public void PressKey(GameKey key) => _keysPressed[(int)key] = true;

    /// <summary>Feeds the pointer's button state for this frame; edges are derived from the last frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerPressedThisFrame = held && !PointerHeld;
        PointerReleasedThisFrame = !held && PointerHeld;
        PointerHeld = held;
    }

    /// <summary>The pointer's button went down at <paramref name="position"/> this frame (from the window's events).</summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerPressedThisFrame = true;
        PointerHeld = true;
    }

    /// <summary>The pointer's button came up at <paramref name="position"/> this frame; only a move when it was not held.</summary>
    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) return;
        PointerReleasedThisFrame = true;
        PointerHeld = false;
    }

    /// <summary>Clears the one-frame edges; called by the runtime after each frame.</summary>
    internal void EndFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        _backKey = false;
        Array.Clear(_keysPressed);
        ScrollDelta = 0;
    }
}
