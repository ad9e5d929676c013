namespace Downshaft.Engine.Ads;

/// <summary>The house ads the layer fills its slots with, drawn by the game, and what a rewarded video grants.</summary>
public sealed class AdCreatives
{
    /// <summary>Banner strips; each banner load picks one.</summary>
    public required IReadOnlyList<AdArtwork> Banners { get; init; }

    /// <summary>Full-view cards; each interstitial load picks one.</summary>
    public required IReadOnlyList<AdArtwork> Interstitials { get; init; }

    /// <summary>The rewarded video's clip, drawn for <see cref="RewardedAd.ClipSeconds"/> seconds.</summary>
    public required AdArtwork RewardedClip { get; init; }

    /// <summary>What a rewarded video watched to the end grants.</summary>
    public required Reward Reward { get; init; }
}
