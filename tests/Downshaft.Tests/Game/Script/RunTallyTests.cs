/*
 * Checks the run summary kept in the manager's tally and the strip of figures on the win panel.
 * One test lets a RoutePlayer win a whole level and compares the tally with evidence gathered
 * separately: indicators, stored score, played sounds and the clock. The others check that time
 * stands still on the start panel and during a pause, and how seconds are formatted.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Script;

public class RunTallyTests
{
    // A level fought through by the route's pilot: every figure of the summary agrees with what the level
    // itself shows for it (doors by the indicators, kills by the score, coins by the coin sound), and the win
    // panel's strip shows them.
    [Theory]
    [InlineData(SceneNames.Level1, 3)]
    [InlineData(SceneNames.Level3, 11)]
    public void TheSummaryCountsAWonFight(string scene, int seed)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = seed, LogFile = false });
        host.LoadScene(scene);
        var gm = host.Find<Sc_GameManager>()!;
        // Read before the fight, since visits lower it; doors is the index of the last indicator,
        // so the number of doors is one more.
        int marked = gm.doors + 1;
        var pilot = new RoutePlayer(Route.Through(scene));
        // NaN means play has not begun; the first frame with the start panel gone sets the time
        // once.
        double started = double.NaN;
        // Ends when the pilot reports it is done, or after 36000 frames so that a stuck route
        // fails instead of hanging.
        for (int frame = 0; frame < 60 * 600 && pilot.Update(host.Context); frame++)
        {
            host.Step();
            if (double.IsNaN(started) && !gm.panelStart.ActiveSelf)
                started = host.Context.Clock.Time;
        }
        Assert.True(gm.panelWin.ActiveSelf);
        var tally = gm.tally!;
        // Takes 500 per door and a fixed 300 off the score, leaving 100 per kill: 3100 points with
        // 4 doors gives 800, so 8 kills.
        int kills = (host.Prefs.GetInt(PrefKeys.Score) - 500 * marked - 300) / 100;
        string coinSound = host.Find<Sc_AudioManager>()!._Money!.Name;

        Assert.Equal(marked, tally.Doors);
        Assert.True(tally.Down >= kills + 1, $"{tally.Down} down, {kills} enemies shot and the boss");
        Assert.True(tally.Hits > kills, "the boss took no hit");
        Assert.True(tally.Shots >= tally.Hits && tally.Shots > 0);
        // Each coin sound stands for 15 coins.
        Assert.Equal(15 * host.Sounds.Count(s => s == coinSound), tally.Coins);
        Assert.InRange(tally.Seconds, 10f, (float)(host.Context.Clock.Time - started) + 0.1f);

        var strip = host.Find<RunFigures>()!;
        Assert.Same(gm.panelWin, strip.Object.Parent!.Parent);
        Assert.Equal(
            new[] { RunFigures.TimePlayed(tally.Seconds), $"{tally.Shots}", $"{tally.Hits}", $"{tally.Down}", $"{tally.Doors}", $"{tally.Coins}" },
            strip.Values.Select(v => v.Text));
    }

    [Fact]
    public void PausingAndTheStartPanelAreNotTimePlayed()
    {
        using var run = new LevelRun();
        run.Host.RunSeconds(1);
        // Play has not been called yet, so the start panel is still up and the second just run
        // must not count.
        Assert.Equal(0f, run.Manager.tally!.Seconds);

        run.Play();
        run.Manager.BtnPause();
        float held = run.Manager.tally.Seconds;
        run.Host.RunSeconds(2);
        Assert.Equal(held, run.Manager.tally.Seconds);
        run.Manager.BtnResume();
        run.Host.RunSeconds(2);
        Assert.Equal(held + 2f, run.Manager.tally.Seconds, 1);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 65.9 shows 1:05. Hours appear once needed, as 3725 is
    /// 3600 + 120 + 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(65.9f, "1:05")]
    [InlineData(3725f, "1:02:05")]
    public void TimePlayedReadsInMinutesAndSeconds(float seconds, string shown) =>
        Assert.Equal(shown, RunFigures.TimePlayed(seconds));
}
