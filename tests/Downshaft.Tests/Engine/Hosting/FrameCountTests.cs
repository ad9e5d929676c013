/*
 * Checks that FramesIn counts 60 frames a second, even for 1e8 seconds, whose 6,000,000,000 frames
 * do not fit an int.
 */
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Hosting;

public sealed class FrameCountTests
{
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(2.5, 150)]
    [InlineData(3600, 216_000)]
    [InlineData(360_000, 21_600_000)]
    [InlineData(1e8, 6_000_000_000)]
    public void A_run_of_seconds_gets_every_frame(double seconds, long frames) =>
        Assert.Equal(frames, HeadlessHost.FramesIn(seconds));
}
