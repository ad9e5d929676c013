using Downshaft.Game;
using Downshaft.Game.Art;
using Downshaft.Tests.Game.Script;

namespace Downshaft.Tests.Game.Scenes;

public class BossHealthBarTests
{
    // At rest the bar's bottom clears the hat's joint by about 0.39; a jump lifts the body 0.74 at its height.
    private const float Clearance = 0.3f;

    // The bar stays clear of the hat and inside the boss's storey, and it is drawn in front of the floor slab that
    // it reaches at the top of the jump.
    [Fact]
    public void TheBarStaysAboveTheHeadThroughTheBossesJump()
    {
        using var run = new LevelRun().Play();
        run.Player.Invisible = true;
        run.PlaceOnFloor(14, -3);
        var boss = run.Boss();
        run.RunUntil(() => boss.stateWalkStart == 2, 8);
        var bar = boss.gmHealth.Get<BossHealthBar>()!;
        Assert.Equal(boss.gmHealth.Position.Y, bar.Centre.Y, 3);
        Assert.True(bar.Depth < BuildingBuilder.SlabZ, "the bar is drawn behind the floor slabs");
        float nextFloor = boss.Position.Y + run.Player.posFloor[13] - run.Player.posFloor[14];

        boss.DetectBullet = 100;
        boss.BoxBulletPlayer("Sit");
        Assert.Equal(Sc_Boss.ItemState.Jump, boss._State);
        float highest = 0;
        while (boss._State == Sc_Boss.ItemState.Jump)
        {
            run.Host.Step();
            float hat = boss.Position.Y + boss.skA.BoneFrame("hat").Translation.Y;
            float bottom = bar.Centre.Y - BossHealthBarArt.Height / 2f;
            Assert.True(bottom - hat >= Clearance, $"the bar's bottom {bottom:0.00} is {bottom - hat:0.00} above the hat at {hat:0.00}");
            Assert.True(bottom + BossHealthBarArt.Height <= nextFloor + 1e-4f, "the bar rose out of the boss's storey");
            highest = MathF.Max(highest, hat - boss.Position.Y);
        }
        Assert.True(highest > 2.2f, "the jump never lifted the boss");
        Assert.Equal(boss.gmHealth.Position.Y, bar.Centre.Y, 3);
    }
}
