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
    public async Task WriteWaitsForAnotherWriterToFinish()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add);
        var otherWrite = _other.BeginTransaction(deferred: false);
        var release = Task.Run(() =>
        {
            Thread.Sleep(200);
            otherWrite.Commit();
        });

        var clock = Stopwatch.StartNew();
        prefs.SetInt("Score", 500);
        clock.Stop();
        await release;

        Assert.InRange(clock.ElapsedMilliseconds, 150, 4000);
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
