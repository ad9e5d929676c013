/*
 * Drives the engine's ad network through a headless host and checks how banners, interstitials and
 * rewarded videos load, show and close. Host sets policy, creatives and connection before a test
 * asks for an ad; the test then moves time on with Step or RunSeconds and looks at the events
 * raised. Loads answer on a later frame, so time must run before an ad can be used. The shared
 * policy has a latency of 0.5 seconds, which is why waits of 0.6 seconds recur.
 */
using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Ads;

public sealed class AdNetworkTests
{
    private const string Unit = "pub-0000000000000000/0000000001";

    /// <summary>
    /// The drawing callbacks do nothing because the tests look only at state and events. The reward
    /// is the one that later appears as "earned Coins 5".
    /// </summary>
    private static readonly AdCreatives Plain = new()
    {
        Banners = [(_, _, _) => { }, (_, _, _) => { }],
        Interstitials = [(_, _, _) => { }],
        RewardedClip = (_, _, _) => { },
        Reward = new Reward("Coins", 5),
    };

    private static HeadlessHost Host(AdPolicy policy, bool online = true)
    {
        var host = TestCatalog.Run(_ => { });
        host.Context.Ads.Policy = policy;
        host.Context.Ads.Creatives = Plain;
        host.Context.Ads.Online = online;
        return host;
    }

    private static readonly AdPolicy Always = new() { Fill = AdFill.Always, LoadLatency = 0.5f };

