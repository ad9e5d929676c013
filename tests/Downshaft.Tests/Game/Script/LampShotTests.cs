using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Game;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Script;

public class LampShotTests
{
    // Spots where the planned routes fought (the agent's floor, x and facing, the opponent's kind and x), each of
    // which used to black out a half of its floor. Every shot of the exchange crosses the floor to its wall under a
    // lamp: the agent's standing and crouched shots, which pass over a jumping opponent, and the opponent's high and
    // low shots, which the shield throws back past him. None of them may bring a lamp down.
    [Theory]
    [InlineData(SceneNames.Level1, 5, 5.86f, true, "Enemy2", -5.8f)]
    [InlineData(SceneNames.Level1, 8, -6.01f, false, "Enemy2", 3.4f)]
    [InlineData(SceneNames.Level1, 9, 0.8f, false, "Enemy1", 8f)]
    [InlineData(SceneNames.Level1, 10, -3.06f, true, "Enemy1", -8f)]
    [InlineData(SceneNames.Level2, 1, 6.93f, true, "Enemy1", -4f)]
    [InlineData(SceneNames.Level2, 6, 4.94f, true, "Enemy2", -3.04f)]
    [InlineData(SceneNames.Level3, 5, 7.1f, true, "Enemy2", -4f)]
    [InlineData(SceneNames.Level3, 14, -6.95f, false, "Enemy1", 6f)]
    [InlineData(SceneNames.Endless, 13, -4.6f, false, "Enemy2", 3.5f)]
    [InlineData(SceneNames.Endless, 8, 6.62f, true, "Enemy2", -4f)]
    public void ShotsAtAnOpponentLeaveEveryLampHanging(string scene, int floor, float agentX, bool facingLeft, string kind, float enemyX)
    {
        using var run = new LevelRun(scene).Play();
        run.Manager._EndCreateEnemy = true;
        run.Prefs.SetInt(PrefKeys.Shield, 2);
        run.PlaceOnFloor(floor, agentX);
        var p = run.Player;
        p.goalRot = facingLeft ? Quaternion.Identity : Rotations.Yaw(180);
        p.Object.LocalRotation = p.goalRot;
        var enemy = run.PutEnemy(floor, enemyX, kind == "Enemy1" ? 0 : EnemyBuilder.PoolSize);
        enemy._fire = int.MaxValue;
        var lamps = Lamps(run, floor);

        foreach (var shot in new[] { "opponent high", "opponent low", "agent standing", "agent crouched" })
        {
            enemy.SetAnimation(0, "jump", false);
            var bullet = Fire(run, shot, enemy, facingLeft);
            float from = bullet.Position.X, reach = from;
            for (int i = 0; i < 60 * 3 && bullet.Object.ActiveSelf && bullet.Object.Parent is null; i++)
            {
                run.Host.Step();
                if (bullet.Object.Parent is null)
                    reach = bullet.Position.X;
            }
            Assert.True(MathF.Abs(reach) > 8.5f, $"the {shot} shot from x {from} stopped at x {reach}, short of the wall");
            foreach (var lamp in lamps)
                Assert.True(lamp.Get<Body>()!.Type == BodyType.Static, $"the {shot} shot brought down the lamp at x {lamp.Position.X}");
            Assert.False(lamps[0].Parent!.GetChild(0).ActiveSelf || lamps[0].Parent!.GetChild(1).ActiveSelf, $"the {shot} shot darkened the floor");
            run.Host.Input.SetStick(0, 0);
            run.Host.RunSeconds(1);
        }
    }

    // A shot seen to meet a lamp brings it down, through its shade or its bulb; one that passes just under the
    // bulb leaves it hanging (heights of the bullet's centre, measured from the middle of the shade).
    [Theory]
    [InlineData("shade", 0f, true)]
    [InlineData("bulb", -0.12f, true)]
    [InlineData("just under the bulb", -0.25f, false)]
    public void AShotAimedAtALampBringsItDown(string where, float belowShade, bool down)
    {
        const int floor = 5;
        using var run = new LevelRun().Play();
        run.Manager._EndCreateEnemy = true;
        run.PlaceOnFloor(floor, -6);
        var lamp = run.Lamp(floor);
        run.ShootFrom(new Vector2(2, run.Player.posFloor[floor] + run.LampShadeHeight(floor) + belowShade), false, "Jump");
        run.Host.RunSeconds(0.6);
        Assert.True(down == (lamp.Get<Body>()!.Type == BodyType.Dynamic), $"a shot through the {where}: lamp down is not {down}");
        Assert.Equal(down, lamp.Parent!.GetChild(1).ActiveSelf);
    }

    private static List<SceneObject> Lamps(LevelRun run, int floor)
    {
        var lights = run.Host.Context.Scenes.FindObject("Floor" + floor)!.FindChild("Lights")!;
        return new[] { lights.FindChild("LampLeft")!, lights.FindChild("LampRight")! }.ToList();
    }

    // The agent fires through its own gun; the opponent's shot leaves its muzzle towards the agent and meets the
    // shield, which throws it back: the bullet that flies on is the thrown-back one.
    private static BulletFlight Fire(LevelRun run, string shot, Sc_Enemy enemy, bool facingLeft)
    {
        var p = run.Player;
        if (shot.StartsWith("agent", StringComparison.Ordinal))
        {
            run.Host.Input.SetStick(0, shot.EndsWith("crouched", StringComparison.Ordinal) ? -1 : 0);
            run.Host.RunSeconds(0.1);
            p.Fire();
            run.RunUntil(() => run.Flying<Sc_Bullet>().Count > 0, 0.5);
            return run.Flying<Sc_Bullet>()[0];
        }
        bool high = shot.EndsWith("high", StringComparison.Ordinal);
        float muzzle = (high ? Sc_Enemy.StandingMuzzle(enemy.enemyName) : Sc_Enemy.CrouchedMuzzle(enemy.enemyName))!.Value;
        var at = new Vector3(enemy.Object.Position.X + (facingLeft ? 0.7f : -0.7f), enemy.Object.Position.Y + muzzle, 0);
        Opponents.ShootFromHolder<Sc_BulletEnemy>(enemy._Bullets, at, b => b.SetStart(!facingLeft, high ? "Stand" : "Sit", enemy.numberEnemy));
        run.RunUntil(() => run.Flying<Sc_Bullet>().Count > 0, 2);
        return run.Flying<Sc_Bullet>()[0];
    }
}
