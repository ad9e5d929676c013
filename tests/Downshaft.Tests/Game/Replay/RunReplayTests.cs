using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;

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
}
