namespace Downshaft.Game;

/// <summary>The game's five settings: the three ad unit identifiers and the two web addresses. The desktop
/// program reads them from its settings files; the game gets them from its host's
/// <see cref="Downshaft.Engine.Core.EngineContext.GetSettings{T}"/>.</summary>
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
}
