/*
 * Checks two things that can reach the agent in a level: a lift car coming down on it and a coin
 * it touches. Both tests place the agent on a floor, bring the object to it and let simulated time
 * pass until the result shows in the agent's fields or preferences.
 */
using System.Numerics;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class PlayerHazardTests
{
    [Fact]
    public void ACarComingDownOnTheAgentCrushesIt()
    {
        using var run = new LevelRun().Play();
        // Level1's shaft 2 ends on floor 8, whose slab is the pit under the car.
        var car = run.Host.Context.Scenes.FindAll<Sc_Elevator>()[2];
        run.PlaceOnFloor(8, car.Object.Position.X);
        // Waits for the car to be at rest with at least one floor left to descend; without that,
        // the loop below would never run.
        run.RunUntil(() => !car.move && car.clk && car.index_Floor < car.max_Floor, 30);
        while (car.index_Floor < car.max_Floor && !run.Player.loseFall)
        {
            car.DownFloor();
            // Each descent ends when the car rests again or the agent is crushed, so no new
            // command is given to a moving car.
            run.RunUntil(() => (!car.move && car.clk) || run.Player.loseFall, 10);
        }
        Assert.Equal(3, run.Player.dieReason);
        Assert.Equal("loseDown", run.Player.whyDie);
        Assert.Contains("loseDown", run.Host.Log);
    }

    [Fact]
    public void ACoinIsCollectedOnceByTouch()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 2)).Play();
        run.PlaceOnFloor(2, -5);
        int coins = run.Prefs.GetInt(PrefKeys.Money);
        var at = run.Player.Object.Position;
        run.Manager.CreateMoney(new Vector2(at.X + 0.3f, at.Y));
        run.Host.RunSeconds(0.3);
        // A single coin pays 15. Collecting it again while the agent stands still would give 30 or
        // more.
        Assert.Equal(coins + 15, run.Prefs.GetInt(PrefKeys.Money));
        Assert.DoesNotContain(run.Host.Context.Scenes.Roots, o => o.Tag == "Money" && o.ActiveSelf);
    }
}
