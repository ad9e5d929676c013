using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

public class PlannedRouteTests
{
    // Every level of the map, on two seeds.
    public static TheoryData<string, int> EveryLevel()
    {
        var rows = new TheoryData<string, int>();
        foreach (var scene in LevelMap.Scenes)
            foreach (var seed in new[] { 3, 11 })
                rows.Add(scene, seed);
        return rows;
    }

    // Every level can be played from the start panel to the car against its opponents and its boss: the planner
    // finds its way through each building from the layout alone, and the player drives the agent there with stick
    // and buttons, fighting whoever comes level with it.
    [Theory]
    [MemberData(nameof(EveryLevel))]
    [InlineData(SceneNames.Endless, 10)]
    [InlineData(SceneNames.Endless, 7)] // fights on the way into cars outlast their pauses
    public void EveryLevelCanBePlayedToTheCar(string scene, int seed)
    {
        var route = Route.Through(scene);
        using var host = new HeadlessHost(new HostOptions { Seed = seed, LogFile = false });
        host.LoadScene(scene);
        var gm = host.Find<Sc_GameManager>()!;
        int marked = gm.doors + 1;
        var player = RoutePlay.Run(host, route);

        Assert.Null(player.Failure);
        Assert.True(player.Done);
        Assert.True(gm.panelWin.ActiveSelf);
        RouteScore.AssertDoorsBossAndKills(marked, host.Prefs.GetInt(PrefKeys.Score));
    }

    [Fact]
    public void ThePlannerRefusesAGoalThatNoWayReaches()
    {
        var layout = LevelLayoutLoader.Load(SceneNames.Level1);
        var noCars = layout.Elevators.Select(_ => -1).ToList();
        Assert.Null(RoutePlanner.Plan(layout, noCars, 0, 0, 5, 0));
        var cars = layout.Elevators.Select(e => e.MaxFloor).ToList();
        Assert.NotNull(RoutePlanner.Plan(layout, cars, 0, 0, 5, 0));
    }
}
