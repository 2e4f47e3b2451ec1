/*
 * Checks that Rotate turns its object about the Y axis only, at a speed set by elapsed time.
 */
using System.Numerics;
using Emberwake.Engine;
using Emberwake.Shell.Behaviours;
using Emberwake.Shell.Settings;
using Emberwake.Tests.Shell.Support;

namespace Emberwake.Tests.Shell.Behaviours;

public class RotateTests
{
    /// <summary>
    /// At 60 frames per second, 60 frames last 1 s and give 100 degrees; 90 frames last 1.5 s and
    /// give 150.
    /// </summary>
    [Theory]
    [InlineData(60, 100f)]
    [InlineData(90, 150f)]
    public void Spins_about_the_vertical_axis_at_100_degrees_per_second(int frames, float degrees)
    {
        using var world = new ShellWorld();
        SceneObject coin = null!;
        world.Load(scene =>
        {
            coin = scene.CreateObject("Coin");
            // Three different non-zero angles show that the spin adds to the starting Y (20 + 100
            // = 120) and leaves X and Z as they were.
            coin.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
            coin.AddComponent<Rotate>();
        });

        world.Test.Step(frames); // frames of 1/60 s

        Vector3 angles = coin.Transform.LocalEulerAngles;
        Assert.Equal(20f + degrees, angles.Y, 3);
        Assert.Equal(10f, angles.X);
        Assert.Equal(30f, angles.Z);
    }
}
