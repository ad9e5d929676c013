/*
 * Checks that FrameStats.FirstFrame holds back its awaiter until FrameShown is called, and that a
 * second call still counts a frame.
 */
using System.Diagnostics;
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class FrameStatsTests
{
    [Fact]
    public async Task WhatWaitsForTheFirstFrameGoesOnOnceItIsShownAndNotBefore()
    {
        var stats = new FrameStats(Stopwatch.GetTimestamp());
        var waiting = Task.Run(async () => await stats.FirstFrame);

        // The waiter must lose to the 50 ms delay here, and win against 5000 ms once a frame is
        // shown.
        Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(50)));
        Assert.Null(stats.FirstFrameMilliseconds);

        stats.FrameShown();
        stats.FrameShown();

        Assert.Same(waiting, await Task.WhenAny(waiting, Task.Delay(5000)));
        Assert.Equal(2, stats.Frames);
        Assert.NotNull(stats.FirstFrameMilliseconds);
    }
}
