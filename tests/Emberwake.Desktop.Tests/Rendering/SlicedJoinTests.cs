using Emberwake.Desktop.Rendering;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>Which slices of a sliced picture are drawn as one quad: only those that stretch alike.</summary>
public sealed class SlicedJoinTests
{
    [Theory]
    // A counter drawn at its own size (a 360 drawing rasterised at 180, border 48): one slice.
    [InlineData(new float[] { 0, 48, 312, 360 }, new[] { 0, 24, 156, 180 }, new float[] { 0, 360 }, new[] { 0, 180 })]
    // A bar no taller than its two ends: the empty middle goes and the ends join.
    [InlineData(new float[] { 0, 13, 13, 26 }, new[] { 0, 12, 12, 24 }, new float[] { 0, 26 }, new[] { 0, 24 })]
    // A stretched button: the middle stretches more than the ends, all three stay.
    [InlineData(new float[] { 0, 56, 264, 320 }, new[] { 0, 28, 212, 240 }, new float[] { 0, 56, 264, 320 }, new[] { 0, 28, 212, 240 })]
    // A middle with no pixels but room to fill stays a slice of its own (not drawn); the ends are not joined across it.
    [InlineData(new float[] { 0, 10, 20, 30 }, new[] { 0, 5, 5, 10 }, new float[] { 0, 10, 20, 30 }, new[] { 0, 5, 5, 10 })]
    public void Only_slices_that_stretch_alike_are_joined(float[] dest, int[] source, float[] joinedDest, int[] joinedSource)
    {
        int slices = SceneRenderer.JoinAlike(dest, source);

        Assert.Equal(joinedDest.Length - 1, slices);
        Assert.Equal(joinedDest, dest[..(slices + 1)]);
        Assert.Equal(joinedSource, source[..(slices + 1)]);
    }
}
