using System.Numerics;

namespace Emberwake.Engine;

/// <summary>
/// Places the shown children of its object. It arranges only after something changed: a child
/// added, removed, moved in order, shown, hidden or resized, one of its own properties set, or its
/// own rectangle resized. The check runs in its Update and again when the renderer reaches it, so
/// a change made late in a frame is laid out before that frame is drawn.
/// </summary>
public abstract class LayoutGroup : Component
{
    private bool _dirty = true;
    private bool _arranging;
    private Vector2 _arrangedSize;

    /// <summary>How many times the children were arranged; for diagnostics and tests.</summary>
    public int ArrangeCount { get; private set; }

    /// <summary>Asks for an arrangement before the next frame is drawn.</summary>
    public void MarkDirty()
    {
        // Placing the children changes their rectangles; that is not a new reason to arrange.
        if (!_arranging) _dirty = true;
    }

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void Update() => ArrangeIfNeeded();

    /// <summary>Arranges when something changed since the last arrangement.</summary>
    public void ArrangeIfNeeded()
    {
        if (SceneObject.RectTransform is not { } own) return;
        if (_dirty || own.Size != _arrangedSize) Arrange();
    }

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        if (SceneObject.RectTransform is not { } own) return;
        _arranging = true;
        try
        {
            ArrangeChildren(own);
        }
        finally
        {
            _arranging = false;
        }
        _dirty = false;
        _arrangedSize = own.Size;
        ArrangeCount++;
    }

    protected abstract void ArrangeChildren(RectTransform own);

    /// <summary>Sets a layout property; a new value asks for an arrangement.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    internal static void FitOwnHeight(RectTransform own, float height)
    {
        // Only a rectangle with a fixed height (both anchors on one line) can follow its content.
        if (own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta = own.SizeDelta with { Y = height };
    }
}
