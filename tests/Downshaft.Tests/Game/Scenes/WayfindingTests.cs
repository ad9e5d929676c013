/*
 * Checks the three aids that tell the player where to go and how long an effect lasts: the door
 * pointers, the floor readout and the invisibility ring. The theory calls DoorPointers.TryPoint as
 * a pure calculation on view coordinates, without a scene. The facts play a LevelRun, fetch the
 * live component from its host, change the player or a door, and read the component back. Where a
 * door or the invisibility changes, a frame is stepped before the reading.
 */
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
        // The angle comes back in radians with y growing downwards, so a door straight below gives
        // +90 degrees and one above gives -90.
        bool pointed = DoorPointers.TryPoint(new Vector2(x, y), out var at, out float angle);

        Assert.Equal(shown, pointed);
        if (!shown)
            return;
        Assert.Equal(atX, at.X, 1);
        Assert.Equal(atY, at.Y, 1);
        // Precision 0 compares whole degrees: the 91.7 of the last case has to round to 92.
        Assert.Equal(degrees, angle * 180f / MathF.PI, 0);
    }

    [Fact]
    public void EachMarkedDoorOffTheViewHasAPointerUntilItIsVisited()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, 6f);
        run.Host.RunSeconds(3);
        var pointers = run.Host.Find<DoorPointers>()!;
        var camera = run.Manager.Object.Get<Camera>()!;
        var doors = run.Host.Context.Scenes.FindAll<Sc_Door>();
        // The door's top, as high above its centre as the centre is above the floor.
        Vector2 Top(Sc_Door d) => camera.WorldToVirtual(d.Object.Position with { Y = 2 * d.Object.Position.Y - d.posLeft.Y });
        // Top is used so that a door counts as below the view when even its upper edge is past
        // 720; one partly in sight is left out.
        var below = doors.Where(d => Top(d).Y > 720).ToList();
        var inSight = doors.Where(d => DoorPointers.OnView(camera.WorldToVirtual(d.Object.Position))).ToList();
        Assert.True(below.Count >= 2 && inSight.Count >= 1, "the fixture needs doors below the view and one in it");
        run.Host.Step();

        // Copied into a list, because the count from before the visit is compared again at the
        // end.
        var shown = Enumerable.Range(0, pointers.Count).Select(pointers.Pointer).ToList();
        foreach (var door in below)
        {
            float x = camera.WorldToVirtual(door.Object.Position).X;
            // A pointer carries no door, so the two are matched by x: within 1 unit of the door's,
            // near the bottom edge and turned downwards.
            Assert.Contains(shown, p => MathF.Abs(p.At.X - x) < 1f && p.At.Y > 600 && p.Angle > 0);
        }
        foreach (var door in inSight)
            Assert.DoesNotContain(shown, p => MathF.Abs(p.At.X - camera.WorldToVirtual(door.Object.Position).X) < 1f);

        // Clearing open stands for the visit, and exactly one pointer must go.
        below[0].open = false;
        run.Host.Step();
        Assert.Equal(shown.Count - 1, pointers.Count);
    }

    [Fact]
    public void TheBarReadsTheFloorAndTheFloorsLeftToTheExit()
    {
        using var run = new LevelRun().Play();
        var readout = run.Host.Find<FloorReadout>()!;
        run.PlaceOnFloor(3, 4f);

        Assert.Equal("FLOOR 4", readout.Floor.Text);
        // Floors count from 0 here: index 3 reads FLOOR 4, and the exit floor itself counts as 1
        // left, so endFloor - 3 + 1 = endFloor - 2.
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
        // Not exactly 1, since a frame of the invisible time may already have run off.
        Assert.True(timer.Left > 0.95f);
        run.Host.RunSeconds(InvisibilityTimer.Duration / 2);
        Assert.Equal(0.5f, timer.Left, 1);
        run.RunUntil(() => !run.Player.Invisible, InvisibilityTimer.Duration);
        // The wait ends as soon as the player's flag drops, so the timer gets one more frame to
        // follow it.
        run.Host.Step();
        Assert.Equal(0f, timer.Left);
    }
}
