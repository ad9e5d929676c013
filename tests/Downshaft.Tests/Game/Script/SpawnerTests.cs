/*
 * Checks when and where the spawner brings out enemies and the boss. Placing the agent on a floor
 * counts as an arrival; after a delay an enemy is taken from a pool, set behind a door and walked
 * out, and more follow while the agent stays. The fields enemy and enemy3 hold an enemy only while
 * it is coming out, so the tests watch them turn non-null and null again. Timings are measured on
 * the host's clock with small tolerances.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class SpawnerTests
{
    private static double Now(LevelRun run) => run.Host.Context.Clock.Time;

    // Floor 5 of Level1 has no charge; the invisible agent keeps the enemies from chasing or firing.
    private static LevelRun OnFloorFive(out double arrived)
    {
        // The caller owns the returned run and has to dispose it.
        var run = new LevelRun();
        run.Player.Invisible = true;
        run.PlaceOnFloor(5, 0);
        arrived = Now(run) - 0.1;
        return run;
    }

    [Fact]
    public void AnArrivalBringsAnEnemyOutOfADoorOfThatFloorAfterTheLevelsDelay()
    {
        using var run = OnFloorFive(out double arrived);
        var spawner = run.Spawner();
        Assert.Equal(1.0f, spawner.makeEnemy1);

        run.RunUntil(() => spawner.enemy != null, 3);
        var e = spawner.enemy!.Get<Sc_Enemy>()!;
        Assert.InRange(Now(run) - arrived, 1.0, 1.1);
        // The list starts at floor 1, so floor 5 is at index 4.
        var floor = spawner._Floors[4];
        var door = floor.DoorLeft.Concat(floor.DoorRight).Single(d => MathF.Abs(d.Position.X - e.Position.X) < 0.01f);
        Assert.True(Sc_Floor.IsUsable(door));
        float doorX = door.Position.X;
        Assert.Equal(run.Player.posFloor[5], e.Position.Y, 0.01f);
        // Depth 3 is behind the wall; the enemy reaches the agent's plane at -4 only when it has
        // walked out.
        Assert.Equal(3, e.Position.Z);
        Assert.Equal(5, e._Floor);
        Assert.False(e.firstLook);

        // The leaf slides 1.1 units at 1 unit a second, then the enemy walks half a unit out in front of the wall.
        run.RunUntil(() => e.firstLook, 3);
        // 1.0 of delay and 1.1 of sliding make 2.1 seconds, and the walk out takes about another
        // half.
        Assert.InRange(Now(run) - arrived, 2.55, 2.75);
        bool left = floor.DoorLeft.Contains(door);
        Assert.Equal(doorX + (left ? -0.5f : 0.5f), e.Position.X, 0.02f);
        Assert.Equal(-4, e.Position.Z);
        Assert.Null(spawner.enemy);
        Assert.Equal(spawner._Dis, door.LocalPosition.X, 0.02f);
        run.Host.RunSeconds(2.5);
        Assert.Equal(0, door.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void WhileTheAgentStaysAStreamFollowsAndItStopsWhenTheAgentLeaves()
    {
        using var run = OnFloorFive(out double arrived);
        var spawner = run.Spawner();
        run.RunUntil(() => spawner.enemy3 != null, 10);
        // The stream's first enemy comes 6 seconds after the arrival's own, which came at 1.0 to
        // 1.1.
        Assert.InRange(Now(run) - arrived, 1.0 + 6.0, 1.1 + 6.0);
        var second = spawner.enemy3!;
        // Waits for the slot to empty first, so that the next wait sees a later enemy and not the
        // same one.
        run.RunUntil(() => spawner.enemy3 is null, 3);
        run.RunUntil(() => spawner.enemy3 != null && spawner.enemy3 != second, 10);
        Assert.Equal(5, spawner.enemy3!.Get<Sc_Enemy>()!._Floor);

        run.PlaceOnFloor(6, 0);
        // Enemies already out may remain on floor 5; only those that become active after this
        // snapshot are judged.
        var beforeLeaving = run.Pooled().Where(p => p.Object.ActiveSelf).ToHashSet();
        run.Host.RunSeconds(20);
        Assert.All(run.Pooled().Where(p => p.Object.ActiveSelf && !beforeLeaving.Contains(p)), p => Assert.NotEqual(5, p._Floor));
    }

    [Fact]
    public void ArrivalsBelowTheBossFloorOrWithEightEnemiesInPlaySpawnNothing()
    {
        using var run = new LevelRun();
        var spawner = run.Spawner();
        spawner.MakeEnemy(spawner.bossFloor + 1, true);
        run.Host.RunSeconds(3);
        Assert.Equal(0, spawner.EnemiesPresent());

        // Eight enemies from x -6 to 1 fill the limit, so the arrival below must add none.
        for (int i = 0; i < 8; i++)
            run.PutEnemy(0, -6 + i, i);
        spawner.MakeEnemy(2, true);
        run.Host.RunSeconds(3);
        Assert.Equal(8, spawner.EnemiesPresent());
        Assert.Null(spawner.enemy);
    }

    [Theory]
    [InlineData(-3f, 11f, 7f)]
    [InlineData(0f, 11f, 7f)]
    [InlineData(2f, -11f, -7f)]
    public void TheBossComesOnceFromTheSideAwayFromTheAgentAndEnemiesStillCome(float agentX, float appearsAt, float post)
    {
        using var run = new LevelRun();
        run.Player.Invisible = true;
        var boss = run.Boss();
        var spawner = run.Spawner();
        run.PlaceOnFloor(14, agentX);
        Assert.True(boss.Object.ActiveSelf);
        Assert.Equal(appearsAt, boss.Position.X, 0.2f);
        // The log names the way the boss walks, not its side: from 11 it heads to 7, which is
        // Left.
        Assert.Contains(run.Host.Log, l => l == "Boss  " + (appearsAt > 0 ? "Left" : "Right"));
        run.RunUntil(() => boss.stateWalkStart == 2, 8);
        Assert.Equal(post, boss.Position.X, 0.001f);
        Assert.Equal(Sc_Boss.ItemState.Idle, boss._State);
        Assert.Contains(run.Pooled(), e => e.Object.ActiveSelf && e._Floor == 14);

        // Leaving the floor and coming back must not bring the boss in again or move it from its
        // post.
        run.PlaceOnFloor(13, agentX);
        run.PlaceOnFloor(14, agentX);
        Assert.Equal(post, boss.Position.X, 0.001f);
        Assert.False(spawner.makeBoss);
    }

    [Fact]
    public void AnEnemyKilledBehindItsDoorIsForgottenAndTheStreamGoesOn()
    {
        using var run = OnFloorFive(out _);
        var spawner = run.Spawner();
        run.RunUntil(() => spawner.enemy3 != null, 10);
        var hidden = spawner.enemy3!.Get<Sc_Enemy>()!;
        // Dying in hiding has to clear the slot, or the stream would go on waiting for an enemy
        // that never comes out.
        hidden.DeathDynamite();
        Assert.Null(spawner.enemy3);
        Assert.Equal(-4, hidden.Position.Z);
        int na = spawner.na;
        run.Host.RunSeconds(2);
        Assert.Equal(na + 1, spawner.na);
        run.RunUntil(() => spawner.enemy3 != null, 8);
    }

    [Fact]
    public void ThePoolsNeverHandOutAnEnemyStillInPlay()
    {
        using var run = new LevelRun();
        var spawner = run.Spawner();
        var door = spawner._Floors[0].DoorLeft[0];
        int n = spawner.Enemy1.Count + spawner.Enemy2.Count;
        var placed = new List<Sc_Enemy>();
        // Two calls more than the pools hold; clearing the slot each time makes a refused call
        // show as null.
        for (int i = 0; i < n + 2; i++)
        {
            spawner.enemy = null;
            spawner.CreateEnemy(door, "Left");
            if (spawner.enemy != null)
                placed.Add(spawner.enemy.Get<Sc_Enemy>()!);
        }
        Assert.Equal(n, placed.Count);
        Assert.Equal(n, placed.Distinct().Count());
        Assert.Equal(n, spawner.EnemiesPresent());
    }

    [Fact]
    public void NoEnemyIsPlacedOnceTheControllerHasStoppedSpawning()
    {
        using var run = new LevelRun();
        var spawner = run.Spawner();
        run.Manager._EndCreateEnemy = true;
        spawner.MakeEnemy2(3, false);
        // The delayed step still runs and writes its log line, but the flag set above keeps it
        // from placing anyone.
        run.Host.RunSeconds(1);
        Assert.Equal(0, spawner.EnemiesPresent());
        Assert.False(spawner._let);
        Assert.Contains("CreateEnemy2", run.Host.Log);
    }
}
