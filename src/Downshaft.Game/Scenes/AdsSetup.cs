using Downshaft.Engine.Ads;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// Gives a scene what the ads need: the house ads and the settings' policy handed to the engine's ad layer, the
/// persistent ads manager
/// (a copy a later scene brings removes itself), the persistent connectivity monitor (made only when none lives
/// yet, since the monitor does not remove copies), and the slot where the banner is drawn.
/// </summary>
internal static class AdsSetup
{
    /// <summary>Adds the managers to the scene being built; call it before the scene's own objects, so that the
    /// monitor has its first answer before they start.</summary>
    public static void AddManagers(EngineContext ctx)
    {
        var settings = ctx.GetSettings<GameSettings>();
        ctx.Ads.Creatives ??= AdArt.Creatives();
        ctx.Ads.Policy = settings.Ads;
        if (ctx.Scenes.Find<ConnectivityManager>() is null)
        {
            ctx.Scenes.Create(nameof(ConnectivityManager)).Add(new ConnectivityManager
            {
                ShouldPersistOnLoad = true,
                testUrl = settings.ConnectivityTestUrl,
            });
            _ = ConnectivityManager.Instance;
        }
        ctx.Scenes.Create(nameof(AdsManager)).Add(new AdsManager { ShouldPersistOnLoad = true, BannerId = settings.BannerAdUnit });
    }

    /// <summary>The banner's place, at the top of the view; screen widgets built after it draw over it.</summary>
    public static BannerSlot AddBannerSlot(EngineContext ctx, float top) =>
        ctx.Scenes.Create("BannerSlot").Add(new BannerSlot()).Place(Anchor.Top, new System.Numerics.Vector2(0, top), BannerView.StandardSize * 1.5f);
}
