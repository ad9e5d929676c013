using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The lose panel's hook into the ads: its video button asks the ads manager for the rewarded video while the
/// game is connected. Offline the button stays dimmed, since a press would do nothing.
/// </summary>
public sealed class PanelLose : Component
{
    public Button showAds = null!;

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

    private void DimWhenOffline() => showAds.Interactable = ConnectivityManager.Instance.isConnected;
}
