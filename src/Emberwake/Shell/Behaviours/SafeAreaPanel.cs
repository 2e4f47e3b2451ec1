using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>
/// Keeps its layout rectangle on the screen's safe area: fitted once when created, then in every
/// frame the safe area changes while the panel is shown. A hidden panel does not follow.
/// The rectangle should sit under a full-screen parent with no offsets of its own, so that its
/// anchors alone decide where it lies.
/// </summary>
public sealed class SafeAreaPanel : Component
{
    private RectTransform? _rectTransform;
    private SafeAreaChanged? _refresh;

    protected override void Awake()
    {
        _rectTransform = SceneObject.RectTransform;
        _refresh = RefreshPanel;
        RefreshPanel(Runtime.Screen.SafeArea);
    }

    protected override void OnEnable()
    {
        if (_refresh != null) SafeAreaEvents.Of(Runtime).Changed += _refresh;
    }

    protected override void OnDisable()
    {
        if (_refresh != null) SafeAreaEvents.Of(Runtime).Changed -= _refresh;
    }

    /// <summary>Sets the anchors so the panel covers exactly <paramref name="safeArea"/> (screen pixels, origin top left).</summary>
    public void RefreshPanel(Rect safeArea)
    {
        if (_rectTransform == null) return;
        float width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        if (width <= 0 || height <= 0) return;
        // Screen and anchors both start at the top left, so the fractions carry over unchanged.
        _rectTransform.AnchorMin = new Vector2(safeArea.X / width, safeArea.Y / height);
        _rectTransform.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
    }
}
