using Downshaft.Engine.Ads;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Owns the game's three kinds of ad, served by the engine's ad layer: a banner at the top of the view, an
/// interstitial when the pause or win panel goes away, and a rewarded video that continues a lost level (or
/// counts a store video). Every step is logged with fixed texts. One persistent instance serves the whole run.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const int MAX_AD_LOAD_ATTEMPTS = 3;

    public string interstitialID = "";
    public string rewardedID = "";
    public string BannerId = "";
    public BannerView? _bannerView;
    public bool _bannerLoaded;
    public float _bannerShowDuration = 15f;
    public bool _bannerVisible;
    public int _adLoadAttempts;
    public float _retryDelay = 10f;
    public InterstitialAd? _interstitialAd;
    public RewardedAd? _rewardedAd;

    private static readonly string[] RetryLines =
        Enumerable.Range(1, MAX_AD_LOAD_ATTEMPTS).Select(attempt => $"Retrying ad load (attempt {attempt})...").ToArray();

    private AdError? _lastBannerError;
    private string _lastBannerFailureLine = "";

    private AdNetwork Ads => Engine.Ads;

    private static bool Connected => ConnectivityManager.Instance.isConnected;

    /// <summary>What the pause and win panels do when they go away: an interstitial, when connected.</summary>
    public static void ShowInterstitialIfConnected()
    {
        if (Connected)
            Instance.ShowInterstitialAd();
    }

    protected override void OnStart()
    {
        Ads.Initialize(() => { });
        LoadAd();
        RequestInterstitial();
        RequestRewarded();
    }

    /// <summary>Creates the banner if needed and loads it, or shows it when it is already loaded.</summary>
    public void LoadAd()
    {
        if (_bannerView is null)
            CreateBannerView();
        if (_bannerLoaded)
        {
            Log.Line("Banner ad already loaded. Showing ad.");
            ShowAd();
        }
        else
        {
            Log.Line("Loading banner ad.");
            _bannerView!.LoadAd();
        }
    }

    /// <summary>Shows the loaded banner for <see cref="_bannerShowDuration"/> seconds.</summary>
    public void ShowAd()
    {
        if (_bannerView != null && _bannerLoaded && !_bannerVisible)
        {
            _bannerView.Show();
            _bannerVisible = true;
            CallLater(static (AdsManager a) => a.HideAd(), _bannerShowDuration);
        }
        else
            Log.Line(_bannerVisible ? "Banner already visible." : "Banner ad is not yet loaded, cannot show.");
    }

    /// <summary>Hides the banner if this manager shows it.</summary>
    public void HideAd()
    {
        if (_bannerView is null || !_bannerVisible)
            return;
        _bannerView.Hide();
        _bannerVisible = false;
    }

    /// <summary>Releases the banner. A destroyed banner is no longer visible, so the flag clears with it.</summary>
    public void DestroyAd()
    {
        if (_bannerView is null)
            return;
        Log.Line("Destroying banner view.");
        Unsubscribe(_bannerView);
        _bannerView.Destroy();
        _bannerView = null;
        _bannerLoaded = false;
        _bannerVisible = false;
    }

    public void CreateBannerView()
    {
        if (_bannerView != null)
            DestroyAd();
        _bannerView = Ads.CreateBanner(BannerId);
        _bannerView.Loaded += OnBannerLoaded;
        _bannerView.LoadFailed += OnBannerLoadFailed;
        _bannerView.Paid += OnBannerPaid;
        _bannerView.ImpressionRecorded += OnBannerImpression;
        _bannerView.Clicked += OnBannerClicked;
        _bannerView.FullScreenContentOpened += OnBannerOpened;
        _bannerView.FullScreenContentClosed += OnBannerClosed;
    }

    private void Unsubscribe(BannerView banner)
    {
        banner.Loaded -= OnBannerLoaded;
        banner.LoadFailed -= OnBannerLoadFailed;
        banner.Paid -= OnBannerPaid;
        banner.ImpressionRecorded -= OnBannerImpression;
        banner.Clicked -= OnBannerClicked;
        banner.FullScreenContentOpened -= OnBannerOpened;
        banner.FullScreenContentClosed -= OnBannerClosed;
    }

    private void OnBannerLoaded()
    {
        Log.Line("Banner view loaded an ad with response : " + _bannerView?.ResponseInfo);
        _bannerLoaded = true;
        ShowAd();
    }

    // The count is cleared only by giving up, so later failures go on from where a run of failures stopped.
    private void OnBannerLoadFailed(AdError error)
    {
        Log.Line(BannerFailureLine(error));
        _bannerLoaded = false;
        _adLoadAttempts++;
        if (_adLoadAttempts <= MAX_AD_LOAD_ATTEMPTS)
        {
            Log.Line(RetryLines[_adLoadAttempts - 1]);
            CallLater(static (AdsManager a) => a.LoadAd(), _retryDelay);
        }
        else
        {
            Log.Line("Maximum ad load attempts reached. Giving up.");
            _adLoadAttempts = 0;
        }
    }

    // Offline, every retry fails with the same error: its line is made once, not again at each retry.
    private string BannerFailureLine(AdError error)
    {
        if (!ReferenceEquals(error, _lastBannerError))
        {
            _lastBannerError = error;
            _lastBannerFailureLine = "Banner ad failed to load: " + error.Message;
        }
        return _lastBannerFailureLine;
    }

    private void OnBannerPaid(AdValue value) => Log.Line($"Banner view paid {value.Value} {value.CurrencyCode}.");

    private void OnBannerImpression() => Log.Line("Banner view recorded an impression.");

    private void OnBannerClicked() => Log.Line("Banner view was clicked.");

    private void OnBannerOpened()
    {
        Log.Line("Banner view full screen content opened.");
        DestroyAd();
    }

    private void OnBannerClosed() => Log.Line("Banner view full screen content closed.");
}