    /// <summary>
    /// Each row gives a name, a policy, the connection and the expected error, where null means
    /// that an ad arrives. LoadFailures = 1 is enough to fail the one load each case makes, even
    /// though the fill is Always.
    /// </summary>
    public static TheoryData<string, AdPolicy, bool, string?> Loads => new()
    {
        { "filled", Always, true, null },
        { "no fill", Always with { Fill = AdFill.Never }, true, "No fill: no ad to show." },
        { "server error", Always with { LoadFailures = 1 }, true, "Internal error: the ad server did not answer." },
        { "offline", Always, false, "Network error: no connection." },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void ALoadAnswersAfterItsLatencyOnAFrameNeverInsideTheCall(string name, AdPolicy policy, bool online, string? error)
    {
        using var host = Host(policy, online);
        InterstitialAd? loaded = null;
        string? failed = null;
        int answers = 0;
        host.Context.Ads.LoadInterstitial(Unit, (ad, e) => { answers++; loaded = ad; failed = e?.Message; });
        Assert.Equal(0, answers);

        // Online, the answer is due at 0.5 seconds, so 0.45 is too early and the next 0.1 brings
        // it. Offline, the error does not wait for the latency and has to be there within the
        // first 0.1.
        host.RunSeconds(online ? 0.45 : 0.1);
        Assert.True(online ? answers == 0 : answers == 1, name);
        host.RunSeconds(0.1);

        Assert.Equal(1, answers);
        Assert.Equal(error, failed);
        Assert.Equal(error is null, loaded is { } ad && ad.CanShowAd());
    }

    [Theory]
    [InlineData("", "Invalid request: no ad unit id.")]
    [InlineData("no-slash", "Invalid request: the ad unit id 'no-slash' is malformed.")]
    [InlineData("a/b/c", "Invalid request: the ad unit id 'a/b/c' is malformed.")]
    [InlineData("pub 1/2", "Invalid request: the ad unit id 'pub 1/2' is malformed.")]
    public void AMalformedAdUnitFailsToLoadWithoutAnException(string unit, string error)
    {
        using var host = Host(Always);
        string? banner = null, rewarded = null;
        var view = host.Context.Ads.CreateBanner(unit);
        view.LoadFailed += e => banner = e.Message;
        view.LoadAd();
        host.Context.Ads.LoadRewarded(unit, (_, e) => rewarded = e?.Message);
        // One frame is enough: a malformed id is answered without waiting out the 0.5 second
        // latency.
        host.Step();
        Assert.Equal(error, banner);
        Assert.Equal(error, rewarded);
    }

    [Fact]
    public void ARewardedVideoPlayedToTheEndEarnsOnceWhileTheGameIsHeld()
    {
        using var host = Host(Always);
        var ad = LoadRewarded(host);
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.FullScreenContentClosed += () => events.Add("closed");
        double gameTime = host.Context.Clock.Time;

        ad.Show(r => events.Add($"earned {r.Type} {r.Amount}"));
        // Stops half a second before the clip ends, when the reward must not have come yet. The 5
        // seconds that follow pass the end, and the ad stays open until it is closed.
        host.RunSeconds(RewardedAd.ClipSeconds - 0.5);
        Assert.Equal(new[] { "opened", "impression" }, events);
        host.RunSeconds(5);
        Assert.Equal(new[] { "opened", "impression", "earned Coins 5" }, events);
        Assert.True(host.Context.Ads.IsShowingRewardedVideo);
        // The host ran for the whole clip, yet game time stood still: the full-screen ad holds the
        // game clock.
        Assert.Equal(gameTime, host.Context.Clock.Time, 3);

        host.Input.Press(Screen.CancelButton);
        // Two frames let the press close the ad and give the released game clock time to move,
        // which is checked below.
        host.Step();
        host.Step();
        Assert.Equal("closed", events[^1]);
        Assert.False(host.Context.Ads.IsShowingFullScreen);
        Assert.True(host.Context.Clock.Time > gameTime);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void ARewardedVideoClosedBeforeTheEndEarnsNothing()
    {
        using var host = Host(Always);
        var ad = LoadRewarded(host);
        int earned = 0, closed = 0;
        ad.FullScreenContentClosed += () => closed++;
        ad.Show(_ => earned++);
        host.RunSeconds(5);
        host.Input.Press(Screen.CancelButton);
        // Runs a full clip length after the press, past the moment when the reward would have been
        // earned had the video gone on.
        host.RunSeconds(RewardedAd.ClipSeconds);
        Assert.Equal(0, earned);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AnInterstitialCloseControlAppearsAfterAShortDelayAndAClickOnTheCardCountsOnce()
    {
        using var host = Host(Always);
        InterstitialAd ad = null!;
        host.Context.Ads.LoadInterstitial(Unit, (a, _) => ad = a!);
        host.RunSeconds(0.6);
        int clicks = 0, closed = 0;
        ad.Clicked += () => clicks++;
        ad.FullScreenContentClosed += () => closed++;
        ad.Show();
        host.Step();

        // This press comes one frame after opening, before the close control exists, and must do
        // nothing. The same press about 2.7 seconds later closes the ad.
        host.Input.Press(Screen.CancelButton);
        host.RunSeconds(0.5);
        Assert.True(host.Context.Ads.IsShowingFullScreen);
        // Two clicks on the same spot of the card, of which only the first may raise Clicked.
        for (int i = 0; i < 2; i++)
        {
            host.Input.Click(new System.Numerics.Vector2(640, 400));
            host.RunSeconds(0.1);
        }
        Assert.Equal(1, clicks);
        host.RunSeconds(2);
        host.Input.Press(Screen.CancelButton);
        host.Step();
        Assert.False(host.Context.Ads.IsShowingFullScreen);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The first value picks the set-up in the test below, the second is the message that set-up
    /// has to produce.
    /// </summary>
    public static TheoryData<string, string> ShowFailures => new()
    {
        { "policy", "The ad could not open full-screen content." },
        { "twice", "The ad has already been shown." },
        { "destroyed", "The ad has been destroyed." },
        { "covered", "Another ad is showing full-screen content." },
    };

    [Theory]
    [MemberData(nameof(ShowFailures))]
    public void AShowThatCannotOpenReportsWhyAndShowsNothing(string why, string error)
    {
        using var host = Host(Always with { ShowFailures = why == "policy" ? 1 : 0 });
        var first = LoadRewarded(host);
        // Only "covered" needs a second ad, and it is loaded before the first one opens. In the
        // other cases both names refer to the same ad.
        var ad = why == "covered" ? LoadRewarded(host) : first;
        if (why == "twice" || why == "covered")
            first.Show(_ => { });
        if (why == "twice")
        {
            // Closes the first showing, so that the next Show meets an ad already used and not one
            // still covering the screen.
            host.Input.Press(Screen.CancelButton);
            host.Step();
            host.Step();
        }
        if (why == "destroyed")
            ad.Destroy();
        var failures = new List<string>();
        ad.FullScreenContentFailed += e => failures.Add(e.Message);
        // True only for "covered", where the first ad must stay up while the second is refused.
        // The run below outlasts the clip, so a reward paid by mistake would land in the failures
        // list too.
        bool wasShowing = host.Context.Ads.IsShowingFullScreen;

        ad.Show(_ => failures.Add("earned"));
        host.RunSeconds(RewardedAd.ClipSeconds + 1);

        Assert.Equal(new[] { error }, failures);
        Assert.Equal(wasShowing, host.Context.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void ABannerShowsOnlyLoadedAndShownAndCountsOneImpressionPerLoad()
    {
        using var host = Host(Always);
        var ads = host.Context.Ads;
        var banner = ads.CreateBanner(Unit);
        int impressions = 0, loads = 0;
        banner.ImpressionRecorded += () => impressions++;
        banner.Loaded += () => loads++;
        banner.Show();
        banner.LoadAd();
        // Show was called before the load had answered, so the banner is wanted but there is
        // nothing to display yet.
        Assert.Null(ads.VisibleBanner);
        host.RunSeconds(0.6);
        Assert.Same(banner, ads.VisibleBanner);
        // Hiding and showing the same loaded ad must not count a second impression; only the new
        // load further down does.
        banner.Hide();
        banner.Show();
        host.Step();
        Assert.Equal((1, 1), (loads, impressions));

        banner.LoadAd();
        host.RunSeconds(0.6);
        Assert.Equal((2, 2), (loads, impressions));

        // After Destroy, both LoadAd and Show are ignored without an exception, so the count of
        // loads stays at 2.
        banner.Destroy();
        banner.LoadAd();
        banner.Show();
        host.RunSeconds(0.6);
        Assert.Null(ads.VisibleBanner);
        Assert.Equal(2, loads);
    }

    [Fact]
    public void OnlyTheLatestOfTwoBannerLoadsAnswers()
    {
        using var host = Host(Always);
        var banner = host.Context.Ads.CreateBanner(Unit);
        int loads = 0;
        banner.Loaded += () => loads++;
        banner.LoadAd();
        host.RunSeconds(0.2);
        // Starts 0.2 seconds into the first load's 0.5 and takes its place. The second that
        // follows is long enough for both to answer if the first had survived.
        banner.LoadAd();
        host.RunSeconds(1);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// Runs 0.6 seconds to get past the 0.5 second latency, and throws if no ad came, so a failed
    /// load is reported here and not as a null later in the test.
    /// </summary>
    private static RewardedAd LoadRewarded(HeadlessHost host)
    {
        RewardedAd? loaded = null;
        host.Context.Ads.LoadRewarded(Unit, (ad, _) => loaded = ad);
        host.RunSeconds(0.6);
        return loaded ?? throw new Xunit.Sdk.XunitException("the rewarded video did not load");
    }
}
