using System.Diagnostics;
using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// Opens the SQLite connection behind <see cref="Prefs"/>: the store file in the data folder, a fresh file in place
/// of a damaged one, the file for reading only when it cannot be written, or no file at all when the folder cannot
/// be used (the store then lives in memory).
/// </summary>
internal static class PrefsDatabase
{
    /// <summary>Name of the store file in the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>The data folder of a store kept in memory from the start, with no file behind it.</summary>
    public const string InMemory = ":memory:";

    /// <summary>Name of the lock file taken while a damaged store is replaced.</summary>
    public const string LockFileName = "prefs.db.lock";

    /// <summary>The longest wait at open for another process's lock (a new file being made, a log being recovered):
    /// a busy file is waited for, never taken for an unusable one.</summary>
    public static readonly TimeSpan OpenWait = TimeSpan.FromSeconds(10);

    /// <summary>The longest the write-ahead log is kept after it has been folded in, in bytes.</summary>
    public const int LogSizeLimit = 2 << 20;

    /// <summary>What <see cref="Open"/> found.</summary>
    /// <param name="Connection">The open file; null when the store must live in memory.</param>
    /// <param name="ReadOnlyReason">Why the file can only be read; null when it can be written.</param>
    public readonly record struct Opened(SqliteDb? Connection, string? ReadOnlyReason);

    /// <summary>Opens the store of <paramref name="dataDir"/> (<see cref="InMemory"/>: no file, a store of its own in
    /// memory); never fails for a damaged file or an unusable folder.</summary>
    public static Opened Open(string dataDir, Action<string> logLine)
    {
        if (dataDir == InMemory)
            return new Opened(null, null);
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            var connection = OpenFile(dataDir, path, logLine);
            return new Opened(connection, connection.IsReadOnly ? "the file is read-only" : null);
        }
        catch (Exception e) when (e is SqliteError or IOException or UnauthorizedAccessException)
        {
            // A file that cannot be written (a read-only mount) may still be read: the player sees what it holds.
            if (OpenReadOnly(path) is { } readOnly)
                return new Opened(readOnly, WhyNotWritable(e));
            logLine($"prefs: cannot use {path} ({e.Message}); nothing is saved: the store is kept in memory this run");
            return new Opened(null, null);
        }
    }

    // SQLite says it cannot open the file when what it cannot make is the shared-memory file beside it.
    private static string WhyNotWritable(Exception e) => e is SqliteError { ResultCode: raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY }
        ? "its folder or the file is read-only"
        : e.Message;

    /// <summary>An open connection to a store file, whose statements wait up to the timeout for another's lock.</summary>
    public static SqliteDb Connect(string path, TimeSpan busyTimeout)
    {
        var connection = SqliteDb.Open(path);
        try
        {
            connection.SetBusyTimeout(busyTimeout);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteDb OpenFile(string dataDir, string path, Action<string> logLine)
    {
        var connection = TryOpenFile(path);
        if (connection != null)
            return connection;

        using var recovery = RecoveryLock.Acquire(Path.Combine(dataDir, LockFileName), OpenWait);
        // Another process may have replaced the file while this one waited for the lock.
        connection = TryOpenFile(path);
        if (connection != null)
            return connection;

        string moved = CorruptStore.MoveAside(path);
        logLine($"prefs: {path} is not a readable preferences store; moved it to {moved} and started a fresh store");
        return TryOpenFile(path) ?? throw new IOException("a fresh store could not be made");
    }

    /// <summary>The open, checked store at <paramref name="path"/>, or null when the file is damaged or not a store.</summary>
    private static SqliteDb? TryOpenFile(string path)
    {
        if (!MayBeDatabase(path))
            return null;

        var connection = Connect(path, OpenWait);
        bool usable;
        try
        {
            bool readOnly = connection.IsReadOnly;
            // Checked before anything is changed, so that a file which is not a store is moved aside as found.
            usable = connection.ScalarText("PRAGMA quick_check") == "ok" && PrefsSchema.EnsureCreated(connection, readOnly);
            if (usable && !readOnly)
                Configure(connection);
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

    private static void Configure(SqliteDb connection)
    {
        // WAL: readers never wait for a writer, and a commit is complete once its frames are written to the log.
        // Only a new file changes mode; a store already in WAL is left as it is. The change needs the file to itself
        // and fails at once, without the busy handler, while another process opening the same new file reads it.
        var waited = Stopwatch.StartNew();
        while (connection.ScalarText("PRAGMA journal_mode") != "wal" && waited.Elapsed < OpenWait)
        {
            try
            {
                connection.Execute("PRAGMA journal_mode = WAL");
            }
            catch (SqliteError e) when (e.ResultCode == raw.SQLITE_BUSY)
            {
                Thread.Sleep(1);
            }
        }
        ConfigureConnection(connection);
    }

    /// <summary>Sets what each connection to a writable store keeps for itself.</summary>
    public static void ConfigureConnection(SqliteDb connection)
    {
        // NORMAL skips the fsync per commit: a commit is in the kernel before the call returns, so it survives the
        // game being killed; only a power cut may lose the last moments, never the file.
        connection.Execute("PRAGMA synchronous = NORMAL");
        // The store's own thread folds the log in (PrefsWriter), never a commit of the game; once folded, the log
        // shrinks back to the limit.
        connection.Execute("PRAGMA wal_autocheckpoint = 0");
        connection.Execute($"PRAGMA journal_size_limit = {LogSizeLimit}");
    }

    /// <summary>
    /// The store at <paramref name="path"/> opened for reading only, or null. Reading a WAL store needs its shared
    /// memory file, which a read-only folder without one cannot give; such a file is then read as it lies (nothing
    /// can change it there).
    /// </summary>
    private static SqliteDb? OpenReadOnly(string path)
    {
        try
        {
            if (!File.Exists(path) || !MayBeDatabase(path))
                return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (string query in new[] { "mode=ro", "immutable=1" })
        {
            SqliteDb? connection = null;
            try
            {
                connection = SqliteDb.OpenReadOnly(FileUri(path) + "?" + query);
                if (connection.ScalarText("PRAGMA quick_check") == "ok" && PrefsSchema.EnsureCreated(connection, readOnly: true))
                    return connection;
            }
            catch (SqliteError)
            {
                // The next way, or none.
            }
            connection?.Dispose();
        }
        return null;
    }

    // In a file: address, '%', '?' and '#' have meanings of their own and are written as escapes.
    private static string FileUri(string path) =>
        "file:" + path.Replace("%", "%25", StringComparison.Ordinal)
            .Replace("?", "%3f", StringComparison.Ordinal)
            .Replace("#", "%23", StringComparison.Ordinal);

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
}
