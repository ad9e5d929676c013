/*
 * Checks the lift cars of a level: their patrol, single commands, the faster ride away from the
 * camera, the freeze when the level stops, and the menu variant with its own timing. The tests
 * step a real Level1 run and read the car's stop index, its move flag and its height. Stop 0 is
 * the top one and the index grows downwards.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class ElevatorTests
{
    // Level1's shaft 1 patrols downwards from floor 1; the camera follows the agent near the top.
    private static Sc_Elevator Shaft(LevelRun run, int i) => run.Host.Context.Scenes.FindAll<Sc_Elevator>()[i];

    [Fact]
    public void PatrolRidesEveryStopAndTurnsAtBothEnds()
    {
        using var run = new LevelRun();
        var car = Shaft(run, 1);
        var seen = new List<int>();
        for (int i = 0; i < 60 * 90; i++)
        {
            run.Host.Step();
            // Only changes are recorded, so the list holds the order of stops and not one entry
            // per frame.
            if (seen.Count == 0 || seen[^1] != car.index_Floor)
                seen.Add(car.index_Floor);
        }
        int max = car.max_Floor;
        // With max 3 the list has to begin 0, 1, 2, 3, 2: down without skipping a stop, then the
        // turn at the bottom. A later 0 shows that the car also came back to the top.
        Assert.Equal(Enumerable.Range(0, max + 1), seen.Take(max + 1));
        Assert.Equal(max - 1, seen[max + 1]);
        Assert.Contains(0, seen.Skip(max + 1));
        Assert.All(seen, s => Assert.InRange(s, 0, max));
    }

    [Fact]
    public void CommandsMoveOneStopOnlyWhileTheCarStands()
    {
        using var run = new LevelRun();
        var car = Shaft(run, 1);
        run.RunUntil(() => car.index_Floor == 0 && !car.move, 10);
        // The car stands at the top stop, so a command to go up must leave it standing.
        car.UpFloor();
        Assert.False(car.move);
        car.DownFloor();
        Assert.True(car.move);
        // The index names the stop the car is heading for: it changes with the command, not on
        // arrival. Both commands given during the ride are ignored.
        Assert.Equal(1, car.index_Floor);
        car.DownFloor();
        car.UpFloor();
        Assert.Equal(1, car.index_Floor);
        run.RunUntil(() => !car.move, 5);
        Assert.Equal(car.StopHeight(1), car.Elevator.LocalPosition.Y);
        car.UpFloor();
        Assert.Equal(0, car.index_Floor);
        // Once bound for stop 0 the direction must read "Down", the only way to go on from the
        // top.
        Assert.Equal("Down", car._Dir);
    }

    [Fact]
    public void CarsFarFromTheCameraRideFastAndComeBackToTheirSpeed()
    {
        using var run = new LevelRun();
        var far = Shaft(run, 3);
        var near = Shaft(run, 1);
        run.Host.Step();
        // A car far from the camera's height rides at 9 and waits 0.1 s. Near the camera sp
        // returns to the car's own speed, kept in sp1, and the wait to 2 s.
        Assert.Equal(9f, far.sp);
        Assert.Equal(0.1f, far.timeElevator);
        Assert.Equal(near.sp1, near.sp);
        Assert.Equal(2f, near.timeElevator);
        run.Manager.Object.Position = run.Manager.Object.Position with { Y = far.Elevator.Position.Y };
        run.Host.Step();
        Assert.Equal(far.sp1, far.sp);
        Assert.Equal(2f, far.timeElevator);
    }

    [Fact]
    public void StoppedLevelFreezesCarsMidRide()
    {
        using var run = new LevelRun();
        var car = Shaft(run, 1);
        run.RunUntil(() => car.move, 10);
        // A short way into the ride the car is between stops, so an unchanged height below means a
        // freeze and not a car at rest.
        run.Host.RunSeconds(0.3);
        run.Manager.Move = false;
        float y = car.Elevator.LocalPosition.Y;
        run.Host.RunSeconds(2);
        Assert.Equal(y, car.Elevator.LocalPosition.Y);
        run.Manager.Move = true;
        run.Host.RunSeconds(0.2);
        Assert.NotEqual(y, car.Elevator.LocalPosition.Y);
    }

    [Fact]
    public void AMenuCarStartsAfterASecondAndAHalfAndPausesTwoSecondsAtEachStop()
    {
        using var run = new LevelRun();
        var scenes = run.Host.Context.Scenes;
        var shaft = scenes.Create("MenuShaft");
        var cable = scenes.Create("Cable", shaft);
        var key = scenes.Create("Key", shaft);
        var car = scenes.Create("Car", shaft);
        var menu = shaft.Add(new Sc_Elevator
        {
            state = "Menu", _camera = run.Manager.Object, Elevator = car, Key = key, Col = cable,
            sp = 2, addCol = 2, posStart = 0, bet_Floor = 2, max_Floor = 2, _Dir = "Down",
        });
        // A stopped level freezes the cars of a level, but a car in the "Menu" state has to run
        // all the same.
        run.Manager.Move = false;
        run.Host.RunSeconds(1.4);
        Assert.False(menu.move);
        run.Host.RunSeconds(0.2);
        Assert.True(menu.move);
        double ride = run.RunUntil(() => !menu.move, 3);
        // The stops are 2 units apart and the speed is 2, so a ride takes 1 s and ends at 0 - 2 =
        // -2.
        Assert.InRange(ride, 0.9, 1.1);
        Assert.Equal(-2f, car.LocalPosition.Y);
        Assert.Equal(Downshaft.Engine.Core.Rotations.Roll(180), key.LocalRotation);
        double pause = run.RunUntil(() => menu.move, 3);
        Assert.InRange(pause, 1.95, 2.1);
    }
}
