using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Tests.Game.Script;

namespace Downshaft.Tests.Game.Scenes;

public class DarkFloorDepthTests
{
    // What gives light (a lit fuse, a blast, the flash of a shot) is drawn over a floor gone dark, where the
    // lamp's shadow would otherwise swallow it; smaller depths are drawn later, in front.
    [Theory]
    [InlineData("fuse")]
    [InlineData("blast")]
    [InlineData("agent's flash")]
    [InlineData("enemy's flash")]
    [InlineData("boss's flash")]
    public void LightsShowOverADarkenedFloor(string what)
    {
        using var run = new LevelRun();
        var charge = run.Host.Find<Sc_DynamiteManager>()!._dynamites[0];
        var storey = charge.Object.Parent!;
        float dark = storey.FindChild("Lights")!.FindChild("DarkLeft")!.Position.Z;
        float depth = what switch
        {
            "fuse" => Depth(charge.fuse!),
            "blast" => Depth(charge._Fire!),
            "agent's flash" => run.Player.Bullet.Get<MuzzleFlash>()!.Depth,
            "enemy's flash" => run.Pooled()[0]._Bullets.Get<MuzzleFlash>()!.Depth,
            _ => run.Boss()._Bullets.Get<MuzzleFlash>()!.Depth,
        };
        Assert.True(depth < dark, $"the {what} at depth {depth} is drawn under the darkness at {dark}");
    }

    private static float Depth(SceneObject shown) => shown.Get<PictureRenderer>()!.Depth;
}
