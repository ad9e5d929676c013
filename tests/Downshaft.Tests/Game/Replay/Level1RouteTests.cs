/*
 * Plays the stored Level1 route from start to finish on a headless host with a fixed seed, then
 * checks the move to Level2, the saved level and the score.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

public class Level1RouteTests
{
    // The route lives at the repository root so that the desktop's --replay can show it too.
    private static string RoutePath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../routes/level1.json"));

    [Fact]
    public void TheScriptedRouteVisitsEveryMarkedDoorEscapesAndMovesOnToLevel2()
    {
        var route = Route.Load(RoutePath());
        using var host = new HeadlessHost(new HostOptions { Seed = 3, LogFile = false });
        host.LoadScene(route.Scene);
        var gm = host.Find<Sc_GameManager>()!;
        // Read before the play begins; the manager's counter is one less than the number of marked
        // doors the score is checked against.
        int marked = gm.doors + 1;
        // Watched on every frame, because the run ends in Level2 and the win panel is gone by
        // then.
        bool sawWin = false;
        var player = RoutePlay.Run(host, route, () => sawWin |= host.Context.Scenes.ActiveName == SceneNames.Level1 && gm.panelWin.ActiveSelf);

        Assert.Null(player.Failure);
        Assert.True(player.Done);
        Assert.True(sawWin);
        Assert.Equal(SceneNames.Level2, host.Context.Scenes.ActiveName);
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Level));
        RouteScore.AssertDoorsBossAndKills(marked, host.Prefs.GetInt(PrefKeys.Score));
        Assert.Contains("YesWin", host.Log);
    }
}
