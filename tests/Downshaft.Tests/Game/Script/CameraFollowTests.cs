/*
 * Checks the height of the level camera when its target is far below: it rests exactly on endFloor
 * while the exit is shut, and once allowEndFloor is set it eases down and rests on endFloor2.
 */
using System.Numerics;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class CameraFollowTests
{
    [Fact]
    public void CameraStopsAtItsFloorLimitUntilTheExitOpensThenSinksSlowly()
    {
        using var run = new LevelRun();
        var camera = run.Manager.Object.Get<Sc_Camera>()!;
        camera.target = run.Host.Context.Scenes.Create("Marker");
        camera.target.Position = new Vector3(5, -80, -4);
        run.Host.RunSeconds(4);
        Assert.Equal(camera.endFloor, run.Manager.Object.Position.Y);
        Assert.Equal(camera.offset.X, run.Manager.Object.Position.X, 3);

        float limit2 = camera.endFloor2;
        camera.allowEndFloor = true;
        float before = run.Manager.Object.Position.Y;
        run.StepPhysics();
        float after = run.Manager.Object.Position.Y;
        // One physics step closes 1.5 % of the gap to the target's height plus offset.Y, so a gap
        // of 40 units gives a step of 0.6.
        float expected = before + (-80 + camera.offset.Y - before) * 0.015f;
        Assert.Equal(expected, after, 3);
        run.Host.RunSeconds(20);
        Assert.Equal(limit2, run.Manager.Object.Position.Y);
    }
}
