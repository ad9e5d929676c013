using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>Stores that cannot save tell the player once, through the host's warning line, and the game goes on.</summary>
public sealed class PrefsWarningTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_store_that_refuses_writes_during_play_warns_once_logs_each_write_and_tries_the_next()
    {
        using (var first = new Prefs(_folder.Path, _ => { }))
            first.SetInt("Level", 2);
        using var host = Host();
        host.LoadScene("SceneMenu");

        RefuseWrites(true);
        host.Prefs.SetInt("Score", 500);
        host.Prefs.SetString("Name", "Player");
        host.Prefs.DeleteAll();
        host.RunSeconds(0.5);

        Assert.Contains("\"Score\"", Assert.Single(_warnings));
        Assert.Equal(2, host.Log.Count(line => line.Contains("the value was not stored")));
        Assert.Contains(host.Log, line => line.Contains("DeleteAll failed"));
        Assert.Equal(2, host.Prefs.GetInt("Level"));
        Assert.Contains("\"Name\"", File.ReadAllText(_folder.File("game.log")));

        RefuseWrites(false);
        host.Prefs.SetInt("Score", 600);
        Assert.Equal(600, host.Prefs.GetInt("Score"));
        RefuseWrites(true);
        host.Prefs.SetInt("Score", 700);
        Assert.Equal(2, _warnings.Count);
        Assert.Equal(600, host.Prefs.GetInt("Score"));
    }

    // The store's warm-up at open writes too (rolled back); its failure is the game's first write's to report.
    [Fact]
    public void A_store_that_refuses_writes_when_opened_says_so_at_the_first_write_with_its_key()
    {
        using (var first = new Prefs(_folder.Path, _ => { }))
            first.SetInt("Level", 2);
        RefuseWrites(true);
        var lines = new List<string>();

        using var prefs = new Prefs(_folder.Path, lines.Add, _warnings.Add);
        Assert.Empty(_warnings);
        Assert.Empty(lines);
        prefs.SetInt("Score", 500);

        Assert.Contains("\"Score\"", Assert.Single(_warnings));
        Assert.Empty(lines);
        Assert.Equal(2, prefs.GetInt("Level"));
    }

    [Theory]
    [InlineData("store is a folder")]
    [InlineData("folder is a file")]
    public void An_unusable_data_folder_plays_on_and_says_nothing_is_saved(string problem)
    {
        string dataDir = _folder.Path;
        if (problem == "store is a folder")
        {
            Directory.CreateDirectory(_folder.StoreFile);
        }
        else
        {
            File.WriteAllText(_folder.File("plain"), "");
            dataDir = Path.Combine(_folder.File("plain"), "downshaft");
        }

        using var host = Host(dataDir);
        host.LoadScene("Level1");
        host.RunSeconds(1);

        Assert.Contains(_warnings, line => line.Contains("nothing is saved"));
        Assert.Equal(3, host.Prefs.GetInt(PrefKeys.Shield1));
    }

    private HeadlessHost Host(string? dataDir = null) =>
        new(new HostOptions { DataDir = dataDir ?? _folder.Path, Seed = 1, Warning = _warnings.Add });

    // A store that refuses every change, as a read-only file does, and that can be given back its writes.
    private void RefuseWrites(bool refuse)
    {
        using var connection = new SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = refuse
            ? "CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'attempt to write a readonly database'); END;" +
              "CREATE TRIGGER refuse_delete BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'attempt to write a readonly database'); END;"
            : "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_delete;";
        command.ExecuteNonQuery();
    }
}
