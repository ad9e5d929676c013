using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The lose panel's hook into the ads: its video button asks the ads manager for the rewarded video while the
/// game is connected. Offline the button stays dimmed, since a press would do nothing, and the line under the
/// countdown says why.
/// </summary>
public sealed class PanelLose : Component
{
    /// <summary>What the video page says while no video can be shown.</summary>
    public const string OfflineReason = "No video can be shown while the game is offline.";

    public Button showAds = null!;

    /// <summary>The line of the video page that says why the video button is dimmed.</summary>
    public Label? txOffline;

    protected override void OnStart()
    {
        showAds.Pressed += ShowAdsBtnClicked;
        _ = ConnectivityManager.Instance;
    }

    protected override void OnEnabled() => DimWhenOffline();

    protected override void OnFrame() => DimWhenOffline();

    public void ShowAdsBtnClicked()
    {
        if (ConnectivityManager.Instance.isConnected)
            AdsManager.Instance.OnWatchAdButtonClick();
    }

    private void DimWhenOffline()
    {
        bool online = ConnectivityManager.Instance.isConnected;
        showAds.Interactable = online;
        if (txOffline != null)
            txOffline.Text = online ? "" : OfflineReason;
    }
}
