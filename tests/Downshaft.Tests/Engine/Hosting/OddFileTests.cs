/*
 * Checks that the host starts on a fresh or odd data folder and reports trouble through its
 * Warning callback, which fills _warnings. One test starts it in folders not made yet; the other
 * puts a named pipe where a store or log file belongs and checks that saving still works. Both
 * dispose the host before looking at what it left on disk.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Hosting;

/// <summary>The host's start with its folders not made yet, or with something other than a file in a file's place.</summary>
public sealed class OddFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_start_makes_its_folders_before_opening_anything_and_keeps_its_log_without_a_warning()
    {
        // Separate folders for data and state let the test tell where each file lands: the log in
        // LogDir, prefs.db in DataDir.
        string data = _folder.File(Path.Combine("data", "downshaft")), state = _folder.File(Path.Combine("state", "downshaft"));

        using (var host = new HeadlessHost(new HostOptions { DataDir = data, LogDir = state, Seed = 1, Warning = _warnings.Add }))
        {
            host.LoadScene("Splash");
            host.Context.Log.Line("the first run's line");
        }

        Assert.Empty(_warnings);
        Assert.Contains("the first run's line", File.ReadAllText(Path.Combine(state, HeadlessHost.LogFileName)));
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        Assert.False(File.Exists(Path.Combine(data, HeadlessHost.LogFileName)));
    }

    /// <summary>
    /// Opening a pipe to read can block until a writer comes, so a start that opened one could
    /// hang. The game.log row works because without a LogDir the log goes to the data folder.
    /// </summary>
    [Theory]
    [InlineData("prefs.db", "prefs.db is a named pipe, not a store file")]
    [InlineData("prefs.db-wal", "prefs.db-wal is a named pipe, not a store file")]
    [InlineData("game.log", "game.log is a named pipe, not a regular file")]
    public void A_named_pipe_in_a_file_s_place_is_never_opened_said_in_one_line_and_the_game_saves_as_usual(string name, string said)
    {
        NamedPipe.Make(_folder.File(name));

        using (var host = NamedPipe.Within(() => new HeadlessHost(new HostOptions { DataDir = _folder.Path, Seed = 1, Warning = _warnings.Add })))
        {
            host.LoadScene("SceneMenu");
            host.Prefs.SetInt("TotalMoeny", 300);
            host.RunSeconds(0.5);
        }

        Assert.Contains(said, Assert.Single(_warnings));
        // A second Prefs on the same folder shows that the value outlived the host, even where the
        // pipe took the store's own name.
        using var again = NamedPipe.Within(() => new Prefs(_folder.Path, _ => { }));
        Assert.Equal(300, again.GetInt("TotalMoeny"));
    }
}
