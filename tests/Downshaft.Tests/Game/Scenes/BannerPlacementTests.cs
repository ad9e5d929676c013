using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Game.Scenes;

public sealed class BannerPlacementTests
{
    private static readonly string[] Headlines = ["Shields stop bullets", "Slip past every agent", "The shaft goes deeper"];

    private static HeadlessHost Host(string scene, RecordingCanvas canvas)
    {
        var online = Online.Options(Online.Always);
        var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false, Settings = online.Settings, Network = online.Network, Canvas = canvas });
        host.LoadScene(scene);
        return host;
    }

    private static int Drawn(RecordingCanvas canvas, Func<string, bool> which) => canvas.Texts.FindIndex(t => which(t.Text));

    // A panel over the level hides the banner whole, never cutting it with its edge; once the panel goes, the
    // banner shows in its strip over the top bar's header.
    [Fact]
    public void ALevelsPanelHidesTheWholeBanner()
    {
        var canvas = new RecordingCanvas();
        using var host = Host(SceneNames.Level1, canvas);
        host.RunSeconds(1);

        Assert.NotNull(host.Context.Ads.VisibleBanner);
        Assert.Equal(-1, Drawn(canvas, Headlines.Contains));
        host.Find<Sc_GameManager>()!.BtnNextStart();
        host.RunSeconds(0.5);
        int banner = Drawn(canvas, Headlines.Contains);
        Assert.True(banner >= 0, "the banner shows once the start panel is gone");
        Assert.True(Drawn(canvas, t => t == "0000") < banner, "the top bar is drawn under the banner");
    }

    // The banner belongs to the levels: the splash and the menu draw none, though the ads manager shows one.
    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Menu)]
    public void OnlyTheLevelsDrawTheBanner(string scene)
    {
        var canvas = new RecordingCanvas();
        using var host = Host(scene, canvas);
        host.RunSeconds(2);

        Assert.NotNull(host.Context.Ads.VisibleBanner);
        Assert.Equal(-1, Drawn(canvas, Headlines.Contains));
    }

    // While the banner shows, the play view drops by the strip's height, so the banner covers none of the play;
    // a pause hides the banner without moving the view; when the banner hides, the view takes its room back.
    [Fact]
    public void ThePlayViewMakesRoomWhileTheBannerShows()
    {
        using var host = Host(SceneNames.Level1, new RecordingCanvas());
        var gm = host.Find<Sc_GameManager>()!;
        var strip = host.Find<BannerStrip>()!;
        var view = host.Find<Downshaft.Engine.Rendering.Camera>()!;
        gm.BtnNextStart();
        host.RunSeconds(1);
        Assert.NotNull(host.Context.Ads.VisibleBanner);
        Assert.True(strip.Showing);
        Assert.Equal(strip.Room, view.ViewDrop);

        gm.BtnPause();
        host.RunSeconds(0.5);
        Assert.False(strip.Showing);
        Assert.False(strip.Slot!.Object.ActiveInHierarchy);
        Assert.Equal(strip.Room, view.ViewDrop);
        gm.BtnResume();
        // The interstitial that follows the pause panel closes from Escape once its close control is up.
        host.RunSeconds(2.5);
        host.Input.Press(InputButtons.Cancel);
        host.RunSeconds(0.1);
        Assert.False(host.Context.Ads.IsShowingFullScreen);
        Assert.True(strip.Showing);

        // The escape's headline takes the banner's place.
        host.Find<Sc_Player>()!.gmMorvane!.SetActive(true);
        host.Step();
        Assert.False(strip.Showing);
        host.Find<Sc_Player>()!.gmMorvane!.SetActive(false);

        host.Find<AdsManager>()!.HideAd();
        host.RunSeconds(BannerStrip.EaseSeconds + 0.1);
        Assert.False(strip.Showing);
        Assert.Equal(0f, view.ViewDrop);
    }
}
