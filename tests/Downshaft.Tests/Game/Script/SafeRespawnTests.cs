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

    // After a death on floor 4 the agent comes back clear of the fight it lost: at least a body's width from an
    // opponent standing on its spot, and out of the front of a door that is opening on it (where an opponent is about
    // to step out), facing the nearest opponent although it died facing away.
    [Theory]
    [InlineData("an opponent on the spot", -3f)]
    [InlineData("a door opening on the spot", 4f)]
    public void The_agent_comes_back_clear_of_opponents_and_opening_doors_facing_the_nearest(string danger, float spot)
    {
        const int floor = 4;
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 2)).Play();
        run.Manager._EndCreateEnemy = true;
        var p = run.Player;
        run.PlaceOnFloor(floor, spot);
        Assert.Equal(spot, p.posXFloor[floor], 2);
        p.goalRot = Quaternion.Identity;
        Sc_Enemy opponent;
        var leaf = run.Host.Context.Scenes.FindAll<Sc_Floor>().Single(f => f._Floor == floor).DoorRight[0];
        if (danger == "an opponent on the spot")
        {
            opponent = run.PutEnemy(floor, spot + 0.2f);
            opponent._fire = int.MaxValue;
            p.Death();
        }
        else
        {
            p.Death();
            run.Host.RunSeconds(1.7);
            run.Manager._EndCreateEnemy = false;
            run.Spawner().CreateEnemy(leaf, "Right");
            opponent = run.Pooled().Single(e => e.Object.ActiveSelf);
        }
        run.RunUntil(() => p.movePlayer && !p._Death, 4);

        float x = p.Object.Position.X, half = p._collider[0].Size.X / 2f;
        Assert.Equal(p.posFloor[floor], p.Object.Position.Y, 3);
        if (danger == "a door opening on the spot")
        {
            Assert.True(leaf.LocalPosition.X < 0, "the door was not opening at the respawn");
            float doorX = leaf.Parent!.Position.X;
            Assert.True(MathF.Abs(x - doorX) >= 0.6f + Sc_EnemyManager.StepOut + half, $"back at x {x}, in front of the door at {doorX}");
        }
        float gap = MathF.Abs(x - opponent.Object.Position.X) - half - opponent._collider[0].Size.X / 2f;
        Assert.True(gap >= 2 * half - 0.01f, $"back at x {x}, {gap:F2} from the opponent at {opponent.Object.Position.X}");
        bool facesLeft = p.goalRot == Quaternion.Identity;
        Assert.Equal(opponent.Object.Position.X < x, facesLeft);
    }

    // Back on its feet while the level still counts it dead, the agent blinks; once it can be hit again it is drawn
    // steadily.
    [Fact]
    public void The_agent_blinks_until_it_can_be_hit_again()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 2)).Play();
        var p = run.Player;
        p.Death();
        run.RunUntil(() => p.movePlayer && !p._Death, 4);
        Assert.True(run.Manager._Death);
        var seen = new HashSet<byte>();
        while (run.Manager._Death)
        {
            run.Host.Step();
            seen.Add(p.skA.Tint.A);
        }
        Assert.Contains((byte)255, seen);
        Assert.True(seen.Min() < 100, "the agent never dimmed while it could not be hit");
        for (int i = 0; i < 60; i++)
        {
            run.Host.Step();
            Assert.Equal(255, p.skA.Tint.A);
        }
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
