using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class FightMashingTests
{
    private static readonly string[] Buttons =
    {
        InputButtons.Fire, InputButtons.Fire, InputButtons.Jump, InputButtons.Down, InputButtons.Invisible,
        InputButtons.Pause, InputButtons.Submit, InputButtons.Cancel, InputButtons.Help,
    };

    // Ten minutes of random play per level with every opponent and the boss in play: nothing throws, the store
    // stays in range, no enemy is left waiting behind a door it is not being walked out of, and no enemy is in
    // two spawn slots at once.
    [Theory]
    [InlineData(SceneNames.Level1, 1)]
    [InlineData(SceneNames.Level2, 2)]
    [InlineData(SceneNames.Level3, 3)]
    [InlineData(SceneNames.Endless, 4)]
    public void TenMinutesOfMashingKeepTheFightAndTheStoreSound(string scene, int seed)
    {
        // Coins enough for every continue, so that the lose panel's Enter sends the agent back into the fight.
        using var run = new LevelRun(scene, seed, p =>
        {
            p.SetInt(PrefKeys.Health, 2);
            p.SetInt(PrefKeys.Money, 1_000_000);
        });
        var random = new Random(seed);
        var spawner = run.Spawner();
        var behindDoorSince = new Dictionary<Sc_Enemy, double>();
        for (int frame = 0; frame < 60 * 600; frame++)
        {
            if (frame % 12 == 0)
                run.Host.Input.SetStick(random.Next(-1, 2), random.Next(-1, 2));
            if (random.Next(6) == 0)
                run.Host.Input.Press(Buttons[random.Next(Buttons.Length)]);
            // A paused game holds still: let it go on now and then, and every 20 s put the agent on another floor, as
            // a respawn would, so that the random play meets the opponents of every floor.
            if (frame % 300 == 0 && run.Host.Context.Clock.TimeScale == 0)
                run.Manager.BtnResume();
            if (frame % 1200 == 600 && run.Player.movePlayer && !run.Player._Death)
                run.PlaceOnFloor(random.Next(1, run.Player.endFloor + 1), random.Next(-4, 5));
            run.Host.Step();

            var prefs = run.Prefs;
            Assert.InRange(prefs.GetInt(PrefKeys.Health), 0, 2);
            Assert.InRange(prefs.GetInt(PrefKeys.Shield), 0, 2);
            Assert.True(prefs.GetInt(PrefKeys.Score) >= 0);
            Assert.True(prefs.GetInt(PrefKeys.Money) >= 0);
            var slots = new[] { spawner.enemy, spawner.enemy2, spawner.enemy3 }.Where(s => s != null).ToList();
            Assert.Equal(slots.Count, slots.Distinct().Count());
            if (frame % 30 == 0)
                CheckNoneLeftBehindDoors(run, slots, behindDoorSince);
        }
        Assert.True(run.Host.Log.Count(l => l.StartsWith("CreateEnemy", StringComparison.Ordinal)) > 20, "too few enemies came to make this a fight");
    }

    // A placed enemy waits behind its door only while its leaf slides open: never for long outside a slot.
    private static void CheckNoneLeftBehindDoors(LevelRun run, List<Downshaft.Engine.Core.SceneObject?> slots, Dictionary<Sc_Enemy, double> since)
    {
        double now = run.Host.Context.Clock.Time;
        foreach (var e in run.Pooled())
        {
            bool waiting = e.Object.ActiveSelf && !e._Death && e.Position.Z == 3;
            if (!waiting)
            {
                since.Remove(e);
                continue;
            }
            if (!since.TryGetValue(e, out double from))
                since[e] = from = now;
            Assert.True(slots.Contains(e.Object) || now - from < 3, $"{e.Object.Name} was left behind its door");
        }
    }

    [Fact]
    public void LoadingTheSceneAgainWhileADoorSlidesOpenLeavesNothingHalfDone()
    {
        using var run = new LevelRun();
        run.PlaceOnFloor(5, 0);
        var old = run.Spawner();
        run.RunUntil(() => old.enemy != null, 3);
        run.Host.LoadScene(SceneNames.Level1);
        run.Host.RunSeconds(3);
        var fresh = run.Host.Find<Sc_EnemyManager>()!;
        Assert.NotSame(old, fresh);
        Assert.All(fresh.Enemy1.Concat(fresh.Enemy2), e => Assert.False(e.ActiveSelf));
    }
}
