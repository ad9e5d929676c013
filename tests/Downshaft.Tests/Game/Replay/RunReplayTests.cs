using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;
using Downshaft.Tests.Game;

namespace Downshaft.Tests.Game.Replay;

public class RunReplayTests
{
    // A run recorded while the pilot plays a level to its win panel replays, in a fresh host whose store is in memory
    // and whose random source was seeded otherwise, to exactly the same score, coins and level.
    [Theory]
    [InlineData(SceneNames.Level1, 3)]
    [InlineData(SceneNames.Level2, 5)]
    [InlineData(SceneNames.Level3, 11)]
    [InlineData(SceneNames.Endless, 10)]
    public void ARecordedRunReplaysToTheSameEnd(string scene, int seed)
    {
        var run = RunRecordings.PlayAndRecord(scene, seed);
        Assert.Equal(RunOutcome.Won, run.End.Outcome);
        Assert.True(run.End.Score > 0);

        var replayed = RunRecordings.Replay(RunFile.Parse(run.ToBytes(), "run"), seed + 1000);

        Assert.Equal(run.End, replayed.End);
        Assert.Equal(run.EndDraws, replayed.EndDraws);
        Assert.Equal(run.FrameCount, replayed.FrameCount);
    }

    // An interstitial after the pause panel holds the game, which a replay (offline, with no ads) does not: the run is
    // marked, and the runs folder does not offer it to watch.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_held_by_a_full_screen_ad_is_marked_and_not_offered_to_watch(bool pause)
    {
        RunFile? run = null;
        var recorder = new RunRecorder(r => run = r);
        using (var host = new HeadlessHost(Online.Options(Online.Always)))
        {
            recorder.Attach(host.Context);
            host.LoadScene(SceneNames.Level1);
            var pilot = new RoutePlayer(Route.Through(SceneNames.Level1));
            for (int frame = 0; frame < 60 * 8; frame++)
            {
                pilot.Update(host.Context);
                recorder.BeforeFrame(HeadlessHost.FrameSeconds);
                host.Step();
            }
            var gm = host.Find<Sc_GameManager>()!;
            if (pause)
            {
                gm.BtnPause();
                gm.BtnResume();
            }
            for (int frame = 0; frame < 60; frame++)
            {
                recorder.BeforeFrame(HeadlessHost.FrameSeconds);
                host.Step();
            }
            Assert.Equal(pause, host.Context.Ads.IsShowingFullScreen);
            recorder.Close();
        }
        Assert.Equal(pause, run!.ShowedFullScreenAd);

        using var temp = new TempFolder();
        var folder = new RunFolder(temp.Path);
        folder.Save(RunRecordings.With(run, name: "Ann", end: run.End with { Outcome = RunOutcome.Lost }));
        folder.Flush();
        Assert.Equal(!pause, folder.Find("Ann", run.End.Score) != null);
    }
}
