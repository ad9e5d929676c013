using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// Opens the SQLite connection behind <see cref="Prefs"/>: the store file in the data folder, a fresh file in place
/// of a damaged one, or a store in memory when the folder cannot be used.
/// </summary>
internal static class PrefsDatabase
{
    /// <summary>Name of the store file in the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>The data source of a store kept in memory.</summary>
    public const string InMemory = ":memory:";

    /// <summary>Name of the lock file taken while a damaged store is replaced.</summary>
    public const string LockFileName = "prefs.db.lock";

    /// <summary>Opens the store of <paramref name="dataDir"/> (<see cref="InMemory"/>: a store of its own in memory); never fails for a damaged file or an unusable folder.</summary>
    public static SqliteDb Open(string dataDir, TimeSpan busyTimeout, Action<string> logLine)
    {
        if (dataDir == InMemory)
            return OpenMemory(busyTimeout);
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return OpenFile(dataDir, busyTimeout, logLine);
        }
        catch (Exception e) when (e is SqliteError or IOException or UnauthorizedAccessException)
        {
            logLine($"prefs: cannot use {path} ({e.Message}); nothing is saved: the store is kept in memory this run");
            return OpenMemory(busyTimeout);
        }
    }

    private static SqliteDb OpenFile(string dataDir, TimeSpan busyTimeout, Action<string> logLine)
    {
        string path = Path.Combine(dataDir, FileName);
        var connection = TryOpenFile(path, busyTimeout);
        if (connection != null)
            return connection;

        using var recovery = RecoveryLock.Acquire(Path.Combine(dataDir, LockFileName), busyTimeout);
        // Another process may have replaced the file while this one waited for the lock.
        connection = TryOpenFile(path, busyTimeout);
        if (connection != null)
            return connection;

        string moved = CorruptStore.MoveAside(path);
        logLine($"prefs: {path} is not a readable preferences store; moved it to {moved} and started a fresh store");
        return TryOpenFile(path, busyTimeout) ?? throw new IOException("a fresh store could not be made");
    }

    /// <summary>The open, checked store at <paramref name="path"/>, or null when the file is damaged or not a store.</summary>
    private static SqliteDb? TryOpenFile(string path, TimeSpan busyTimeout)
    {
        if (!MayBeDatabase(path))
            return null;

        var connection = Connect(path, busyTimeout);
        bool usable;
        try
        {
            // Checked before anything is changed, so that a file which is not a store is moved aside as found.
            usable = connection.ScalarText("PRAGMA quick_check") == "ok"
                && PrefsSchema.EnsureCreated(connection);
            if (usable)
            {
                // WAL: readers never wait for a writer, and a commit is complete once its frames are written to
                // the log. NORMAL skips the fsync per commit: a commit is in the kernel before the call returns, so
                // it survives the game being killed; only a power cut may lose the last moments, never the file.
                connection.Execute("PRAGMA journal_mode = WAL");
                connection.Execute("PRAGMA synchronous = NORMAL");
                // Checkpoints run on a thread of their own (PrefsCheckpointer), never inside a commit of the game.
                connection.Execute("PRAGMA wal_autocheckpoint = 0");
            }
        }
        catch (SqliteError e) when (e.ResultCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            usable = false;
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        if (usable)
            return connection;
        connection.Dispose();
        return null;
    }

    /// <summary>
    /// False when the file exists, is not empty and lacks SQLite's header. Checked before SQLite opens it, because on
    /// closing such a file SQLite would fold in or delete the -wal and -shm beside it, which are kept for inspection.
    /// </summary>
    private static bool MayBeDatabase(string path)
    {
        if (!File.Exists(path))
            return true;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0)
            return true;
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header.SequenceEqual("SQLite format 3\0"u8);
    }

    private static SqliteDb OpenMemory(TimeSpan busyTimeout)
    {
        var connection = Connect(InMemory, busyTimeout);
        PrefsSchema.EnsureCreated(connection);
        return connection;
    }

    /// <summary>An open connection to a store file or to memory, whose writers wait up to the timeout for another's.</summary>
    public static SqliteDb Connect(string dataSource, TimeSpan busyTimeout)
    {
        var connection = SqliteDb.Open(dataSource);
        try
        {
            // SQLite's own busy handler makes a writer wait for another process's write instead of failing.
            connection.Execute($"PRAGMA busy_timeout = {(int)busyTimeout.TotalMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
