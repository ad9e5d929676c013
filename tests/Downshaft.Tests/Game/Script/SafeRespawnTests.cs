using System.Numerics;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class SafeRespawnTests
{
    // Level1's shaft 2 (x -7.6, 1.6 wide) serves floors 4 to 8; floor 8's slab is the pit under its car.
    private const int Shaft = 2;

    [Fact]
    public void After_a_crush_in_a_shaft_the_agent_comes_back_beside_it_not_on_the_car()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 2)).Play();
        var car = run.Host.Context.Scenes.FindAll<Sc_Elevator>()[Shaft];
        run.PlaceOnFloor(8, car.Object.Position.X);
        Assert.Equal(car.Object.Position.X, run.Player.posXFloor[8], 2);
        run.RunUntil(() => !car.move && car.clk && car.index_Floor < car.max_Floor, 30);
        while (car.index_Floor < car.max_Floor && !run.Player.loseFall)
        {
            car.DownFloor();
            run.RunUntil(() => (!car.move && car.clk) || run.Player.loseFall, 10);
        }
        Assert.Equal(3, run.Player.dieReason);

        AssertSafeRespawn(run, car, 8);
    }

    [Fact]
    public void On_a_floor_reached_by_car_the_agent_comes_back_on_its_ground_clear_of_the_shaft()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 2)).Play();
        var car = run.Host.Context.Scenes.FindAll<Sc_Elevator>()[Shaft];
        run.RunUntil(() => !car.move && car.clk && car.index_Floor == 0, 40);
        var player = run.Player;
        player.Object.SetParent(car.Elevator);
        player.Object.LocalPosition = new Vector3(0, 0.05f, -4 - car.Elevator.Position.Z);
        // The floor was never stood on: its remembered spot is whatever it held, here the shaft itself.
        player.posXFloor[5] = car.Object.Position.X;
        car.DownFloor();
        run.RunUntil(() => !car.move && car.clk, 10);
        Assert.Equal(5, player._Floor);
        player.Death();

        AssertSafeRespawn(run, car, 5);
    }

    private static void AssertSafeRespawn(LevelRun run, Sc_Elevator shaft, int floor)
    {
        var p = run.Player;
        run.RunUntil(() => p.movePlayer && !p._Death, 4);
        var at = p.Object.Position;
        Assert.Null(p.Object.Parent);
        Assert.Equal(p.posFloor[floor], at.Y, 3);
        float clear = MathF.Abs(at.X - shaft.Object.Position.X) - 0.8f - p._collider[0].Size.X / 2f;
        Assert.InRange(clear, SafeRespawn.Clearance - 0.01f, SafeRespawn.Clearance + SafeRespawn.SearchStep + 0.01f);
        run.Host.RunSeconds(3);
        Assert.False(p._Death);
        Assert.Null(p.Object.Parent);
        Assert.Equal(floor, p._Floor);
    }
}
