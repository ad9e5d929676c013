using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>The pause panel's hook into the ads: an interstitial when the panel goes away, while connected.</summary>
public sealed class PanelPause : Component
{
    protected override void OnDisabled() => AdsManager.ShowInterstitialIfConnected();
}
