namespace Downshaft.Engine.Ads;

/// <summary>
/// A clip of <see cref="ClipSeconds"/> seconds with a countdown. Watched to the end it earns its reward; closed
/// before the end it earns nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Length of the clip in seconds.</summary>
    public const float ClipSeconds = 15f;

    private readonly Reward _reward;

    internal RewardedAd(AdNetwork network, ResponseInfo responseInfo, AdArtwork clip, Reward reward)
        : base(network, responseInfo, clip)
    {
        _reward = reward;
    }

    /// <summary>Plays the clip; <paramref name="earned"/> runs once, on the frame thread, when it has played to the end.</summary>
    public void Show(Action<Reward> earned) => Open(ClipSeconds, () => earned(_reward));
}
