using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// The win panel's hook into the ads: an interstitial when the panel goes away (also when the next level's
/// load takes it down), while connected.
/// </summary>
public sealed class PanelWin : Component
{
    protected override void OnDisabled() => AdsManager.ShowInterstitialIfConnected();
}
