using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Tests.Game.Script;

namespace Downshaft.Tests.Game.Scenes;

public class DarkFloorDepthTests
{
    // What gives light (a lit fuse, a blast, the flash of a shot, the bullets, a coin, a marked door's lamp), the sign
    // over the agent's head at a stairway, and the characters' second look, are drawn over a floor gone dark, where
    // the lamp's shadow would otherwise swallow them; smaller depths are drawn later, in front.
    [Theory]
    [InlineData("fuse")]
    [InlineData("blast")]
    [InlineData("agent's flash")]
    [InlineData("enemy's flash")]
    [InlineData("boss's flash")]
    [InlineData("stair sign")]
    [InlineData("agent's bullet")]
    [InlineData("enemy's bullet")]
    [InlineData("boss's bullet")]
    [InlineData("coin")]
    [InlineData("marked door's lamp")]
    [InlineData("agent's silhouette")]
    [InlineData("enemy's silhouette")]
    [InlineData("boss's silhouette")]
    public void LightsShowOverADarkenedFloor(string what)
    {
        using var run = new LevelRun().Play();
        var charge = run.Host.Find<Sc_DynamiteManager>()!._dynamites[0];
        var storey = charge.Object.Parent!;
        float dark = storey.FindChild("Lights")!.FindChild("DarkLeft")!.Position.Z;
        float depth = what switch
        {
            "fuse" => Depth(charge.fuse!),
            "blast" => Depth(charge._Fire!),
            "agent's flash" => run.Player.Bullet.Get<MuzzleFlash>()!.Depth,
            "enemy's flash" => run.Pooled()[0]._Bullets.Get<MuzzleFlash>()!.Depth,
            "boss's flash" => run.Boss()._Bullets.Get<MuzzleFlash>()!.Depth,
            "agent's bullet" => BulletDepth(run.Player.Bullet),
            "enemy's bullet" => BulletDepth(run.Pooled()[0]._Bullets),
            "boss's bullet" => BulletDepth(run.Boss()._Bullets),
            "coin" => run.Host.Context.Scenes.Find<Coin>(includeInactive: true)!.Depth,
            "marked door's lamp" => run.Host.Find<Sc_Door>()!.doors.Min(d => d.Depth),
            "agent's silhouette" => run.Player.Object.Get<DarkSilhouette>()!.Depth,
            "enemy's silhouette" => run.Pooled()[0].Object.Get<DarkSilhouette>()!.Depth,
            "boss's silhouette" => run.Boss().Object.Get<DarkSilhouette>()!.Depth,
            _ => StairSign(run).Depth,
        };
        Assert.True(depth < dark, $"the {what} at depth {depth} is drawn under the darkness at {dark}");
    }

    // The sign at the first stairhead of Level1, where Down takes the stairs.
    private static PictureRenderer StairSign(LevelRun run)
    {
        var floor = LevelLayoutLoader.Load(SceneNames.Level1).Floors.First(f => f.Stairs.Count > 0);
        run.PlaceOnFloor(floor.Number, floor.Stairs[0].UpperTrigger.X);
        var sign = run.Host.Find<UseCue>()!.Renderer;
        Assert.True(sign.Enabled, "no sign at the stairhead");
        return sign;
    }

    private static float BulletDepth(SceneObject holder) => holder.GetChild(0).Get<PictureRenderer>()!.Depth;

    private static float Depth(SceneObject shown) => shown.Get<PictureRenderer>()!.Depth;
}
