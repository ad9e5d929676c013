using System.Numerics;

namespace Downshaft.Engine.Ads;

/// <summary>
/// A banner of the standard size for one ad unit. <see cref="LoadAd"/> fills it (a later load replaces the ad
/// when it answers), <see cref="Show"/> and <see cref="Hide"/> put it on the view and take it off, and
/// <see cref="Destroy"/> releases it for good. It is drawn by the scene's <see cref="BannerSlot"/> while loaded
/// and shown. Clicking it opens its promotion as full-screen content.
/// </summary>
public sealed class BannerView
{
    /// <summary>The standard banner size in density-independent pixels.</summary>
    public static readonly Vector2 StandardSize = new(320f, 50f);

    private readonly AdNetwork _network;
    private readonly Stack<BannerLoad> _spareLoads = new();
    private int _generation;
    private bool _shown;
    private bool _impressionDue;

    internal BannerView(AdNetwork network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    /// <summary>The banner answered a load with an ad.</summary>
    public event Action? Loaded;

    /// <summary>The banner's load failed.</summary>
    public event Action<AdError>? LoadFailed;

    /// <summary>The shown ad earned a value (house ads earn nothing).</summary>
    public event Action<AdValue>? Paid;

    /// <summary>The loaded ad was shown for the first time.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The player clicked the banner.</summary>
    public event Action? Clicked;

    /// <summary>The banner's promotion opened over the view after a click.</summary>
    public event Action? FullScreenContentOpened;

    /// <summary>The promotion opened by a click was closed.</summary>
    public event Action? FullScreenContentClosed;

    /// <summary>The ad unit the banner was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>Where the loaded ad came from; null before the first successful load.</summary>
    public ResponseInfo? ResponseInfo { get; private set; }

    /// <summary>True once an ad has loaded and until the banner is destroyed.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the banner is loaded, shown and not destroyed: the slot draws it.</summary>
    public bool IsVisible => _shown && IsLoaded && !IsDestroyed;

    internal AdArtwork? Artwork { get; private set; }

    internal double ShownAt { get; private set; }

    /// <summary>Asks for an ad; <see cref="Loaded"/> or <see cref="LoadFailed"/> follows. Nothing on a destroyed banner.</summary>
    public void LoadAd()
    {
        if (IsDestroyed)
            return;
        var load = _spareLoads.Count > 0 ? _spareLoads.Pop() : new BannerLoad(this);
        load.Generation = ++_generation;
        (load.Creative, load.Error, float delay) = _network.Decide(AdUnitId, _network.Creatives?.Banners.Count ?? 0);
        load.Creatives = _network.Creatives;
        _network.Post(delay, load.Deliver);
    }

    // The load goes back to the spares before the events run, so that a handler may load again at once.
    internal void Answer(BannerLoad load)
    {
        var (generation, creative, error, creatives) = (load.Generation, load.Creative, load.Error, load.Creatives);
        load.Error = null;
        load.Creatives = null;
        _spareLoads.Push(load);
        if (IsDestroyed || generation != _generation)
            return;
        if (error != null)
        {
            LoadFailed?.Invoke(error);
            return;
        }
        IsLoaded = true;
        Artwork = creatives!.Banners[creative];
        ResponseInfo = new ResponseInfo(AdUnitId, creative);
        _impressionDue = true;
        Loaded?.Invoke();
        RecordImpression();
    }

    /// <summary>Puts the banner on the view (it appears once loaded).</summary>
    public void Show()
    {
        if (IsDestroyed)
            return;
        if (!_shown)
            ShownAt = _network.Now;
        _shown = true;
        RecordImpression();
    }

    /// <summary>Takes the banner off the view.</summary>
    public void Hide() => _shown = false;

    /// <summary>Releases the banner; it never shows or answers again.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        _shown = false;
        Artwork = null;
        _network.Forget(this);
    }

    internal void Click()
    {
        if (!IsVisible || Artwork is null)
            return;
        Clicked?.Invoke();
        if (_network.CannotPresent() != null)
            return;
        _network.Present(new FullScreenShow(Artwork, clipSeconds: null,
            clicked: null,
            earned: null,
            closed: () => FullScreenContentClosed?.Invoke()));
        FullScreenContentOpened?.Invoke();
    }

    // The impression is counted once per loaded ad, at the first moment it is both loaded and shown.
    private void RecordImpression()
    {
        if (!_impressionDue || !IsVisible)
            return;
        _impressionDue = false;
        _network.Post(0, () =>
        {
            if (IsDestroyed)
                return;
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD"));
        });
    }
}
