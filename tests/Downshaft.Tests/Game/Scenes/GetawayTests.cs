using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

public class GetawayTests
{
    // Seated in the car, the agent is driven out of the view, and only then does the win panel come up.
    [Fact]
    public void TheCarDrivesOffWithTheAgentBeforeTheWinPanel()
    {
        using var run = new LevelRun();
        var car = run.Host.Find<GetawayDrive>()!;
        float carX = car.Object.Position.X;
        run.Player.ReachCar();
        float seat = run.Player.Object.Position.X - carX;

        run.Host.RunSeconds(1.2);
        Assert.True(car.Driving);
        Assert.False(run.Manager.panelWin.ActiveSelf);
        Assert.True(car.Object.Position.X > carX + 1f);
        Assert.Equal(seat, run.Player.Object.Position.X - car.Object.Position.X, 3);

        run.RunUntil(() => run.Manager.panelWin.ActiveSelf, 3);
        Assert.False(car.Driving);
        Assert.True(car.Object.Position.X >= car.GoneX && car.GoneX > 9.5f, "the car is still in the view");
    }
}
