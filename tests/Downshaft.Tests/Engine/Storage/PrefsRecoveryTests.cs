/*
 * Opens stores on damaged, empty, replaced or unusable files and checks what becomes of the file
 * and the values. MakeDamagedStore writes the damage first, then a store is opened, and ReadSet
 * compares the files before and after the move. The log list counts the reports: one line for a
 * file moved aside or a store kept in memory, none where the file could be used.
 */
using System.Text.RegularExpressions;
using Downshaft.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Engine.Storage;

public sealed class PrefsRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> DamagedFiles => new()
    {
        "random bytes with companions",
        "truncated store",
        "other database",
        "store of another version",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndAFreshStoreMade(string damage)
    {
        MakeDamagedStore(damage);
        // Taken after the damage is done and before the store opens, so it is the exact content
        // the moved files must have.
        var original = ReadSet(_folder.StoreFile);

        using (var prefs = new Prefs(_folder.Path, _log.Add))
        {
            Assert.False(prefs.HasKey("Old1"));
            prefs.SetInt("Update", 1);
            Assert.Equal(1, prefs.GetInt("Update"));
        }

        // The search pattern also matches moved -wal and -shm companions, so they are filtered out
        // to leave the one main file.
        string moved = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"),
            f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Matches(new Regex(@"prefs\.db\.corrupt-\d{8}T\d{6}\.\d{3}Z$"), moved);
        string line = Assert.Single(_log);
        Assert.Contains(moved, line);
        // ReadSet labels its entries by suffix and not by path, so the sets compare equal across
        // the rename; a companion that got lost would show as none.
        Assert.Equal(original, ReadSet(moved));

        using var reopened = new Prefs(_folder.Path, _log.Add);
        Assert.Equal(1, reopened.GetInt("Update"));
        // Still the one line from the first opening: the fresh store is accepted without another
        // recovery.
        Assert.Single(_log);
    }

    [Fact]
    public void EmptyFileIsTakenAsANewStore()
    {
        File.WriteAllBytes(_folder.StoreFile, []);

        using var prefs = new Prefs(_folder.Path, _log.Add);
        prefs.SetString("Name", "Player");

        Assert.Equal("Player", prefs.GetString("Name"));
        Assert.Empty(_log);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
    }

    [Fact]
    public async Task StoreReplacedByAnotherProcessDuringRecoveryIsKept()
    {
        File.WriteAllBytes(_folder.StoreFile, RandomBytes(4096));
        Task<Prefs> opening;
        // Holding the recovery lock keeps the opening store waiting, which leaves time to swap the
        // file.
        using (RecoveryLock.Acquire(_folder.File(PrefsDatabase.LockFileName), TimeSpan.Zero))
        {
            opening = Task.Run(() => new Prefs(_folder.Path, _log.Add));
            await Task.Delay(300);
            Assert.False(opening.IsCompleted, "the damaged store was replaced without waiting for the recovery lock");

            // What another process does while it holds the lock: it replaces the file with a good store.
            File.Delete(_folder.StoreFile);
            // This store is disposed at the end of the block, before the lock is released, so the
            // waiting one finds a finished file.
            using var other = new Prefs(_folder.Path, _log.Add);
            other.SetInt("Mine", 1);
        }

        using var prefs = await opening.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, prefs.GetInt("Mine"));
        Assert.Empty(_log);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
    }

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("store is a folder")]
    public void UnusableFolderGivesAStoreInMemory(string problem)
    {
        string dataDir = _folder.Path;
        if (problem == "folder is a file")
        {
            // A plain file stands where the parent folder should be, so the folder below it cannot
            // be created.
            File.WriteAllText(_folder.File("plain"), "not a folder");
            dataDir = Path.Combine(_folder.File("plain"), "downshaft");
        }
        else
        {
            Directory.CreateDirectory(_folder.StoreFile);
        }

        using var prefs = new Prefs(dataDir, _log.Add);
        prefs.SetInt("Level", 4);
        prefs.SetString("Name", "Player");
        Assert.Equal(4, prefs.GetInt("Level"));
        Assert.Equal("Player", prefs.GetString("Name"));
        Assert.Contains("memory", Assert.Single(_log));

        // A second store starts empty, so values in memory belong to the store that holds them.
        // The log is counted before this, as this store may report too.
        using var another = new Prefs(dataDir, _log.Add);
        Assert.False(another.HasKey("Level"));
    }

    private void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "random bytes with companions":
                File.WriteAllBytes(_folder.StoreFile, RandomBytes(8192));
                File.WriteAllBytes(_folder.StoreFile + "-wal", RandomBytes(4096));
                File.WriteAllBytes(_folder.StoreFile + "-shm", RandomBytes(4096));
                break;
            case "truncated store":
                using (var prefs = new Prefs(_folder.Path, _log.Add))
                {
                    // 2000 values of 100 characters, about 200,000 in all, spread the file over
                    // many pages, so cutting it in half loses real content. The store is closed
                    // before the file is cut.
                    for (int i = 0; i < 2000; i++)
                        prefs.SetString("Old" + i, new string('v', 100));
                }

                using (var file = new FileStream(_folder.StoreFile, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            case "other database":
                // A sound SQLite file with a table of its own but no prefs table.
                RunSql("CREATE TABLE scores (name TEXT, score INTEGER); INSERT INTO scores VALUES ('Old1', 5);");
                break;
            case "store of another version":
                using (var prefs = new Prefs(_folder.Path, _log.Add))
                    prefs.SetInt("Old1", 1);
                RunSql("PRAGMA user_version = 2;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        // Stores used to prepare the damage must log nothing, or the caller's count of one line
        // would be off.
        Assert.Empty(_log);
    }

    private void RunSql(string sql)
    {
        // Without pooling, disposing the connection closes the file, which must be free before it
        // is read or moved.
        using var connection = new SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The bytes of a store file and of each companion beside it.</summary>
    private static string[] ReadSet(string path) =>
        new[] { "", "-wal", "-shm" }.Select(suffix => File.Exists(path + suffix)
            ? suffix + ":" + Convert.ToHexString(File.ReadAllBytes(path + suffix))
            : suffix + ": none").ToArray();

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // Seeding with the count gives the same bytes on each run; two calls with 4096 return
        // equal content.
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
