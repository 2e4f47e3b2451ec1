/*
 * Stores a corner and a size, derives the far edges from them on each read, and builds the hit,
 * overlap and transform results on those edges.
 */
using System.Numerics;

namespace Emberwake.Engine;

/// <summary>An axis-aligned rectangle; in canvas space y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// All four edges count as inside, so a point at x = 10 lies in both 0..10 and 10..20.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    /// <summary>The bounding box of this rectangle after a transform.</summary>
    public Rect Transform(in Matrix3x2 m)
    {
        Vector2 a = Vector2.Transform(new Vector2(X, Y), m);
        Vector2 b = Vector2.Transform(new Vector2(Right, Y), m);
        Vector2 c = Vector2.Transform(new Vector2(X, Bottom), m);
        Vector2 d = Vector2.Transform(new Vector2(Right, Bottom), m);
        // Rotation or mirroring can make any corner the extreme one, so all four are compared; a
        // quarter turn takes (0, 0, 4, 2) to (-2, 0, 2, 4).
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
