using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Game.Script;

public sealed class AdsManagerTests
{
    private static List<(double Time, string Line)> Timed(HeadlessHost host)
    {
        var lines = new List<(double, string)>();
        host.Context.Log.AddSink("the timed capture", line => lines.Add((host.Context.Clock.Time, line)));
        return lines;
    }

    // The manager's own banner (loaded at once, hidden 15 s after it shows) and the level's cycle (load at 3 s,
    // hide at 13, show at 16, destroy at 26, again from 29) share the banner; stale hides are not cancelled.
    [Fact]
    public void TheLevelsBannerCycleWalksTheBannerOnItsTimetable()
    {
        using var run = new LevelRun(options: Online.Options(Online.Always));
        var lines = Timed(run.Host);
        var ads = run.Host.Context.Ads;
        (double At, bool Visible)[] table =
        [
            (0.3, false), (1, true), (12.8, true), (13.2, false), (16.2, true), (25.8, true), (26.2, false),
            (29.2, false), (29.7, true), (30.8, true), (31.2, false), (41.8, false), (42.2, true), (44.3, true), (44.8, false),
        ];
        double now = 0;
        foreach (var (at, visible) in table)
        {
            run.Host.RunSeconds(at - now);
            now = at;
            Assert.True(visible == (ads.VisibleBanner != null), $"banner at {at} s should be {(visible ? "shown" : "hidden")}");
        }

        var expected = new (double, string)[]
        {
            (0.5, "Banner view loaded an ad with response : "), (3, "Banner ad already loaded. Showing ad."), (3, "Banner already visible."),
            (3, " Banner Loaded"), (13, " Banner Hide"), (16, " Banner Show"), (26, "Destroying banner view."), (26, " Banner Destroyed"),
            (29, "Loading banner ad."), (29, " Banner Loaded"), (29.5, "Banner view loaded an ad with response : "),
            (39, " Banner Hide"), (42, " Banner Show"),
        };
        var seen = lines.Where(l => l.Line.Contains("anner") && !l.Line.Contains("impression") && !l.Line.Contains("paid"))
            .Select(l => (l.Time, l.Line.StartsWith("Banner view loaded", StringComparison.Ordinal) ? "Banner view loaded an ad with response : " : l.Line))
            .ToList();
        Assert.Equal(expected.Select(e => e.Item2), seen.Select(s => s.Item2));
        foreach (var (e, s) in expected.Zip(seen))
            Assert.InRange(s.Item1, e.Item1 - 0.01, e.Item1 + 0.05);
    }

    [Fact]
    public void FailedBannerLoadsAreRetriedThreeTimesTenSecondsApartThenGivenUp()
    {
        using var host = new TestCatalog().Scene("Ads", AdsSetup.AddManagers)
            .Start(network: Online.Options(Online.Always).Network, settings: Online.Options(Online.Always with { Fill = AdFill.Never }).Settings);
        var lines = Timed(host);
        host.RunSeconds(60);
        var manager = host.Find<AdsManager>()!;
        manager.LoadAd();
        host.RunSeconds(1);

        var expected = new (double, string)[]
        {
            (0.5, "Banner ad failed to load: No fill: no ad to show."), (0.5, "Retrying ad load (attempt 1)..."), (10.5, "Loading banner ad."),
            (11, "Banner ad failed to load: No fill: no ad to show."), (11, "Retrying ad load (attempt 2)..."), (21, "Loading banner ad."),
            (21.5, "Banner ad failed to load: No fill: no ad to show."), (21.5, "Retrying ad load (attempt 3)..."), (31.5, "Loading banner ad."),
            (32, "Banner ad failed to load: No fill: no ad to show."), (32, "Maximum ad load attempts reached. Giving up."),
            (60, "Loading banner ad."), (60.5, "Banner ad failed to load: No fill: no ad to show."), (60.5, "Retrying ad load (attempt 1)..."),
        };
        var seen = lines.Where(l => l.Line.Contains("anner ad") || l.Line.Contains("attempt")).ToList();
        Assert.Equal(expected.Select(e => e.Item2), seen.Select(s => s.Line));
        foreach (var (e, s) in expected.Zip(seen))
            Assert.InRange(s.Time, e.Item1 - 0.01, e.Item1 + 0.05);
        Assert.Equal(1, manager._adLoadAttempts);
    }

    // Offline, every retry fails with the same error (the first load's start is logged before the capture is on).
    // Its lines read as always, and once the process has been through
    // the retries a first time (the runtime compiles and prepares what they call), they allocate nothing: the lines
    // are made once, the error is the ad layer's own, and the banner's load is kept for the next.
    [Fact]
    public void OfflineRetriesLogTheirLinesAndAllocateNothing()
    {
        PlayRetriesOffline(out _, out _);
        PlayRetriesOffline(out var seen, out long allocated);

        const string Failed = "Banner ad failed to load: Network error: no connection.";
        string[] expected =
        [
            Failed, "Retrying ad load (attempt 1)...",
            "Loading banner ad.", Failed, "Retrying ad load (attempt 2)...",
            "Loading banner ad.", Failed, "Retrying ad load (attempt 3)...",
            "Loading banner ad.", Failed, "Maximum ad load attempts reached. Giving up.",
        ];
        Assert.Equal(expected, seen.Select(s => s.Line));
        Assert.Equal([0.0, 0, 10, 10, 10, 20, 20, 20, 30, 30, 30], seen.Select(s => Math.Round(s.Time)));
        Assert.Equal(0, allocated);
    }

    // The frames from the first second to the fortieth, which hold the retries at 10, 20 and 30 s.
    private static void PlayRetriesOffline(out List<(double Time, string Line)> banner, out long allocated)
    {
        // No history kept: its list of lines grows as they come, which is the test's allocation, not the game's.
        using var host = new HeadlessHost(new HostOptions
        {
            Catalog = new TestCatalog().Scene("Ads", AdsSetup.AddManagers),
            LogFile = false,
            KeepHistory = false,
            Network = NetworkOptions.Offline,
            Settings = Online.Options(Online.Always).Settings,
        });
        host.LoadScene("Ads");
        // Room for every line made beforehand, so that the capture allocates nothing while the frames are counted.
        var lines = new List<(double Time, string Line)>(100);
        host.Context.Log.AddSink("the timed capture", line => lines.Add((host.Context.Clock.Time, line)));
        host.RunSeconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(39);
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        banner = lines.Where(l => l.Line.Contains("anner ad") || l.Line.Contains("attempt")).ToList();
    }
}
