using Downshaft.Engine.Hosting;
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

    // The banner is drawn among the screen widgets, before the level's panels: a panel that comes up covers it.
    [Fact]
    public void ALevelsPanelsDrawOverTheBanner()
    {
        var canvas = new RecordingCanvas();
        using var host = Host(SceneNames.Level1, canvas);
        host.RunSeconds(1);

        int banner = Drawn(canvas, Headlines.Contains);
        int startPanel = Drawn(canvas, t => t == "Take a shield into this level?");
        Assert.InRange(banner, 0, startPanel - 1);
        Assert.True(Drawn(canvas, t => t == "0000") < banner, "the top bar is drawn under the banner");
    }

    // The menu's panels are no place for a banner: it has none, though its ads manager holds one.
    [Fact]
    public void TheMenuDrawsNoBanner()
    {
        var canvas = new RecordingCanvas();
        using var host = Host(SceneNames.Menu, canvas);
        host.RunSeconds(2);

        Assert.NotNull(host.Context.Ads.VisibleBanner);
        Assert.Equal(-1, Drawn(canvas, Headlines.Contains));
    }
}
