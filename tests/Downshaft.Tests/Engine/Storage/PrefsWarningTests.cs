/*
 * Makes stores unable to save in different ways and checks the warnings, the values the game still
 * reads and what the file holds. RefuseWrites adds triggers to the database file, while folders or
 * plain files put in the way block the other stores. Host builds a headless game whose warnings
 * land in a list, and FileValue reads the file over its own connection, past anything a store
 * keeps in memory.
 */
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
    public void A_store_that_refuses_writes_during_play_warns_once_keeps_the_changes_and_saves_them_once_it_takes_writes()
    {
        // Closing this store leaves a file with the prefs table, which the triggers need.
        using (var first = new Prefs(_folder.Path, _ => { }))
            first.SetInt("Level", 2);
        using var host = Host();
        host.LoadScene("SceneMenu");

        RefuseWrites(true);
        host.Prefs.SetInt("Score", 500);
        host.Prefs.SetString("Name", "Player");
        host.RunSeconds(0.5);

        // Two writes were refused, yet there is one warning, and it names the key of the first.
        Assert.Contains("\"Score\"", Assert.Single(_warnings));
        Assert.Contains("nothing new is saved", _warnings[0]);
        Assert.Equal((2, 500, "Player"), (host.Prefs.GetInt("Level"), host.Prefs.GetInt("Score"), host.Prefs.GetString("Name")));
        // Null means there is no row: the 500 read just above came from the store and not from the
        // file.
        Assert.Null(FileValue("Score"));

        RefuseWrites(false);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Steps the game until its log reports the recovery; the ten-second limit turns a store
        // that does not recover into a failed check below.
        while (!host.Log.Any(line => line.Contains("takes writes again")) && waited.Elapsed < TimeSpan.FromSeconds(10))
            host.Step();
        // SQLite hands integers back as long, hence 500L.
        Assert.Equal((500L, "Player"), ((long?)FileValue("Score"), (string?)FileValue("Name")));

        // A new refusal after a recovery is warned about again, so the count goes from 1 to 2.
        RefuseWrites(true);
        host.Prefs.SetInt("Score", 700);
        Assert.Equal(2, _warnings.Count);
        Assert.Equal(700, host.Prefs.GetInt("Score"));
    }

    // Reading a store needs its shared-memory file beside it; where that cannot be made (here it is a folder; on a
    // read-only mount there is none and none can be made) the store cannot be written, but is still read.
    [Fact]
    public void A_store_that_cannot_be_written_shows_what_it_holds_says_once_that_nothing_is_saved_and_plays_on()
    {
        using (var first = new Prefs(_folder.Path, _ => { }))
        {
            first.SetInt(PrefKeys.TotalMoney, 1234);
            first.SetString(PrefKeys.Name, "Ann");
        }
        // The first store must be closed by now: creating the folder fails if a -shm file is still
        // there.
        Directory.CreateDirectory(_folder.StoreFile + "-shm");

        using (var host = Host())
        {
            Assert.Equal((1234, "Ann"), (host.Prefs.GetInt(PrefKeys.TotalMoney), host.Prefs.GetString(PrefKeys.Name)));
            host.LoadScene("Level1");
            host.RunSeconds(1);
            host.Prefs.SetInt(PrefKeys.TotalMoney, 1300);
            host.Prefs.SetInt(PrefKeys.TotalMoney, 1400);

            // The test itself does not write Shield1, and a missing key reads as 0, so the 3 comes
            // from the running game and is kept although nothing can be saved.
            Assert.Equal(3, host.Prefs.GetInt(PrefKeys.Shield1));
            Assert.Equal(1400, host.Prefs.GetInt(PrefKeys.TotalMoney));
            Assert.Contains("nothing new is saved", Assert.Single(_warnings));
            // The store on disk is still the one being read, so the message must not speak of a
            // store in memory.
            Assert.DoesNotContain("memory", _warnings[0]);
        }

        // The blocking folder has to go before FileValue can read the file. It still holds 1234,
        // so neither 1300 nor 1400 reached it.
        Directory.Delete(_folder.StoreFile + "-shm");
        Assert.Equal(1234L, FileValue(PrefKeys.TotalMoney));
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

        // This message lacks the word "new", unlike the one for a store whose earlier values can
        // still be read.
        Assert.Contains(_warnings, line => line.Contains("nothing is saved"));
        Assert.Equal(3, host.Prefs.GetInt(PrefKeys.Shield1));
    }

    private object? FileValue(string key)
    {
        using var connection = new SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    private HeadlessHost Host(string? dataDir = null) =>
        new(new HostOptions { DataDir = dataDir ?? _folder.Path, Seed = 1, Warning = _warnings.Add });

    // A store that refuses every change, as a read-only file does, and that can be given back its writes.
    private void RefuseWrites(bool refuse)
    {
        using var connection = new SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Triggers are kept in the database file, so they also bind stores that already have it
        // open. Calls must alternate between true and false, since creating a trigger that exists
        // or dropping one that does not is an error.
        command.CommandText = refuse
            ? "CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'attempt to write a readonly database'); END;" +
              "CREATE TRIGGER refuse_delete BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'attempt to write a readonly database'); END;"
            : "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_delete;";
        command.ExecuteNonQuery();
    }
}
