namespace Downshaft.Engine.Ads;

/// <summary>
/// One load of a banner on its way to its answer: what the ad layer decided when it was asked, and the delivery
/// that the layer runs when the answer is due. A banner keeps the loads that have answered for its next ones, so
/// that loading again (the game retries every ten seconds while offline) allocates nothing.
/// </summary>
internal sealed class BannerLoad
{
    public BannerLoad(BannerView banner) => Deliver = () => banner.Answer(this);

    /// <summary>The banner's load count when this load was asked for; an answer to an older load is dropped.</summary>
    public int Generation { get; set; }

    /// <summary>The creative that fills the banner, when <see cref="Error"/> is null.</summary>
    public int Creative { get; set; }

    /// <summary>Why the load fails; null when it fills.</summary>
    public AdError? Error { get; set; }

    /// <summary>The house ads as they were when the load was asked for.</summary>
    public AdCreatives? Creatives { get; set; }

    /// <summary>Posted to the ad layer, made once.</summary>
    public Action Deliver { get; }
}
