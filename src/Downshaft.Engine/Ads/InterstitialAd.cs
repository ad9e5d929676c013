namespace Downshaft.Engine.Ads;

/// <summary>A full-view card with a close control that appears after a short delay.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, ResponseInfo responseInfo, AdArtwork artwork)
        : base(network, responseInfo, artwork)
    {
    }

    /// <summary>Covers the view with the card; <see cref="FullScreenAd.FullScreenContentOpened"/> or
    /// <see cref="FullScreenAd.FullScreenContentFailed"/> follows.</summary>
    public void Show() => Open(clipSeconds: null, earned: null);
}
