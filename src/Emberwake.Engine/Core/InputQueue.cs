using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// The presses, releases, moves, wheel turns and keys the window reported, in the order they came,
/// waiting for the next frame. The host posts them as they arrive (from any thread); each frame
/// drains them into the frame's <see cref="InputState"/> before the scene runs.
/// </summary>
/// <remarks>
/// A frame holds one pointer position and at most one edge of the pointer, and a key counts once in
/// it. So a drain stops at the first event that the frame cannot hold beside what it took already
/// (a release after a press, a move after an edge, the same key twice), and that event and all after
/// it wait for the next frame: a press and its release that fell into one slow frame become a press
/// in this frame and a release in the next, and no press is lost or counted twice, at any frame rate.
/// Moves in a row are merged as they are posted: only where the pointer went matters.
/// </remarks>
public sealed class InputQueue
{
    private enum Kind : byte { PointerDown, PointerUp, PointerMove, Wheel, Key, Back, Shift }

    private readonly record struct Event(Kind Kind, Vector2 Position, float Amount, GameKey Key);

    private readonly object _gate = new();
    private readonly List<Event> _pending = new();

    /// <summary>The pointer's button went down at a canvas point.</summary>
    public void PointerDown(Vector2 canvasPoint) => Add(new Event(Kind.PointerDown, canvasPoint, 0, default));

    /// <summary>The pointer's button came up at a canvas point.</summary>
    public void PointerUp(Vector2 canvasPoint) => Add(new Event(Kind.PointerUp, canvasPoint, 0, default));

    /// <summary>The pointer moved to a canvas point.</summary>
    public void PointerMove(Vector2 canvasPoint)
    {
        lock (_gate)
        {
            if (_pending.Count > 0 && _pending[^1].Kind == Kind.PointerMove) _pending[^1] = new Event(Kind.PointerMove, canvasPoint, 0, default);
            else _pending.Add(new Event(Kind.PointerMove, canvasPoint, 0, default));
        }
    }

    /// <summary>The wheel turned by <paramref name="notches"/>; positive shows what lies further down.</summary>
    public void Wheel(float notches) => Add(new Event(Kind.Wheel, default, notches, default));

    /// <summary>A key went down (not a repeat of one held).</summary>
    public void KeyDown(GameKey key) => Add(new Event(Kind.Key, default, 0, key));

    /// <summary>The back key went down.</summary>
    public void BackKey() => Add(new Event(Kind.Back, default, 0, default));

    /// <summary>A Shift key went down, or the last one held came up.</summary>
    public void Shift(bool held) => Add(new Event(Kind.Shift, default, held ? 1 : 0, default));

    /// <summary>Events waiting for a frame.</summary>
    public int Count
    {
        get { lock (_gate) return _pending.Count; }
    }

    private void Add(in Event e)
    {
        lock (_gate) _pending.Add(e);
    }

    /// <summary>
    /// Moves into <paramref name="input"/> the waiting events this frame can hold, in order; the rest
    /// stay for the next frame. Called by the runtime at the start of a frame.
    /// </summary>
    internal void DrainInto(InputState input)
    {
        lock (_gate)
        {
            if (_pending.Count == 0) return;
            int taken = 0;
            bool edge = false; // the pointer went down or up this frame
            for (; taken < _pending.Count; taken++)
            {
                Event e = _pending[taken];
                bool fits = e.Kind switch
                {
                    // A Shift that changes after a press or release in this frame waits, so the
                    // click sees the Shift it was made with.
                    Kind.PointerDown or Kind.PointerUp or Kind.PointerMove or Kind.Shift => !edge,
                    Kind.Key => !input.RawKeyPressed(e.Key),
                    Kind.Back => !input.RawBackKeyPressed,
                    _ => true,
                };
                if (!fits) break;
                switch (e.Kind)
                {
                    case Kind.PointerDown:
                        input.PressPointer(e.Position);
                        edge = true;
                        break;
                    case Kind.PointerUp:
                        // The release of a press this run never saw (made before the window had the pointer) is only a move.
                        edge = input.PointerHeld;
                        input.ReleasePointer(e.Position);
                        break;
                    case Kind.PointerMove:
                        input.PointerPosition = e.Position;
                        break;
                    case Kind.Wheel:
                        input.ScrollDelta += e.Amount;
                        break;
                    case Kind.Key:
                        input.PressKey(e.Key);
                        break;
                    case Kind.Back:
                        input.BackKeyPressed = true;
                        break;
                    case Kind.Shift:
                        input.ShiftHeld = e.Amount > 0;
                        break;
                }
            }
            _pending.RemoveRange(0, taken);
        }
    }
}
