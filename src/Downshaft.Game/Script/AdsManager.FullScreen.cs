using System.Globalization;
using Downshaft.Engine.Ads;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>The interstitial and the rewarded video: loading, showing, their events, and what a reward grants.</summary>
public sealed partial class AdsManager
{
    // Callbacks of the ad layer may come after this manager's object has gone; they then do nothing.
    private bool Gone => !Object.IsAlive;

    public void RequestInterstitial()
    {
        interstitialID = Engine.GetSettings<GameSettings>().InterstitialAdUnit;
        Log.Line("Creating interstitial view");
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd()
    {
        if (_interstitialAd != null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        Log.Line("Loading the interstitial ad.");
        Ads.LoadInterstitial(interstitialID, (ad, error) =>
        {
            if (Gone)
                return;
            if (error != null || ad is null)
            {
                Log.Line("interstitial ad failed to load an ad with error : " + error?.Message);
                return;
            }
            Log.Line("Interstitial ad loaded with response : " + ad.ResponseInfo);
            _interstitialAd = ad;
            ad.Paid += v => Log.Line("Interstitial ad earned revenue: " + v.Value.ToString(CultureInfo.InvariantCulture) + " " + v.CurrencyCode);
            ad.ImpressionRecorded += () => Log.Line("Interstitial ad impression recorded.");
            ad.Clicked += () => Log.Line("Interstitial ad clicked.");
            ad.FullScreenContentOpened += () => Log.Line("Interstitial ad opened full screen content.");
            ad.FullScreenContentClosed += () =>
            {
                Log.Line("Interstitial ad closed full screen content.");
                LoadInterstitialAd();
            };
            ad.FullScreenContentFailed += e =>
            {
                Log.Line("Interstitial ad failed to open full screen content: " + e.Message);
                LoadInterstitialAd();
            };
        });
    }

    /// <summary>Shows the interstitial if one is loaded and can be shown.</summary>
    public void ShowInterstitialAd()
    {
        if (_interstitialAd != null && _interstitialAd.CanShowAd())
        {
            Log.Line("Showing interstitial ad.");
            _interstitialAd.Show();
        }
        else
            Log.Line("Interstitial ad is not ready yet.");
    }

    public void RequestRewarded()
    {
        rewardedID = Engine.GetSettings<GameSettings>().RewardedAdUnit;
        LoadRewardedAd();
    }

    public void LoadRewardedAd()
    {
        if (_rewardedAd != null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Line("Loading the rewarded ad.");
        Ads.LoadRewarded(rewardedID, (ad, error) =>
        {
            if (Gone)
                return;
            if (error != null || ad is null)
            {
                Log.Line("Rewarded ad failed to load: " + error?.Message);
                return;
            }
            Log.Line("Rewarded ad loaded successfully: " + ad.ResponseInfo);
            _rewardedAd = ad;
            ad.Paid += v => Log.Line(string.Format(CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", v.Value, v.CurrencyCode));
            ad.ImpressionRecorded += () => Log.Line("Rewarded ad recorded an impression.");
            ad.Clicked += () => Log.Line("Rewarded ad was clicked.");
            ad.FullScreenContentOpened += () => Log.Line("Rewarded ad full screen content opened.");
            ad.FullScreenContentClosed += () =>
            {
                LoadRewardedAd();
                Log.Line("Rewarded ad full screen content closed.");
            };
            ad.FullScreenContentFailed += e =>
            {
                LoadRewardedAd();
                Log.Line("Rewarded ad failed to open full screen content with error : " + e.Message);
            };
        });
    }

    /// <summary>The lose panel's video button: shows the rewarded video if one is ready, else loads one.</summary>
    public void OnWatchAdButtonClick() => WatchRewarded(storeVideo: null);

    /// <summary>
    /// A store video button: when connected, shows the rewarded video if one is ready (else loads one); watched
    /// to the end it runs <paramref name="countVideo"/> (the store's count of watched videos) instead of a
    /// level continue. True when the video is now showing.
    /// </summary>
    public bool OnStoreVideoButtonClick(Action countVideo)
    {
        if (!Connected)
            return false;
        WatchRewarded(countVideo);
        return Ads.IsShowingRewardedVideo;
    }

    /// <summary>Shows the rewarded video, when connected and one is ready; watched to the end it continues the level.</summary>
    public void ShowRewardedAd() => ShowRewardedAd(storeVideo: null);

    private void WatchRewarded(Action? storeVideo)
    {
        if (_rewardedAd != null && _rewardedAd.CanShowAd())
            ShowRewardedAd(storeVideo);
        else
        {
            Log.Line("Ad not ready, reloading...");
            LoadRewardedAd();
        }
    }

    private void ShowRewardedAd(Action? storeVideo)
    {
        if (!Connected)
            return;
        if (_rewardedAd is null || !_rewardedAd.CanShowAd())
        {
            Log.Line("Rewarded ad is not ready yet.");
            return;
        }
        _rewardedAd.Show(reward =>
        {
            if (Gone)
                return;
            Log.Line(string.Format(CultureInfo.InvariantCulture, "Rewarded ad granted reward: {0}, amount: {1}", reward.Type, reward.Amount));
            if (storeVideo != null)
                storeVideo();
            else
                ContinueLevel();
        });
    }

    // The continue goes to a level whose agent is out of lives and waiting on the lose panel. Without one (the
    // level was left) "Video" is kept, so the continue the player earned is still offered next time.
    private void ContinueLevel()
    {
        if (Scene.Find<Sc_GameManager>() is not { } level || !level.panelLose.ActiveSelf)
            return;
        Engine.Prefs.SetInt(PrefKeys.Video, Engine.Prefs.GetInt(PrefKeys.Video) - 1);
        level.ReloadWithVideo();
    }
}
