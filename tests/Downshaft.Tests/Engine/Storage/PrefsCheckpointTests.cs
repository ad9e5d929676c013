using System.Diagnostics;
using Downshaft.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>The write-ahead log is folded into the store file by the store's own thread, while the game plays on.</summary>
public sealed class PrefsCheckpointTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _copy = new();

    public void Dispose()
    {
        _folder.Dispose();
        _copy.Dispose();
    }

    // The game's commits only append to the log (SQLite's own checkpoints inside them are off); the values reach the
    // file itself all the same, while the store stays open and nothing else touches it.
    [Fact]
    public void WritesReachTheFileItselfWhileTheStoreIsOpen()
    {
        using var prefs = new Prefs(_folder.Path, _ => { });
        for (int i = 1; i <= 2000; i++)
            prefs.SetInt("K" + i, i);

        var waited = Stopwatch.StartNew();
        int found;
        do
        {
            Thread.Sleep(50);
            found = CountInFileAlone();
        }
        while (found < 2000 && waited.Elapsed < TimeSpan.FromSeconds(10));

        Assert.Equal(2000, found);
        Assert.Equal(1234, prefs.GetInt("K1234"));
    }

    // A copy of prefs.db without its -wal holds only what has been checkpointed into the file; a copy taken in the
    // middle of a checkpoint may be torn, and counts as nothing yet.
    private int CountInFileAlone()
    {
        string copy = _copy.File("alone.db");
        File.Copy(_folder.StoreFile, copy, overwrite: true);
        try
        {
            using var connection = new SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM prefs WHERE key LIKE 'K%'";
            return (int)(long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }
}
