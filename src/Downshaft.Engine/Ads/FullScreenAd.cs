namespace Downshaft.Engine.Ads;

/// <summary>
/// A loaded ad that covers the view when shown: an <see cref="InterstitialAd"/> or a <see cref="RewardedAd"/>.
/// It shows once; every event reaches the game on the frame thread.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private readonly AdArtwork _artwork;
    private bool _used;

    private protected FullScreenAd(AdNetwork network, ResponseInfo responseInfo, AdArtwork artwork)
    {
        _network = network;
        _artwork = artwork;
        ResponseInfo = responseInfo;
    }

    /// <summary>The shown ad earned a value (house ads earn nothing).</summary>
    public event Action<AdValue>? Paid;

    /// <summary>The ad was seen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The player clicked the ad's picture.</summary>
    public event Action? Clicked;

    /// <summary>The ad now covers the view.</summary>
    public event Action? FullScreenContentOpened;

    /// <summary>The player closed the ad.</summary>
    public event Action? FullScreenContentClosed;

    /// <summary>The ad could not be shown.</summary>
    public event Action<AdError>? FullScreenContentFailed;

    /// <summary>Where the ad came from.</summary>
    public ResponseInfo ResponseInfo { get; }

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the ad has neither been shown nor destroyed.</summary>
    public bool CanShowAd() => !_used && !IsDestroyed;

    /// <summary>Releases the ad; a show after this fails to open.</summary>
    public void Destroy() => IsDestroyed = true;

    private protected void Open(float? clipSeconds, Action? earned)
    {
        var problem = IsDestroyed ? new AdError("The ad has been destroyed.")
            : _used ? new AdError("The ad has already been shown.")
            : _network.CannotPresent();
        _used = true;
        if (problem is null && _network.ShowFails())
            problem = new AdError("The ad could not open full-screen content.");
        if (problem != null)
        {
            _network.Post(0, () => FullScreenContentFailed?.Invoke(problem));
            return;
        }
        _network.Present(new FullScreenShow(_artwork, clipSeconds,
            clicked: () => Clicked?.Invoke(),
            earned: earned,
            closed: () => FullScreenContentClosed?.Invoke()));
        _network.Post(0, () =>
        {
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD"));
        });
    }
}
