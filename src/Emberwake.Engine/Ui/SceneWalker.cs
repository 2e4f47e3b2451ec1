using System.Numerics;
using System.Runtime.CompilerServices;

namespace Emberwake.Engine;

/// <summary>
/// The part of drawing a scene that needs no graphics device: visits the shown objects depth-first
/// in sibling order, lays out what changed, and hands each graphic that can be seen (inside the
/// target and inside every clipping rectangle above it) to a sink with its matrix into target
/// pixels. Subtrees of a clipping rectangle that lies wholly outside the view are skipped.
/// </summary>
/// <remarks>
/// Inside a clipping rectangle (a scroll view's content) an object whose layout rectangle lies
/// far outside the clip is skipped with everything under it, without placing its children: a long
/// list costs little more than its visible rows. "Far" leaves a margin of half the rectangle's size
/// on every side, so a badge that overhangs its row a little is still drawn when the row is just
/// out of view.
/// </remarks>
public sealed class SceneWalker
{
    private Matrix3x2 _toTarget;
    private IDrawSink _sink = null!;

    /// <summary>Objects placed, graphics handed to the sink and graphics left out, in the last walk.</summary>
    public int Visited { get; private set; }
    public int Drawn { get; private set; }
    public int Culled { get; private set; }

    /// <summary>Objects inside a clip skipped with their children in the last walk.</summary>
    public int SkippedSubtrees { get; private set; }

    /// <summary>Walks the scene's roots; <paramref name="canvasToTarget"/> places the canvas in the target, <paramref name="view"/> is what the target shows.</summary>
    public void Walk(Scene scene, in Matrix3x2 canvasToTarget, in Rect view, IDrawSink sink)
    {
        _toTarget = canvasToTarget;
        _sink = sink;
        Visited = Drawn = Culled = SkippedSubtrees = 0;
        ListView<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], view, clipped: false);
        _sink = null!;
    }

    private void Visit(SceneObject obj, Rect clip, bool clipped)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        ListView<Component> components = obj.Components;

        // A layout changed late in the frame is arranged before its children are placed and drawn.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.Walk == Component.WalkRole.Layout && Unsafe.As<LayoutGroup>(c) is { IsActiveAndEnabled: true } group) group.ArrangeIfNeeded();
        }

        Matrix3x2 world = obj.Transform.WorldMatrix * _toTarget;
        if (clipped && obj.RectTransform is { } own && FarOutside(own.LocalRect.Transform(world), clip))
        {
            SkippedSubtrees++;
            return;
        }
        Visited++;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.Walk != Component.WalkRole.Graphic) continue;
            Graphic g = Unsafe.As<Graphic>(c); // the role says so: no type test per component per frame
            if (!g.IsDrawn) continue;
            Rect bounds = g.LocalRect.Transform(world);
            if (!bounds.Overlaps(clip))
            {
                Culled++;
                continue;
            }
            Drawn++;
            _sink.Draw(g, world, bounds);
        }

        ListView<SceneObject> children = obj.Children;
        if (children.Count == 0) return;
        if (obj.RectTransform is not { ClipsChildren: true } rect)
        {
            for (int i = 0; i < children.Count; i++) Visit(children[i], clip, clipped);
            return;
        }
        Rect inner = Intersect(clip, rect.LocalRect.Transform(world));
        if (inner.Width <= 0 || inner.Height <= 0) return;
        _sink.PushClip(inner);
        for (int i = 0; i < children.Count; i++) Visit(children[i], inner, clipped: true);
        _sink.PopClip(clip);
    }

    private static bool FarOutside(in Rect bounds, in Rect clip)
    {
        float mx = bounds.Width / 2f, my = bounds.Height / 2f;
        return bounds.Right + mx < clip.X || bounds.X - mx > clip.Right
            || bounds.Bottom + my < clip.Y || bounds.Y - my > clip.Bottom;
    }

    private static Rect Intersect(in Rect a, in Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
