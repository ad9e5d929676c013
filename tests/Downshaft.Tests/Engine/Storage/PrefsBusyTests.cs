using System.Diagnostics;
using Downshaft.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>
/// A store whose file another connection is writing: the store opens the file without waiting for the write lock,
/// no call waits for it, reads show every change at once, and the changes reach the file in order once it is free.
/// </summary>
public sealed class PrefsBusyTests : IDisposable
{
    // A call that waited for the lock would wait until it gave up, as the other connection commits only afterwards;
    // generous for a loaded machine.
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(2.5);
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private readonly SqliteConnection _other;

    public PrefsBusyTests()
    {
        using (var prefs = new Prefs(_folder.Path, _log.Add))
        {
            prefs.SetInt("Level", 2);
            prefs.SetString("Name", "Ann");
        }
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

    // What each case leaves under Level, Name and Score; null for a missing key.
    public static TheoryData<string, object?, object?, object?> CallsUnderTheLock => new()
    {
        { "open only", 2, "Ann", null },
        { "one write", 2, "Ann", 500 },
        { "writes to one key in order", 2, "Bo", 2 },
        { "removal of every key between writes", 9, null, null },
    };

    [Theory]
    [MemberData(nameof(CallsUnderTheLock))]
    public void Under_another_connections_write_lock_no_call_waits_and_every_change_reaches_the_file_in_order(
        string calls, object? level, object? name, object? score)
    {
        var otherWrite = _other.BeginTransaction(deferred: false);
        var clock = Stopwatch.StartNew();
        using var prefs = new Prefs(_folder.Path, _log.Add);
        switch (calls)
        {
            case "one write":
                prefs.SetInt("Score", 500);
                break;
            case "writes to one key in order":
                prefs.SetInt("Score", 1);
                prefs.SetString("Name", "Bo");
                prefs.SetInt("Score", 2);
                break;
            case "removal of every key between writes":
                prefs.SetInt("Score", 7);
                prefs.DeleteAll();
                prefs.SetInt("Level", 9);
                break;
        }
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, Quick);
        Assert.Equal(new[] { level, name, score }, new object?[] { Read(prefs, "Level"), Read(prefs, "Name"), Read(prefs, "Score") });

        otherWrite.Commit();
        var waited = Stopwatch.StartNew();
        while (!FileHolds(level, name, score) && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(20);

        Assert.True(FileHolds(level, name, score), $"the file holds {string.Join(", ", FileValues())}");
        Assert.Empty(_log);
    }

    private static object? Read(Prefs prefs, string key) =>
        !prefs.HasKey(key) ? null : prefs.GetString(key) is { Length: > 0 } text ? text : prefs.GetInt(key);

    private bool FileHolds(params object?[] expected) => FileValues().SequenceEqual(expected);

    private object?[] FileValues() => new[] { "Level", "Name", "Score" }.Select(key =>
    {
        using var command = _other.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is long number ? (int)number : command.ExecuteScalar();
    }).ToArray();
}
