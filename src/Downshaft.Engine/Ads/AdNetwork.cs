using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Ads;

/// <summary>
/// The host's advertising layer: banners, interstitials and rewarded videos filled locally with the house ads
/// the game hands over in <see cref="Creatives"/>, under an <see cref="AdPolicy"/> that decides fill, latency and
/// failures. Nothing leaves the machine. Every callback and event reaches the game on the frame thread, in the
/// loop's resume phase, never inside the call that asked for it. While full-screen content shows, the loop
/// holds the game (as a phone does with the app behind an ad) and only the ad takes input.
/// </summary>
public sealed class AdNetwork : IFrameOverlay
{
    // A load's errors with fixed texts are made once: offline, the game's retries fail with the same one each time.
    private static readonly AdError NoAdUnitId = new("Invalid request: no ad unit id.");
    private static readonly AdError NoConnection = new("Network error: no connection.");
    private static readonly AdError NoAnswer = new("Internal error: the ad server did not answer.");
    private static readonly AdError NoFill = new("No fill: no ad to show.");

    private readonly Clock _clock;
    private readonly Random _random;
    private readonly List<(double Due, Action Deliver)> _pending = new();
    private readonly List<Action> _dueNow = new();
    private readonly List<BannerView> _banners = new();
    private FullScreenShow? _showing;

    internal AdNetwork(Clock clock, int? seed)
    {
        _clock = clock;
        // A source of its own, so that being online does not change the game's seeded draws.
        _random = seed is { } s ? new Random(s ^ 0x5eed) : new Random();
    }

    /// <summary>Fill, latency and failure rates applied to every later request; the game sets it from its settings.</summary>
    public AdPolicy Policy { get; set; } = AdPolicy.Default;

    /// <summary>The house ads; with none every request goes unfilled.</summary>
    public AdCreatives? Creatives { get; set; }

    /// <summary>Whether the game's connectivity monitor finds the internet; while false, loads fail with a
    /// network error as a networked SDK's would.</summary>
    public bool Online { get; set; }

    /// <summary>True while an interstitial, a rewarded video or a banner's landing card covers the view.</summary>
    public bool IsShowingFullScreen => _showing != null;

    /// <summary>True while the full-screen content is a rewarded video.</summary>
    public bool IsShowingRewardedVideo => _showing is { IsClip: true };

    /// <summary>The banner drawn by the scene's <see cref="BannerSlot"/>: the newest one loaded and shown.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsVisible)
                    return _banners[i];
            return null;
        }
    }

    /// <summary>Starts the layer; the callback runs at the next resume phase. The layer needs no set-up, so
    /// loads made before it work too.</summary>
    public void Initialize(Action onComplete) => Post(0, onComplete);

    /// <summary>Creates a banner of the standard size (<see cref="BannerView.StandardSize"/>) for an ad unit.</summary>
    public BannerView CreateBanner(string adUnitId)
    {
        var banner = new BannerView(this, adUnitId);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Loads an interstitial; the callback receives the ad, or null and the error.</summary>
    public void LoadInterstitial(string adUnitId, Action<InterstitialAd?, AdError?> done)
    {
        var (creative, error, delay) = Decide(adUnitId, Creatives?.Interstitials.Count ?? 0);
        Post(delay, () =>
        {
            if (error is null)
                done(new InterstitialAd(this, new ResponseInfo(adUnitId, creative), Creatives!.Interstitials[creative]), null);
            else
                done(null, error);
        });
    }

    /// <summary>Loads a rewarded video; the callback receives the ad, or null and the error.</summary>
    public void LoadRewarded(string adUnitId, Action<RewardedAd?, AdError?> done)
    {
        var creatives = Creatives;
        var (_, error, delay) = Decide(adUnitId, creatives is null ? 0 : 1);
        Post(delay, () =>
        {
            if (error is null)
                done(new RewardedAd(this, new ResponseInfo(adUnitId, 0), creatives!.RewardedClip, creatives.Reward), null);
            else
                done(null, error);
        });
    }

    internal double Now => _clock.UnscaledTime;

    internal void Post(float seconds, Action deliver) => _pending.Add((_clock.UnscaledTime + Math.Max(0f, seconds), deliver));

    // The outcome of a load is drawn when it is asked for: which creative fills it, or why none does.
    internal (int Creative, AdError? Error, float Delay) Decide(string adUnitId, int creatives)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
            return (0, NoAdUnitId, 0f);
        if (!AdUnitId.IsWellFormed(adUnitId))
            return (0, new AdError($"Invalid request: the ad unit id '{adUnitId}' is malformed."), 0f);
        var policy = Policy;
        if (!Online)
            return (0, NoConnection, 0f);
        if (Chance(policy.LoadFailures))
            return (0, NoAnswer, policy.LoadLatency);
        if (creatives == 0 || !Chance(policy.Fill.Rate))
            return (0, NoFill, policy.LoadLatency);
        return (_random.Next(creatives), null, policy.LoadLatency);
    }

    internal bool ShowFails() => Chance(Policy.ShowFailures);

    internal AdError? CannotPresent() =>
        _showing is null ? null : new AdError("Another ad is showing full-screen content.");

    internal void Present(FullScreenShow show)
    {
        show.Begin(_clock.UnscaledTime, _clock.FrameCount);
        _showing = show;
    }

    internal void Forget(BannerView banner) => _banners.Remove(banner);

    bool IFrameOverlay.HoldsGame => IsShowingFullScreen;

    /// <summary>Runs once a frame on the frame thread: delivers what is due and lets the full-screen ad
    /// take this frame's input.</summary>
    void IFrameOverlay.Advance(InputState input)
    {
        double now = _clock.UnscaledTime;
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Due <= now)
                {
                    _dueNow.Add(_pending[i].Deliver);
                    _pending.RemoveAt(i--);
                }
            }
            foreach (var deliver in _dueNow)
                deliver();
            _dueNow.Clear();
        }
        if (_showing is { } show && !show.Update(now, _clock.FrameCount, input))
        {
            _showing = null;
            show.Finish();
        }
    }

    /// <summary>Draws the full-screen ad, if one shows, over everything else.</summary>
    void IFrameOverlay.Draw(Painter painter) => _showing?.Draw(painter, _clock.UnscaledTime);

    private bool Chance(double rate) => rate >= 1 || (rate > 0 && _random.NextDouble() < rate);
}
