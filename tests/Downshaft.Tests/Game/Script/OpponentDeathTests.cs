/*
 * Checks what follows when enemies and the boss are hit: score, coins, fading, return to the pool
 * and the opening of the exit. The tests stage opponents with the LevelRun helpers, then either
 * let a bullet or dynamite do its work over simulated time or call the boss's hit handler
 * directly. Score is read from preferences and coins from the scene's roots, at set moments,
 * because the coins appear some time after the death. The last test covers the boss copying the
 * agent's crouch.
 */
using System.Numerics;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Script;

public class OpponentDeathTests
{
    private static int Score(LevelRun run) => run.Prefs.GetInt(PrefKeys.Score);

    /// <summary>
    /// Inactive coins are skipped, so a collected or unused one doesn't count as a drop.
    /// </summary>
    private static List<Vector3> Coins(LevelRun run) =>
        run.Host.Context.Scenes.Roots.Where(o => o.Tag == "Money" && o.ActiveSelf).Select(o => o.Position).ToList();

    [Fact]
    public void AShotEnemyPays100LeavesACoinWhereItFellFadesAndGoesBackToItsPool()
    {
        using var run = new LevelRun();
        run.PlaceOnFloor(5, -6);
        run.Player.Invisible = true;
        var e = run.PutEnemy(5, 2);
        // The spawner is given this enemy as its current one so that the null check after the
        // death proves the reference was cleared.
        run.Spawner().enemy = e.Object;
        int before = Score(run);
        // The shot starts at x 0, 0.917 above the floor, and flies right to the enemy at x 2.
        run.ShootFrom(new Vector2(0, run.Player.posFloor[5] + 0.917f), false, "Jump");
        run.RunUntil(() => e._Death, 1);
        Assert.Equal(before + 100, Score(run));
        Assert.Null(run.Spawner().enemy);
        Assert.Empty(Coins(run));

        // The score is paid at the moment of death, but the coin follows within about a second.
        // The enemy fades after that, so the order of these waits matters.
        run.Host.RunSeconds(1.05);
        var coin = Assert.Single(Coins(run));
        Assert.Equal(e.Position.X, coin.X, 0.01f);
        run.Host.RunSeconds(0.5);
        Assert.Equal(0, e.co.Alpha, 0.01f);
        run.RunUntil(() => !e.Object.ActiveSelf, 4);
        // Alpha must be full again once the enemy is inactive, or it would come out of the pool
        // invisible the next time.
        Assert.Equal(1, e.co.Alpha, 0.01f);
        Assert.Equal(before + 100, Score(run));
    }

    [Fact]
    public void DynamiteKillsTheEnemiesOfItsFloorButNotOneOnAStairwayNorOneElsewhereAndPaysNothing()
    {
        using var run = new LevelRun();
        run.Manager._EndCreateEnemy = true;
        run.PlaceOnFloor(2, 0);
        var onFloor = run.PutEnemy(3, -6, 0);
        var jumping = run.PutEnemy(3, 5, 1);
        jumping.SetAnimation(0, "jump", false);
        var onStairs = run.PutEnemy(3, -3, 2);
        onStairs._Step = true;
        var below = run.PutEnemy(4, 0, 3);
        // Index 4 is never put on the floor, so it stays inactive although its floor number
        // matches the blast. It shows that the blast passes over pooled enemies and doesn't wake
        // them.
        var parked = run.Pooled()[4];
        parked._Floor = 3;
        foreach (var e in new[] { onFloor, jumping, onStairs, below })
            e._fire = int.MaxValue;
        int before = Score(run);

        // Picks the charge whose height is within 0.5 of floor 3's surface. Single throws unless
        // exactly one matches, so a changed layout fails here and not in a later check.
        var charge = run.Host.Find<Sc_DynamiteManager>()!._dynamites.Single(d => d.Object.Position.Y > run.Player.posFloor[3] - 0.5f && d.Object.Position.Y < run.Player.posFloor[3] + 0.5f);
        charge.SetDynamite(3);
        run.Host.RunSeconds(4.0);

        Assert.True(onFloor._Death);
        Assert.True(jumping._Death);
        Assert.False(onStairs._Death);
        Assert.False(below._Death);
        Assert.False(parked.Object.ActiveSelf);
        Assert.False(parked._Death);
        Assert.False(run.Player._Death);
        Assert.Equal(before, Score(run));
        run.Host.RunSeconds(1.1);
        // The two enemies killed leave a coin each, even though the blast adds nothing to the
        // score.
        Assert.Equal(2, Coins(run).Count);
    }

