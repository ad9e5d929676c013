/*
 * Plays levels on a headless host and checks when full-screen ads appear, what they do to the game
 * and what a watched video gives. Level sets the stored health and video counts and the
 * connection; WatchButton, Press and Close then take a run through death, the offer and the end of
 * an ad. Results are read from panels, preferences and exact log lines, so rewording a log message
 * breaks these tests.
 */
using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game;

public sealed class PanelAdsTests
{
    private static LevelRun Level(bool online, AdPolicy? policy = null, int video = 0, string scene = SceneNames.Level1) =>
        new LevelRun(scene, prepare: p =>
        {
            p.SetInt(PrefKeys.Health, 0);
            p.SetInt(PrefKeys.Video, video);
        }, options: Online.Options(policy ?? Online.Always, online));

    /// <summary>
    /// Counts whole-line matches over the log since the host started, so loads made at startup are
    /// included.
    /// </summary>
    private static int Count(LevelRun run, string line) => run.Host.Log.Count(l => l == line);

    private static void Close(HeadlessHost host)
    {
        // Cancel is what dismisses the ad on screen; the steps after it let the close reach the
        // game before the caller looks.
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        host.Step();
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("win", true)]
    [InlineData("pause", false)]
    [InlineData("win", false)]
    public void AnInterstitialFollowsThePauseAndWinPanelsWhileConnected(string panel, bool online)
    {
        using var run = Level(online).Play();
        var ads = run.Host.Context.Ads;
        if (panel == "pause")
        {
            run.Manager.BtnPause();
            run.Host.RunSeconds(0.5);
            run.Manager.BtnResume();
        }
        else
        {
            run.Manager.Win();
            run.RunUntil(() => run.Manager.panelWin.ActiveSelf, 3);
            run.Manager.BtnNextLevel();
        }
        run.Host.Step();

        Assert.Equal(online ? 1 : 0, Count(run, "Showing interstitial ad."));
        Assert.Equal(online, ads.IsShowingFullScreen);
        // The ad does not hold back the scene change: after a win, Level2 is already active
        // underneath it.
        Assert.Equal(panel == "win" ? SceneNames.Level2 : SceneNames.Level1, run.Host.Context.Scenes.ActiveName);
        if (!online)
            return;
        // The game clock must stand still while the ad is up, so three seconds of host time leave
        // it unchanged to three decimals.
        double held = run.Host.Context.Clock.Time;
        run.Host.RunSeconds(3);
        Assert.Equal(held, run.Host.Context.Clock.Time, 3);
        Close(run.Host);
        Assert.False(ads.IsShowingFullScreen);
        Assert.Equal(1, Count(run, "Interstitial ad closed full screen content."));

        // The next one is on its way but not loaded yet.
        var gm = run.Host.Find<Sc_GameManager>()!;
        gm.panelStart.SetActive(false);
        gm.BtnPause();
        gm.BtnResume();
        // Only a few frames have passed since the close, well short of the 0.5 seconds a load
        // takes, so this resume finds no ad.
        run.Host.Step();
        Assert.Equal(1, Count(run, "Interstitial ad is not ready yet."));
        Assert.False(ads.IsShowingFullScreen);
    }

    [Fact]
    public void AFailedInterstitialLogsAndLoadsTheNext()
    {
        // The first attempt to show fails, though the ad itself has loaded.
        using var run = Level(online: true, Online.Always with { ShowFailures = 1 }).Play();
        run.Manager.BtnPause();
        run.Manager.BtnResume();
        run.Host.RunSeconds(0.1);
        Assert.False(run.Host.Context.Ads.IsShowingFullScreen);
        Assert.Contains("Interstitial ad failed to open full screen content: The ad could not open full-screen content.", run.Host.Log);
        // One load is from startup and the other follows the failure, so a failed ad does not end
        // the supply.
        Assert.Equal(2, Count(run, "Loading the interstitial ad."));
    }

    /// <summary>
    /// Kills the player, waits for the offer and returns its button. The run must already be in
    /// play.
    /// </summary>
    private static Button WatchButton(LevelRun run)
    {
        run.Player.Death();
        run.RunUntil(() => run.Manager.panelLose2.ActiveSelf, 3);
        // The panel slides in before its buttons sit where they are drawn.
        run.Host.RunSeconds(0.8);
        return run.Host.Find<PanelLose>()!.showAds;
    }

