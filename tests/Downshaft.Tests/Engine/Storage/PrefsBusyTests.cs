using System.Diagnostics;
using Downshaft.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>A store whose file another connection is writing: writers wait their turn, readers never wait.</summary>
public sealed class PrefsBusyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private readonly SqliteConnection _other;

    public PrefsBusyTests()
    {
        using (var prefs = new Prefs(_folder.Path, _log.Add))
            prefs.SetInt("Level", 2);
        _other = new SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False");
        _other.Open();
    }

    public void Dispose()
    {
        _other.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void StoreFileIsInWalMode()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add);
        using var command = _other.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";

        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Fact]
    public void WriteWaitsForAnotherWriterToFinish()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add);
        var otherWrite = _other.BeginTransaction(deferred: false);
        // A thread of its own, not the pool's: the pool may be slow to start a task while other tests keep it busy,
        // and the write would then wait out its whole busy timeout. The clock starts first, so the write, which
        // cannot finish before the other commits, takes at least the 200 ms.
        var clock = Stopwatch.StartNew();
        var release = new Thread(() =>
        {
            Thread.Sleep(200);
            otherWrite.Commit();
        });
        release.Start();

        prefs.SetInt("Score", 500);
        clock.Stop();
        release.Join();

        Assert.InRange(clock.ElapsedMilliseconds, 195, 4000);
        Assert.Equal(500, prefs.GetInt("Score"));
        Assert.Empty(_log);
    }

    [Fact]
    public void WriteThatCannotGetItsTurnIsLoggedAndTheGameGoesOn()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add, TimeSpan.FromMilliseconds(100));
        using (_other.BeginTransaction(deferred: false))
        {
            prefs.SetInt("Score", 500);
            prefs.SetString("Name", "Player");

            Assert.Equal(2, prefs.GetInt("Level"));
            Assert.False(prefs.HasKey("Score"));
        }

        Assert.Collection(_log,
            line => Assert.Contains("\"Score\"", line),
            line => Assert.Contains("\"Name\"", line));
        prefs.SetInt("Score", 600);
        Assert.Equal(600, prefs.GetInt("Score"));
    }
}
