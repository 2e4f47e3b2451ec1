using System.Numerics;
using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>Spins its object about the vertical axis at a steady 100 degrees per second of game time.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The Euler angles applied every frame, in degrees; taken from the object when created.</summary>
    public Vector3 angle;

    protected override void Awake() => angle = SceneObject.Transform.LocalEulerAngles;

    protected override void Update()
    {
        // Kept within one turn: the look is the same, and a float that grew for hours of idle play
        // would lose the small per-frame steps and make the spin stutter.
        angle.Y = (angle.Y + DegreesPerSecond * Time.DeltaTime) % 360f;
        SceneObject.Transform.LocalEulerAngles = angle;
    }
}
