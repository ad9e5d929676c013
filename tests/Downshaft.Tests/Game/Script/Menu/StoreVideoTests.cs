/*
 * Checks the store's rewarded-video offers: watching clips counts a stored number down, and the
 * last clip grants the reward and resets the count. Each test builds a menu run from fixed
 * preferences, opens the store, and drives an offer through its button handler while the host
 * advances simulated time. Offer ties a reward name to its handler, preference keys and label, and
 * Watch carries one clip from press to close. Results are read from preferences, the notice text
 * and the host log, so the store must be opened before any offer is taken.
 */
using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class StoreVideoTests
{
    /// <summary>
    /// Counters start at a full round (3, 5, 3 and 3 videos) and the rewards at zero, so a test can
    /// compare the final values directly instead of working out differences.
    /// </summary>
    private static MenuRun Store(bool online) => new(p =>
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetInt(PrefKeys.TotalMoney, 0);
        p.SetInt(PrefKeys.VideoShield1, 3);
        p.SetInt(PrefKeys.VideoShield2, 5);
        p.SetInt(PrefKeys.VideoInvisible, 3);
        p.SetInt(PrefKeys.VideoMoney, 3);
        foreach (var k in new[] { PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible })
            p.SetInt(k, 0);
    }, Online.Options(Online.Always, online));

    /// <summary>
    /// Any name without its own arm falls through to the money offer, so a misspelt reward would
    /// test coins.
    /// </summary>
    private static (Action Press, string Counter, string Granted, Label Offer) Offer(Sc_StoreManager s, string reward) => reward switch
    {
        "Shield1" => (s.BtnVideoShield1, PrefKeys.VideoShield1, PrefKeys.Shield1, s.txShield1),
        "Shield2" => (s.BtnVideoShield2, PrefKeys.VideoShield2, PrefKeys.Shield2, s.txShield2),
        "Invisible" => (s.BtnVideoInvisible, PrefKeys.VideoInvisible, PrefKeys.Invisible, s.txInvisible),
        _ => (s.BtnVideoMoney, PrefKeys.VideoMoney, PrefKeys.TotalMoney, s.txBuyDollar),
    };

    /// <summary>
    /// The first press may find no clip ready. It then has to show the loading notice, and a second
    /// press one simulated second later must start the clip. Cancel is pressed after the given
    /// seconds, so that length decides between a finished and an abandoned view.
    /// </summary>
    private static void Watch(MenuRun run, Action press, double seconds)
    {
        press();
        if (!run.Host.Context.Ads.IsShowingRewardedVideo)
        {
            Assert.Equal(Sc_StoreManager.LoadingVideoNotice, run.Store.txNotice!.Text);
            run.Host.RunSeconds(1);
            press();
        }
        Assert.True(run.Host.Context.Ads.IsShowingRewardedVideo);
        run.Host.RunSeconds(seconds);
        run.Host.Input.Press(Screen.CancelButton);
        run.Host.RunSeconds(1);
        Assert.False(run.Host.Context.Ads.IsShowingFullScreen);
    }

    // Reward, videos watched to the end, the counter afterwards, what was granted and what the notice says after the
    // last video; the level's continues stay.
    [Theory]
    [InlineData("Shield1", 1, 2, 0, "1 of 3 watched")]
    [InlineData("Shield1", 3, 3, 1, "+1 Shield")]
    [InlineData("Shield2", 4, 1, 0, "4 of 5 watched")]
    [InlineData("Shield2", 5, 5, 1, "+1 Heavy shield")]
    [InlineData("Invisible", 3, 3, 1, "+1 Invisibility")]
    [InlineData("Money", 2, 1, 0, "2 of 3 watched")]
    [InlineData("Money", 3, 3, 1200, "+1200 coins")]
    public void EveryStoreVideoWatchedToTheEndCountsAndTheLastOneGrants(string reward, int videos, int counter, int granted, string notice)
    {
        using var run = Store(online: true);
        run.Menu.BtnStore();
        var offer = Offer(run.Store, reward);
        int continues = run.Prefs.GetInt(PrefKeys.Video);

        // The extra 0.2 seconds carries each view past the clip's end before Cancel. With Shield1,
        // one view leaves 2 to go, while three views bring the counter back to 3 and grant 1.
        for (int i = 0; i < videos; i++)
            Watch(run, offer.Press, RewardedAd.ClipSeconds + 0.2);

        Assert.Equal(counter, run.Prefs.GetInt(offer.Counter));
        Assert.Equal(granted, run.Prefs.GetInt(offer.Granted));
        Assert.StartsWith($"Watch {counter} Videos", offer.Offer.Text);
        Assert.Equal(notice, run.Store.txNotice!.Text);
        // One log line per view shows that each clip was rewarded exactly once, which the counter
        // alone can't show after it has wrapped round.
        Assert.Equal(videos, run.Host.Log.Count(l => l == "Rewarded ad granted reward: Video, amount: 1"));
        Assert.Equal(continues, run.Prefs.GetInt(PrefKeys.Video));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoreVideoClosedEarlyOrAskedForOfflineCountsNothing(bool online)
    {
        using var run = Store(online);
        run.Menu.BtnStore();
        run.Host.RunSeconds(1);

        if (online)
        {
            Watch(run, run.Store.BtnVideoMoney, 5);
            Assert.Equal(Sc_StoreManager.ClosedEarlyNotice, run.Store.txNotice!.Text);
        }
        else
        {
            run.Store.BtnVideoMoney();
            // Waiting a whole clip length shows that the offline press doesn't start an ad late
            // either.
            run.Host.RunSeconds(RewardedAd.ClipSeconds);
            Assert.False(run.Host.Context.Ads.IsShowingFullScreen);
            Assert.Equal(Sc_StoreManager.NoVideoNotice, run.Store.txNotice!.Text);
        }

        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.VideoMoney));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal("Money", run.Store.statevideo);
    }
}
