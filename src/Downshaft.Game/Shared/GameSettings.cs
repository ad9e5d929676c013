using Downshaft.Engine.Ads;

namespace Downshaft.Game;

/// <summary>The game's settings: the three ad unit identifiers and the two web addresses, what the local ad layer
/// does, and whether the connection is probed. The desktop program reads them from its settings files; the game
/// gets them from its host's <see cref="Downshaft.Engine.Core.EngineContext.GetSettings{T}"/>.</summary>
public sealed record GameSettings
{
    /// <summary>Ad unit of the banner.</summary>
    public string BannerAdUnit { get; init; } = "";

    /// <summary>Ad unit of the interstitial.</summary>
    public string InterstitialAdUnit { get; init; } = "";

    /// <summary>Ad unit of the rewarded video.</summary>
    public string RewardedAdUnit { get; init; } = "";

    /// <summary>The https address fetched to test the connection.</summary>
    public string ConnectivityTestUrl { get; init; } = "";

    /// <summary>The https address of the game's store page.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>Fill, latency and failures of the local ad layer.</summary>
    public AdPolicy Ads { get; init; } = AdPolicy.Default;

    /// <summary>Whether the game probes its connection; without the probe it stays offline.</summary>
    public bool ConnectivityProbe { get; init; } = true;

    /// <summary>Whether a level pauses (the pause panel shows) when the game's window loses the focus. The one
    /// setting that may change while the game runs: the levels read it at each loss of focus.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;
}
