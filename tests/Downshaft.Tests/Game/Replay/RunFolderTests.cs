/*
 * Saves runs of chosen name, score and start minute to a RunFolder in a temporary directory, then
 * checks which files remain and how a failed write is reported. One short recording is the body of
 * each run, and Run changes only its labels and end. Both tests call Flush before they look at the
 * result.
 */
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

public sealed class RunFolderTests : IDisposable
{
    private static readonly RunFile Recorded = RunRecordings.Short(SceneNames.Level1, 2, seconds: 1);
    private static readonly DateTime T0 = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static RunFile Run(string name, int score, int minute, string? version = null) =>
        RunRecordings.With(Recorded, version, new RunEnd(score, 0, 1, RunOutcome.Lost), name, T0.AddMinutes(minute));

    // The last 20 runs stay, and so does the best run of each name however old; older files go, those another
    // version wrote among them.
    [Fact]
    public void The_folder_keeps_the_last_runs_and_the_best_of_each_name()
    {
        var folder = new RunFolder(_temp.Path);
        var runs = new List<RunFile> { Run("Old", 50, -1, version: "0.9.0"), Run("Bea", 5000, 0), Run("Bea", 100, 1), Run("Ann", 10, 2), Run("Ann", 9000, 3) };
        // Makes 31 runs in all. With 20 kept by age, indexes 11 to 30 (minutes 10 to 29) stay, so
        // Bea's 5000 at index 1 and Ann's 9000 at index 4 can stay only as bests.
        for (int i = 4; i < 30; i++)
            runs.Add(Run("Ann", 10 * i, i));
        foreach (var run in runs)
            folder.Save(run);
        folder.Flush();

        var kept = new RunFolder(_temp.Path).Runs().Select(r => (r.Name, r.End.Score, r.Started)).ToHashSet();
        var expected = runs.Skip(runs.Count - RunFolder.KeepLast).Append(runs[1]).Append(runs[4])
            .Select(r => (r.Name, r.End.Score, r.Started)).ToHashSet();
        Assert.Equal(expected, kept);
        // The sets above would hide a duplicate file, so the files are counted too.
        Assert.Equal(RunFolder.KeepLast + 2, Directory.GetFiles(folder.Path).Length);
        Assert.NotNull(folder.Find("Bea", 5000));
        Assert.Null(folder.Find("Bea", 100));
    }

    [Fact]
    public void A_run_that_cannot_be_written_is_said_once()
    {
        File.WriteAllText(Path.Combine(_temp.Path, RunFolder.FolderName), "a file where the folder should be");
        var folder = new RunFolder(_temp.Path);

        folder.Save(Run("Ann", 10, 0));
        folder.Flush();

        Assert.Contains("runs: cannot write the run of Level1", folder.TakeProblem());
        Assert.Null(folder.TakeProblem());
    }
}
