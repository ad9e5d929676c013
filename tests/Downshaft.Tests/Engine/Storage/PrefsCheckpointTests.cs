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

    // Writes without a pause leave no quiet moment for folding the log in, and a fold beside a writer never catches up
    // with it; a store folds the whole log in after so many commits of its own, and the log then shrinks back.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLogStaysShortUnderWritesWithoutAPause(int stores)
    {
        const long Bound = 8 << 20;
        var writers = Enumerable.Range(0, stores).Select(_ => new Prefs(_folder.Path, _ => { })).ToArray();
        long longest = 0;
        try
        {
            for (int i = 1; i <= 4000; i++)
            {
                foreach (var prefs in writers)
                    prefs.SetInt("K" + (i % 100), i);
                if (i % 50 == 0)
                    longest = Math.Max(longest, LogLength());
            }
            Assert.Equal(4000, writers[0].GetInt("K0"));
        }
        finally
        {
            foreach (var prefs in writers)
                prefs.Dispose();
        }

        Assert.InRange(longest, 1, Bound);
    }

    private long LogLength()
    {
        var log = new FileInfo(_folder.StoreFile + "-wal");
        return log.Exists ? log.Length : 0;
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
