using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Core;

/// <summary>
/// The procedural poses of heroes and monsters, as animator poses over a normalised time 0..1.
/// Figures stand on their feet (pivot at the bottom centre), so turning about the origin tips them over.
/// </summary>
public static class CombatPoses
{
    /// <summary>How far a figure lunges towards its target at the height of an attack, in canvas pixels.</summary>
    public const float LungeDistance = 60f;

    /// <summary>Lunge forward and lean in, then return: peaks at t = 0.5. Direction +1 faces right.</summary>
    public static void Attack(SceneObject figure, float t, float direction = 1f)
    {
        float k = MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
        figure.Transform.LocalPosition = new Vector2(direction * LungeDistance * k, -10f * k);
        figure.Transform.LocalRotation = direction * 12f * k;
    }

    /// <summary>
    /// Topple backwards onto the ground and fade to a grey shade, ending lying down at t = 1. With
    /// the figure's <paramref name="height"/> (in its parent's units) it slides as it falls so that
    /// it lies centred on where it stood, not beside it: the heroes on the left and the monsters on
    /// the right would otherwise lie half out of the window.
    /// </summary>
    public static void Death(SceneObject figure, float t, float direction = 1f, float height = 0f)
    {
        float k = Math.Clamp(t, 0f, 1f);
        float eased = 1f - (1f - k) * (1f - k);
        float slide = height > 0f ? height / 2f : -40f;
        figure.Transform.LocalRotation = -direction * 90f * eased;
        figure.Transform.LocalPosition = new Vector2(direction * slide * eased, 0);
        byte shade = (byte)(255 - 110 * eased);
        var tint = new Color(shade, shade, shade, (byte)(255 - 90 * eased));
        Tint(figure, tint);
    }

    /// <summary>Back to standing, untinted.</summary>
    public static void Idle(SceneObject figure, float t)
    {
        figure.Transform.LocalPosition = new Vector2(0, -4f * MathF.Sin(2f * MathF.PI * t));
        figure.Transform.LocalRotation = 0;
    }

    /// <summary>Tints every sprite of a figure (its layers are children).</summary>
    public static void Tint(SceneObject figure, Color tint)
    {
        foreach (Component c in figure.Components)
            if (c is Graphic g) g.Color = tint;
        foreach (SceneObject child in figure.Children) Tint(child, tint);
    }
}
