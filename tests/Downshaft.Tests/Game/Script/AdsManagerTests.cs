using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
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
}
