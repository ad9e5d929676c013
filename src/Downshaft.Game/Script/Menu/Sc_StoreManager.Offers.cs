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
            if (left == 0)
            {
                prefs.SetInt(offer.RewardKey, SaturatingAdd(prefs.GetInt(offer.RewardKey), offer.Reward));
                prefs.SetInt(offer.CounterKey, offer.Videos);
            }
        }
        CheckMoney();
    }

    // The video itself comes from the advertisements; until a player can be shown one, the offer says so.
    private void ChooseVideo(string reward)
    {
        PlayClick();
        statevideo = reward;
        if (txNotice != null)
            txNotice.Text = NoVideoNotice;
    }

    private static (string CounterKey, int Videos, string RewardKey, int Reward)? Offer(string reward) => reward switch
    {
        "Shield1" => (PrefKeys.VideoShield1, 3, PrefKeys.Shield1, 1),
        "Shield2" => (PrefKeys.VideoShield2, 5, PrefKeys.Shield2, 1),
        "Invisible" => (PrefKeys.VideoInvisible, 3, PrefKeys.Invisible, 1),
        "Money" => (PrefKeys.VideoMoney, 3, PrefKeys.TotalMoney, VideoCoins),
        _ => null,
    };
}