    [Fact]
    public void TheBossPays300DropsThreeCoinsAndOpensTheExitOnceTheDoorsAreDone()
    {
        using var run = new LevelRun();
        var gm = run.Manager;
        // CheckDoor has to lower doors on each call for this loop to end, which happens once the
        // count is below zero. Even then the lift stops at floor 3 until the boss is dead.
        while (gm.doors >= 0)
            gm.CheckDoor();
        Assert.Equal(3, gm.Sc_elevators[0].max_Floor);
        run.Player.Invisible = true;
        run.PlaceOnFloor(14, -3);
        var boss = run.Boss();
        run.RunUntil(() => boss.stateWalkStart == 2, 8);
        int before = Score(run);
        var bullet = run.ShootFrom(new Vector2(4, run.Player.posFloor[14] + 0.917f), false, "Jump");
        // 0.01 is already below the 0.028 limit, so the single hit that follows is fatal. The hit
        // handler is called directly, without waiting for the bullet to arrive.
        boss._health = 0.01f;
        boss.CheckHitBulletPlayer(bullet.Object, "Jump", run.Player.Bullet);

        Assert.Equal(Sc_Boss.ItemState.Die, boss._State);
        Assert.True(run.Player.dieBoss);
        Assert.Equal(before + 300, Score(run));
        Assert.Equal(4, gm.Sc_elevators[0].max_Floor);
        Assert.True(gm.Object.Get<Sc_Camera>()!.allowEndFloor);
        Assert.False(bullet.Object.ActiveSelf);

        run.Host.RunSeconds(1.25);
        var coins = Coins(run).Select(c => c.X).Order().ToList();
        // Roots come in no particular x order, hence the sort, and rounding absorbs float error.
        // The coins lie 0.7 apart around x 7.
        Assert.Equal(new[] { 6.3f, 7f, 7.7f }, coins.Select(x => MathF.Round(x, 2)));
        run.RunUntil(() => !boss.Object.IsAlive, 3);
    }

    // From 0.35 each hit takes the level's share, and the boss falls once less than 0.028 is left. The endless
    // scene's levels count from its first: its first, its second, and one with the default values.
    public static TheoryData<string, int, int> BossHits()
    {
        int endless = LevelMap.FirstLevelOf(SceneNames.Endless);
        return new()
        {
            { SceneNames.Level1, 1, 4 }, { SceneNames.Level2, 2, 5 }, { SceneNames.Level3, 3, 6 },
            { SceneNames.Endless, endless, 7 }, { SceneNames.Endless, endless + 1, 8 }, { SceneNames.Endless, endless + 5, 8 },
        };
    }

    [Theory]
    [MemberData(nameof(BossHits))]
    public void TheBossTakesAsManyHitsAsItsLevelSays(string scene, int level, int hits)
    {
        // The level number is stored before the run is built, so the boss sees it from the start.
        using var run = new LevelRun(scene, prepare: p => p.SetInt(PrefKeys.Level, level));
        var boss = run.Boss();
        boss.Object.SetActive(true);
        int taken = 0;
        // The cap of 20 keeps a boss that won't die from hanging the test; it then fails on the
        // hit count.
        while (boss._State != Sc_Boss.ItemState.Die && taken < 20)
        {
            var bullet = run.ShootFrom(new Vector2(0, 0), false, "Jump");
            boss.CheckHitBulletPlayer(bullet.Object, "Jump", run.Player.Bullet);
            taken++;
            // The health value doubles as the local x of the _gmHealth object, so the two must
            // match after every hit, including the fatal one that leaves 0.
            Assert.Equal(boss._health, boss._gmHealth.LocalPosition.X);
            if (boss._State != Sc_Boss.ItemState.Die)
                Assert.Equal(Sc_Boss.ItemState.Die2, boss._State);
            run.Host.RunSeconds(0.6);
        }
        Assert.Equal(hits, taken);
        Assert.Equal(0, boss._health);
    }

    [Fact]
    public void ACrouchingAgentMakesTheBossCrouchAndFireLow()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(14, -3);
        var boss = run.Boss();
        run.RunUntil(() => boss.stateWalkStart == 2, 8);
        run.Host.Input.SetStick(0, -1);
        run.RunUntil(() => boss._State == Sc_Boss.ItemState.Sit, 20);
        // The state alone isn't enough: the bullet must carry the low stance too.
        run.RunUntil(() => run.Flying<Sc_BulletBoss>().Count > 0, 1);
        Assert.Equal("Sit", run.Flying<Sc_BulletBoss>()[0]._state);
    }
}