    private static void Press(LevelRun run, Button button)
    {
        // The click goes through the input at the button's drawn centre, so the button must have
        // come to rest first; this tests the layout as well as the handler.
        run.Host.Input.Click(button.Rect.Center);
        run.Host.Step();
        run.Host.Step();
    }

    [Fact]
    public void AVideoWatchedToTheEndContinuesTheLevelWithOneLifeAndOneVideoFewer()
    {
        using var run = Level(online: true, video: 2).Play();
        var watch = WatchButton(run);
        Press(run, watch);
        var ads = run.Host.Context.Ads;
        Assert.True(ads.IsShowingRewardedVideo);
        Assert.True(run.Manager.panelLose.ActiveSelf);

        // The reward comes when the clip has run out, before the ad is closed, so the checks below
        // run with the ad still up.
        run.Host.RunSeconds(RewardedAd.ClipSeconds + 0.2);
        Assert.Equal(1, Count(run, "Rewarded ad granted reward: Video, amount: 1"));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Video));
        Assert.False(run.Manager.panelLose.ActiveSelf);
        Assert.True(run.Manager.gm_Health[0].ActiveSelf);
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Health));

        Close(run.Host);
        Assert.False(ads.IsShowingFullScreen);
        // The level picks up again only some time after the close.
        run.Host.RunSeconds(1.2);
        Assert.False(run.Manager._Death);
        Assert.True(run.Player.movePlayer);
        Assert.True(run.Manager.Move);
        // Checked a second time because closing the ad must not take another video.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Video));
        Assert.Equal(2, Count(run, "Loading the rewarded ad."));
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndLeavesTheOfferUp()
    {
        using var run = Level(online: true, video: 1).Play();
        Press(run, WatchButton(run));
        run.Host.RunSeconds(5);
        Close(run.Host);
        // Runs on for a full clip length, past the moment the reward would have come had the ad
        // stayed open.
        run.Host.RunSeconds(RewardedAd.ClipSeconds);

        Assert.False(run.Host.Context.Ads.IsShowingFullScreen);
        Assert.Equal(0, Count(run, "Rewarded ad granted reward: Video, amount: 1"));
        Assert.Equal(1, Count(run, "Rewarded ad full screen content closed."));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Video));
        Assert.True(run.Manager.panelLose.ActiveSelf);
        Assert.True(run.Manager._Death);
    }

    /// <summary>
    /// Offline the button is disabled; online with no ad to be had it stays enabled, and pressing
    /// it asks for another load.
    /// </summary>
    [Theory]
    [InlineData(false, "always", new string[0])]
    [InlineData(true, "never", new[] { "Ad not ready, reloading...", "Loading the rewarded ad." })]
    public void TheVideoButtonWithoutAVideo(bool online, string fill, string[] logged)
    {
        AdFill.TryParse(fill, out var adFill);
        using var run = Level(online, Online.Always with { Fill = adFill }, video: 1).Play();
        var watch = WatchButton(run);
        Assert.Equal(online, watch.Interactable);
        // Remembers the log's length so that load messages from startup are left out of the
        // comparison.
        int before = run.Host.Log.Count;
        // Forces the button on, so that the handler itself is tried even in the offline case.
        watch.Interactable = true;
        watch.Click();
        run.Host.Step();

        Assert.Equal(logged, run.Host.Log.Skip(before).Where(l => l.Contains("ad", StringComparison.OrdinalIgnoreCase)).Take(logged.Length));
        Assert.False(run.Host.Context.Ads.IsShowingFullScreen);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Video));
    }

    [Fact]
    public void AVideoRewardWithNoLevelWaitingKeepsTheContinue()
    {
        using var run = Level(online: true, video: 1, scene: SceneNames.Menu);
        // One second is longer than the load time, so a video is ready on the menu.
        run.Host.RunSeconds(1);
        AdsManager.Instance.OnWatchAdButtonClick();
        run.Host.RunSeconds(RewardedAd.ClipSeconds + 0.2);
        Close(run.Host);

        Assert.Equal(1, Count(run, "Rewarded ad granted reward: Video, amount: 1"));
        // The reward was granted, but with no lost level to continue the count stays at 1.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Video));
    }
}
