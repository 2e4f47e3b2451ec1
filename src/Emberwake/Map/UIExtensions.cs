using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Map;

/// <summary>Scroll-view geometry: bounds in another rectangle's space, scroll distances as fractions, centring a child.</summary>
public static class UIExtensions
{
    /// <summary>The four corners of the last rectangle measured; reused so a measure allocates nothing.</summary>
    public static readonly Vector2[] corners = new Vector2[4];

    /// <summary>
    /// The axis-aligned bounds, in <paramref name="target"/>'s own space, of the four corners of
    /// <paramref name="source"/>'s rectangle; empty bounds when there is no target.
    /// </summary>
    public static Rect TransformBoundsTo(RectTransform source, RectTransform? target)
    {
        if (target == null) return default;
        Rect local = source.LocalRect;
        Matrix3x2 toWorld = source.SceneObject.Transform.WorldMatrix;
        if (!Matrix3x2.Invert(target.SceneObject.Transform.WorldMatrix, out Matrix3x2 toTarget)) return default;
        Matrix3x2 m = toWorld * toTarget;
        corners[0] = Vector2.Transform(new Vector2(local.X, local.Y), m);
        corners[1] = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        corners[2] = Vector2.Transform(new Vector2(local.Right, local.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(local.X, local.Bottom), m);
        Vector2 min = corners[0], max = corners[0];
        for (int i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// A distance on an axis (0 across, 1 down) as a fraction of how far the content can scroll:
    /// the distance over (content size − viewport size). Content that fits the viewport cannot
    /// scroll, and every distance is then 0 rather than a division by zero.
    /// </summary>
    public static float NormalizeScrollDistance(ScrollView scrollRect, int axis, float distance)
    {
        RectTransform? viewport = scrollRect.SceneObject.RectTransform;
        if (viewport == null) return 0f;
        Rect view = TransformBoundsTo(viewport, viewport);
        Rect content = scrollRect.Content is { } c ? TransformBoundsTo(c, viewport) : default;
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        return room > 0.5f ? distance / room : 0f;
    }

    /// <summary>
    /// Scrolls the view so that <paramref name="target"/> sits in the middle of it, as far as the
    /// content allows. The layout runs top-down, so a target below the middle moves the normalized
    /// position (1 at the top) down.
    /// </summary>
    public static void ScrollToCenter(ScrollView scrollRect, RectTransform target)
    {
        RectTransform? viewport = scrollRect.SceneObject.RectTransform;
        if (viewport == null) return;
        float viewCentre = TransformBoundsTo(viewport, viewport).Center.Y;
        float targetCentre = TransformBoundsTo(target, viewport).Center.Y;
        float step = NormalizeScrollDistance(scrollRect, 1, targetCentre - viewCentre);
        if (step == 0f) return;
        scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - step, 0f, 1f);
    }
}
