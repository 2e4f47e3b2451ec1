using Emberwake.Desktop.Hosting;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class RasteriserThreadsTests
{
    [Theory]
    [InlineData(540, 960, 16, 1)] // the default window: one thread fills it
    [InlineData(800, 960, 16, 2)]
    [InlineData(1080, 1920, 16, 4)]
    [InlineData(1080, 1920, 2, 2)] // never more than the cores
    [InlineData(4000, 4000, 64, 8)] // nor more than hand-offs are worth
    [InlineData(1, 1, 0, 1)] // and always one
    public void The_thread_count_follows_the_window_size(int width, int height, int cores, int threads) =>
        Assert.Equal(threads, RasteriserThreads.For(width, height, cores));
}
