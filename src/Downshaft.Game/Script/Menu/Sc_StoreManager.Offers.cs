using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>The store's catalogue and its video offers.</summary>
public sealed partial class Sc_StoreManager
{
    /// <summary>Price of a pack of first-kind shields.</summary>
    public const int PriceShield1 = 300;

    /// <summary>Price of a pack of second-kind shields.</summary>
    public const int PriceShield2 = 600;

    /// <summary>Price of a pack of invisibility charges.</summary>
    public const int PriceInvisible = 600;

    /// <summary>Items in every pack bought.</summary>
    public const int Pack = 3;

    /// <summary>Coins granted by the money offer.</summary>
    public const int VideoCoins = 1200;

    /// <summary>What the notice line says when a video offer is pressed and no video can be shown.</summary>
    public const string NoVideoNotice = "No video can be shown right now. Buy with coins, or try again later.";

    /// <summary>What the notice line says while the video pressed for is still on its way.</summary>
    public const string LoadingVideoNotice = "A video is on its way: press again in a moment.";

    /// <summary>What the notice line says when a store video is closed before its end.</summary>
    public const string ClosedEarlyNotice = "Closed early: nothing earned";

    // A store video is on the view: set when it starts, cleared when it goes, with whether it was counted.
    private bool _watching;
    private bool _counted;

    public void BtnVideoShield1() => ChooseVideo("Shield1");

    public void BtnVideoShield2() => ChooseVideo("Shield2");

    public void BtnVideoInvisible() => ChooseVideo("Invisible");

    public void BtnVideoMoney() => ChooseVideo("Money");

    /// <summary>Counts one store video watched to the end toward the reward last chosen.</summary>
    public void CheckVideo()
    {
        if (Offer(statevideo) is { } offer)
        {
            var prefs = Engine.Prefs;
            int left = prefs.GetInt(offer.CounterKey) - 1;
            prefs.SetInt(offer.CounterKey, left);
            string said = Number(offer.Videos - Math.Max(0, left)) + " of " + Number(offer.Videos) + " watched";
            if (left == 0)
            {
                prefs.SetInt(offer.RewardKey, SaturatingAdd(prefs.GetInt(offer.RewardKey), offer.Reward));
                prefs.SetInt(offer.CounterKey, offer.Videos);
                said = "+" + Number(offer.Reward) + " " + offer.RewardName;
            }
            if (txNotice != null)
                txNotice.Text = said;
        }
        CheckMoney();
    }

    // A store video that goes from the view without being counted was closed before its end: the notice says so.
    protected override void OnFrame()
    {
        if (!_watching || Engine.Ads.IsShowingFullScreen)
            return;
        _watching = false;
        if (!_counted && txNotice != null)
            txNotice.Text = ClosedEarlyNotice;
    }

    private void CountWatched()
    {
        _counted = true;
        CheckVideo();
    }

    // The video comes from the ads manager, which counts it here once it has played to the end. Offline, or while
    // the video is still loading, the notice says so.
    private void ChooseVideo(string reward)
    {
        PlayClick();
        statevideo = reward;
        bool showing = AdsManager.Instance.OnStoreVideoButtonClick(CountWatched);
        _watching = showing;
        _counted = false;
        if (txNotice != null)
            txNotice.Text = showing ? "" : ConnectivityManager.Instance.isConnected ? LoadingVideoNotice : NoVideoNotice;
    }

    private static (string CounterKey, int Videos, string RewardKey, int Reward, string RewardName)? Offer(string reward) => reward switch
    {
        "Shield1" => (PrefKeys.VideoShield1, 3, PrefKeys.Shield1, 1, "Shield"),
        "Shield2" => (PrefKeys.VideoShield2, 5, PrefKeys.Shield2, 1, "Heavy shield"),
        "Invisible" => (PrefKeys.VideoInvisible, 3, PrefKeys.Invisible, 1, "Invisibility"),
        "Money" => (PrefKeys.VideoMoney, 3, PrefKeys.TotalMoney, VideoCoins, "coins"),
        _ => null,
    };
}
