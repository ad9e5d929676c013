/*
 * Drives the agent of a headless level through floor detection, walking, stairs, door visits and
 * crouching. A test starts a LevelRun, puts the agent on a floor, feeds stick or pointer input,
 * then steps the host by frames, by seconds or until a condition holds. Stairs and doors are
 * scripted moves: one step of input starts them, stateStep names the current stage, and movePlayer
 * turning true marks the return of control. Floor numbers rise as height falls.
 */
using System.Numerics;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class PlayerMoveTests
{
    // The move lands exactly on its point; the body then rests on the floor, which may settle y by a hair.
    private static void AssertAt(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z);
    }

    [Fact]
    public void AnAgentExactlyOneUnitAboveAFloorCountsAsOnIt()
    {
        using var run = new LevelRun().Play();
        var p = run.Player;
        // A static body is not moved by physics, so the agent keeps the exact height set below
        // instead of falling during the step.
        p.rb.Type = Downshaft.Engine.Physics.BodyType.Static;
        p.Object.SetParent(null);
        p.Object.Position = new Vector3(0, p.posFloor[4] + 1, -4);
        run.Host.Step();
        Assert.Equal(4, p._Floor);
        // One unit above is the inclusive limit; a hundredth more and the agent counts as on floor
        // 3, the next one up.
        p.Object.Position = new Vector3(0, p.posFloor[4] + 1.01f, -4);
        run.Host.Step();
        Assert.Equal(3, p._Floor);
    }

    [Fact]
    public void HalfTheStickWalksAtFullSpeed()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, -6);
        run.Host.Input.SetStick(0.5f, 0);
        run.Host.RunSeconds(0.2);
        float x0 = run.Player.Object.Position.X;
        long s0 = run.Host.Context.Clock.PhysicsStepCount;
        run.Host.RunSeconds(1);
        float moved = run.Player.Object.Position.X - x0;
        // Distance is compared against the physics steps actually run, not against the one second
        // asked for, so a step more or less at the edges of the interval cannot fail the test.
        long steps = run.Host.Context.Clock.PhysicsStepCount - s0;
        Assert.Equal(run.Player.spRun * 0.02f * steps, moved, 3);
        Assert.Equal(Sc_Player.ItemState.Walk, run.Player._State);
    }

    [Fact]
    public void AStairwayWalkEndsExactlyOnItsLastPointInControl()
    {
        using var run = new LevelRun().Play();
        var stair = run.Host.Context.Scenes.FindObject("Floor0")!.FindChild("StairsRight")!;
        var upper = stair.GetChild(0).Get<Sc_Step>()!;
        run.PlaceOnFloor(0, upper.Object.Position.X);
        // The stick is held for a single step and released, so the rest of the climb has to come
        // from the scripted walk.
        run.Host.Input.SetStick(0, -1);
        run.Host.Step();
        run.Host.Input.SetStick(0, 0);
        Assert.Equal("UP", run.Player.stateStep);
        run.RunUntil(() => run.Player.movePlayer, 10);
        AssertAt(upper.posUP[3] with { Z = -4 }, run.Player.Object.Position);
        Assert.Equal(1, run.Player._Floor);
        Assert.Equal(Sc_Player.ItemState.Idle, run.Player._State);
    }

    [Fact]
    public void ADoorVisitEndsInFrontOfTheUsedDoorWith500PointsAndOneIndicatorLess()
    {
        using var run = new LevelRun().Play();
        var door = run.Host.Context.Scenes.FindAll<Sc_Door>().First();
        int indicators = run.Manager.doors;
        int score = run.Prefs.GetInt(PrefKeys.Score);
        // Heights fall as the index rises, so the last floor height not below the door is the
        // floor the door stands on; the 0.01 absorbs rounding.
        int floor = Array.FindLastIndex(run.Player.posFloor.ToArray(), h => door.posLeft.Y <= h + 0.01f);
        run.PlaceOnFloor(floor, door.Object.Position.X);
        run.Host.Input.SetStick(0, 1);
        run.Host.Step();
        run.Host.Input.SetStick(0, 0);
        Assert.Equal("Door", run.Player.stateStep);
        run.RunUntil(() => run.Player.stateStep == "Door1", 5);
        Assert.Equal(2, run.Player.Object.Position.Z);
        run.RunUntil(() => run.Player.movePlayer, 5);
        AssertAt(door.posLeft, run.Player.Object.Position);
        Assert.False(door.open);
        Assert.Equal(score + 500, run.Prefs.GetInt(PrefKeys.Score));
        Assert.Equal(indicators - 1, run.Manager.doors);
        // The count doubles as the index of the last lit indicator: with 3 before the visit, doors
        // becomes 2 and gm_Doors[3] goes dark.
        Assert.False(run.Manager.gm_Doors[indicators].ActiveSelf);

        // The same push at the same door must not start a second visit, so stateStep stays empty.
        run.Host.Input.SetStick(0, 1);
        run.Host.RunSeconds(0.1);
        Assert.Equal("", run.Player.stateStep);
    }

    [Fact]
    public void HoldingTheOnScreenDownButtonCrouchesAndReleasingItLetsTheStickStand()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, -5);
        var down = run.Player.DownBtn!.Get<Downshaft.Engine.UI.RoundButton>()!;
        Assert.True(down.Object.ActiveSelf);
        run.Host.Input.SetPointer(down.Rect.Center, true);
        run.Host.RunSeconds(0.2);
        Assert.True(run.Player.sit);
        run.Host.Input.SetPointer(down.Rect.Center, false);
        // The pointer has to let go first; only then does the stick decide the stance.
        run.Host.Input.SetStick(0, 1);
        run.Host.RunSeconds(0.2);
        Assert.False(run.Player.sit);
    }
}
