using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// Turns the frame's pointer state into handler calls: hit-tests the topmost drawn raycast target,
/// then delivers down and up to every handling object from the hit up to the first one that takes
/// clicks (so a label's pressed look and its button both follow the press), the click to that one,
/// and hands a drag inside a scroll view to the scroll view (the press is then cancelled).
/// </summary>
internal sealed class UiEvents
{
    /// <summary>Movement in canvas pixels after which a press inside a scroll view becomes a scroll.</summary>
    private const float DragThreshold = 24f;

    private readonly Scene _scene;
    private readonly PointerEventData _data = new();
    private readonly List<Component> _handlers = new();
    private readonly List<SceneObject> _pressChain = new();
    private readonly List<SceneObject> _releaseChain = new();
    private SceneObject? _pressed;
    private ScrollView? _dragScroll;
    private bool _dragging;
    private Vector2 _lastPosition;

    public UiEvents(Scene scene) => _scene = scene;

    public void Dispatch(InputState input)
    {
        Vector2 pos = input.PointerPosition;
        _data.Position = pos;

        if (input.ScrollDelta != 0 && Raycast(pos) is { } wheelHit && FindScrollView(wheelHit) is { } wheelScroll)
            wheelScroll.ScrollBy(input.ScrollDelta * ScrollView.WheelStep);

        if (input.PointerPressedThisFrame)
        {
            _data.PressPosition = pos;
            _lastPosition = pos;
            _dragging = false;
            SceneObject? hit = Raycast(pos);
            _pressed = hit == null ? null : HandlerChain(hit, _pressChain);
            _dragScroll = hit == null ? null : FindScrollView(hit);
            if (_pressed != null)
                foreach (SceneObject o in _pressChain) Send<IPointerDownHandler>(o, static (h, d) => h.OnPointerDown(d));
        }
        // The release frame moves too: the pointer's last stretch before it let go still drags.
        else if ((input.PointerHeld || input.PointerReleasedThisFrame) && _dragScroll != null)
        {
            if (!_dragging && Vector2.Distance(pos, _data.PressPosition) > DragThreshold)
            {
                _dragging = true;
                if (_pressed != null) SendUp();
                _pressed = null;
            }
            if (_dragging && !_dragScroll.IsDestroyed) _dragScroll.ScrollBy(_lastPosition.Y - pos.Y);
            _lastPosition = pos;
        }

        if (input.PointerReleasedThisFrame)
        {
            SceneObject? pressed = _pressed;
            _pressed = null;
            _dragScroll = null;
            _dragging = false;
            if (pressed == null) return;
            SendUp();
            SceneObject? hit = Raycast(pos);
            if (hit != null && !pressed.IsDestroyed && HandlerChain(hit, _releaseChain) == pressed)
                Send<IPointerClickHandler>(pressed, static (h, d) => h.OnPointerClick(d));
        }
    }

    /// <summary>The topmost drawn raycast target under the point: last drawn wins.</summary>
    public SceneObject? Raycast(Vector2 point)
    {
        ListView<SceneObject> roots = _scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (RaycastIn(roots[i], point, clipped: false) is { } hit) return hit;
        return null;
    }

    /// <remarks>
    /// Inside a clipping rectangle an object far from the point (by the same margin of half its
    /// size that drawing uses to skip it) is passed over with everything under it, so a press in a
    /// long scroll list tests its visible rows, not every row.
    /// </remarks>
    private static SceneObject? RaycastIn(SceneObject obj, Vector2 point, bool clipped)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        RectTransform? rect = obj.RectTransform;
        if (clipped && rect != null && FarFrom(rect.WorldRect, point)) return null;
        bool clips = rect is { ClipsChildren: true };
        if (!clips || rect!.ContainsWorldPoint(point))
        {
            for (int i = obj.Children.Count - 1; i >= 0; i--)
                if (RaycastIn(obj.Children[i], point, clipped || clips) is { } hit) return hit;
        }
        foreach (Component c in obj.Components)
            if (c is Graphic { RaycastTarget: true } g && g.CatchesPointer && g.ContainsWorldPoint(point))
                return obj;
        return null;
    }

    private static bool FarFrom(in Rect bounds, Vector2 point)
    {
        float mx = bounds.Width / 2f, my = bounds.Height / 2f;
        return point.X < bounds.X - mx || point.X > bounds.Right + mx || point.Y < bounds.Y - my || point.Y > bounds.Bottom + my;
    }

    private void SendUp()
    {
        foreach (SceneObject o in _pressChain)
            if (!o.IsDestroyed) Send<IPointerUpHandler>(o, static (h, d) => h.OnPointerUp(d));
    }

    /// <summary>
    /// Collects the handling objects from the hit upwards, ending at the first that takes clicks;
    /// returns that one (or the last handler found when none takes clicks).
    /// </summary>
    private static SceneObject? HandlerChain(SceneObject hit, List<SceneObject> chain)
    {
        chain.Clear();
        for (SceneObject? o = hit; o != null; o = o.Parent)
        {
            bool handles = false, clicks = false;
            foreach (Component c in o.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is IPointerClickHandler) clicks = true;
                if (c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler) handles = true;
            }
            if (!handles) continue;
            chain.Add(o);
            if (clicks) break;
        }
        return chain.Count > 0 ? chain[^1] : null;
    }

    private static ScrollView? FindScrollView(SceneObject hit)
    {
        for (SceneObject? o = hit; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } s) return s;
        return null;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        _handlers.Clear();
        foreach (Component c in target.Components)
            if (c is T && c.IsActiveAndEnabled) _handlers.Add(c);
        foreach (Component c in _handlers)
        {
            try
            {
                call((c as T)!, _data);
            }
            catch (Exception e) when (!_scene.Runtime.RethrowComponentErrors)
            {
                // Logged once per handler, however often the player presses it.
                _scene.Runtime.Failures.Record(c.GetType(), HandlerMethod<T>.Name, e, $"on '{target.Name}'");
            }
        }
    }

    /// <summary>The handler method an interface stands for: IPointerClickHandler gives OnPointerClick.</summary>
    private static class HandlerMethod<T>
    {
        public static readonly string Name = typeof(T).Name is { Length: > 8 } n && n[0] == 'I' && n.EndsWith("Handler", StringComparison.Ordinal)
            ? "On" + n[1..^7]
            : typeof(T).Name;
    }
}
