using System.Numerics;

namespace Emberwake.Engine;

/// <summary>Receives what a <see cref="SceneWalker"/> finds to draw, in the order to draw it.</summary>
public interface IDrawSink
{
    /// <summary>A shown graphic that overlaps the current clip; <paramref name="world"/> maps its object's space into target pixels.</summary>
    void Draw(Graphic graphic, in Matrix3x2 world, in Rect bounds);

    /// <summary>Drawing from now on is clipped to <paramref name="clip"/> (target pixels), until the matching pop.</summary>
    void PushClip(in Rect clip);

    /// <summary>Drawing returns to the clip that was in force before the last push.</summary>
    void PopClip(in Rect restored);
}
