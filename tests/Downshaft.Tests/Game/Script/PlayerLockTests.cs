using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class PlayerLockTests
{
    // Fire held down empties the gun while its bullets are still crossing the floor: those shots fire nothing,
    // but the gun frees itself after each one and fires again once bullets are back.
    [Fact]
    public void FiringFasterThanTheBulletsComeBackNeverLocksTheGun()
    {
        using var run = new LevelRun().Play();
        run.Manager._EndCreateEnemy = true;
        run.PlaceOnFloor(2, 8.5f);
        var p = run.Player;
        p.goalRot = System.Numerics.Quaternion.Identity;
        int fewest = int.MaxValue;
        for (int i = 0; i < 12; i++)
        {
            run.RunUntil(() => p.bfire == 0 && !p.attack, 1);
            p.Fire();
            run.Host.RunSeconds(0.06);
            fewest = Math.Min(fewest, p.Bullet.ChildCount);
        }
        Assert.Equal(0, fewest);
        run.Host.RunSeconds(2);
        Assert.Equal(0, p.bfire);
        int shots = run.Host.Sounds.Count(s => s == "fire");
        p.Fire();
        run.Host.RunSeconds(0.1);
        Assert.Equal(shots + 1, run.Host.Sounds.Count(s => s == "fire"));
    }

    // A jump pressed the moment the last one ended plays its animation again, so it ends as well.
    [Fact]
    public void AJumpRightAfterAJumpEndsToo()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, 6);
        var p = run.Player;
        p.Jump();
        run.RunUntil(() => !p.jump, 3);
        p.Jump();
        Assert.True(p.jump);
        run.RunUntil(() => !p.jump, 3);
        p.Fire();
        Assert.True(p.attack);
    }
}
