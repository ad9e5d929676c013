using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

public class WayfindingTests
{
    // Inside the view (below the bar) there is no pointer; outside it, the pointer stands at the nearest inset
    // point of the view and its arrow turns towards the door.
    [Theory]
    [InlineData(640f, 400f, false, 0f, 0f, 0f)]
    [InlineData(300f, 900f, true, 300f, 720f - DoorPointers.Inset, 90f)]
    [InlineData(900f, 50f, true, 900f, DoorPointers.BarBottom + DoorPointers.Inset, -90f)]
    [InlineData(-200f, 400f, true, DoorPointers.Inset, 400f, 180f)]
    [InlineData(5f, 2000f, true, DoorPointers.Inset, 720f - DoorPointers.Inset, 91.7f)]
    public void APointerStandsAtTheEdgeNearestTheDoor(float x, float y, bool shown, float atX, float atY, float degrees)
    {
        bool pointed = DoorPointers.TryPoint(new Vector2(x, y), out var at, out float angle);

        Assert.Equal(shown, pointed);
        if (!shown)
            return;
        Assert.Equal(atX, at.X, 1);
        Assert.Equal(atY, at.Y, 1);
        Assert.Equal(degrees, angle * 180f / MathF.PI, 0);
    }

    [Fact]
    public void EachMarkedDoorOffTheViewHasAPointerUntilItIsVisited()
    {
        using var run = new LevelRun().Play();
        var pointers = run.Host.Find<DoorPointers>()!;
        var camera = run.Manager.Object.Get<Camera>()!;
        var doors = run.Host.Context.Scenes.FindAll<Sc_Door>();
        var below = doors.Where(d => camera.WorldToVirtual(d.Object.Position).Y > 720).ToList();
        Assert.NotEmpty(below);
        run.Host.Step();

        Assert.Equal(doors.Count(d => !OnView(camera, d)), pointers.Count);
        var door = below[0];
        var target = camera.WorldToVirtual(door.Object.Position);
        var shown = Enumerable.Range(0, pointers.Count).Select(pointers.Pointer).ToList();
        Assert.Contains(shown, p => MathF.Abs(p.At.X - target.X) < 1f && p.At.Y > 600 && p.Angle > 0);

        int before = pointers.Count;
        door.open = false;
        run.Host.Step();
        Assert.Equal(before - 1, pointers.Count);
    }

    [Fact]
    public void TheBarReadsTheFloorAndTheFloorsLeftToTheExit()
    {
        using var run = new LevelRun().Play();
        var readout = run.Host.Find<FloorReadout>()!;
        run.PlaceOnFloor(3, 4f);

        Assert.Equal("FLOOR 3", readout.Floor.Text);
        Assert.Equal(run.Player.endFloor - 2 + " TO EXIT", readout.Left.Text);
        run.PlaceOnFloor(run.Player.endFloor, 4f);
        Assert.Equal("1 TO EXIT", readout.Left.Text);
    }

    [Fact]
    public void TheInvisibilityRingEmptiesOverTheInvisibleTime()
    {
        using var run = new LevelRun().Play();
        var timer = run.Host.Find<InvisibilityTimer>()!;
        Assert.Equal(0f, timer.Left);

        run.Player.BtnInvisible();
        run.Host.Step();
        Assert.True(timer.Left > 0.95f);
        run.Host.RunSeconds(InvisibilityTimer.Duration / 2);
        Assert.Equal(0.5f, timer.Left, 1);
        run.RunUntil(() => !run.Player.Invisible, InvisibilityTimer.Duration);
        run.Host.Step();
        Assert.Equal(0f, timer.Left);
    }

    private static bool OnView(Camera camera, Sc_Door door)
    {
        var p = camera.WorldToVirtual(door.Object.Position);
        return p.X >= 0 && p.X <= 1280 && p.Y >= DoorPointers.BarBottom && p.Y <= 720;
    }
}
