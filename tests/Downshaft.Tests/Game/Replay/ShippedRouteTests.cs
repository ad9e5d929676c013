using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

public class ShippedRouteTests
{
    // The planned routes shipped beside level1.json, which --replay shows in a window: each must play its level to the
    // win panel as it stands, from the start panel through every marked door and the boss to the car.
    [Theory]
    [InlineData("level2.json")]
    [InlineData("level3.json")]
    [InlineData("scenegame.json")]
    public void AShippedRoutePlaysItsLevelToTheWin(string file)
    {
        var route = Route.Load(RoutePath(file));
        using var host = new HeadlessHost(new HostOptions { Seed = 3, LogFile = false });
        host.LoadScene(route.Scene);
        var gm = host.Find<Sc_GameManager>()!;
        var player = RoutePlay.Run(host, route);

        Assert.Null(player.Failure);
        Assert.True(player.Done);
        Assert.True(gm.panelWin.ActiveSelf);
    }

    private static string RoutePath(string file, [System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../routes", file));
}
