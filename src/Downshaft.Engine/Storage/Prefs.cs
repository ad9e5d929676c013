using System.Diagnostics;

namespace Downshaft.Engine.Storage;

/// <summary>
/// The game's persistent store of 32-bit integers and strings, kept in <c>prefs.db</c> (SQLite, WAL) in the data
/// folder. Integers and strings share one key namespace: writing either kind replaces whatever the key held, and
/// reading the other kind then gives its default. Keys are exact, case-sensitive strings. Every write is committed
/// before the call returns and survives the process being killed; several game processes may use the same file at
/// once. Reads go to the file each time (no cache), so a write by another process is seen at the next read.
/// Checkpoints of the write-ahead log run on a thread of the store's own, so no call waits for one.
/// Not thread-safe: the game calls it from its main thread.
/// </summary>
/// <remarks>
/// The store never throws to the game for a bad file or a failing disk: a damaged file is moved aside and a fresh
/// store made, an unusable folder gives a store in memory, and a read or write that fails is logged (a read then
/// gives the default). Every later write is tried again. The first line of each spell of trouble also goes to the
/// warning line, for the player: one line when writes start failing, not one per write.
/// </remarks>
public sealed class Prefs : IDisposable
{
    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);
    private const string WarmUpKey = "";

    private readonly Action<string> _logLine;
    private readonly Action<string> _warn;
    private readonly SqliteDb _connection;
    private readonly PrefsStatement _getInt;
    private readonly PrefsStatement _getString;
    private readonly PrefsStatement _set;
    private readonly PrefsStatement _hasKey;
    private readonly PrefsStatement _deleteAll;
    private readonly PrefsCheckpointer? _checkpointer;
    private bool _readsFailing;
    private bool _writesFailing;
    private bool _disposed;

    /// <summary>Opens or creates <c>prefs.db</c> in <paramref name="dataDir"/>, creating the folder when missing.</summary>
    /// <param name="dataDir">Folder of the store.</param>
    /// <param name="logLine">Receives one line for each problem the store works around.</param>
    public Prefs(string dataDir, Action<string> logLine)
        : this(dataDir, logLine, logLine, DefaultBusyTimeout)
    {
    }

    /// <summary>As the constructor above, with the first line of each spell of trouble sent to <paramref name="warn"/> instead of <paramref name="logLine"/>.</summary>
    /// <param name="dataDir">Folder of the store.</param>
    /// <param name="logLine">Receives the later lines of a spell of trouble (each failed write after the first).</param>
    /// <param name="warn">Receives the line that starts a spell: the store cannot be opened, reads or writes start failing.</param>
    public Prefs(string dataDir, Action<string> logLine, Action<string> warn)
        : this(dataDir, logLine, warn, DefaultBusyTimeout)
    {
    }

    /// <summary>As the first constructor, with the longest wait for another process's write.</summary>
    internal Prefs(string dataDir, Action<string> logLine, TimeSpan busyTimeout)
        : this(dataDir, logLine, logLine, busyTimeout)
    {
    }

    private Prefs(string dataDir, Action<string> logLine, Action<string> warn, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(logLine);
        ArgumentNullException.ThrowIfNull(warn);
        _connection = PrefsDatabase.Open(dataDir, busyTimeout, warn);
        _getInt = new PrefsStatement(_connection, PrefsSchema.GetIntSql);
        _getString = new PrefsStatement(_connection, PrefsSchema.GetStringSql);
        _set = new PrefsStatement(_connection, PrefsSchema.SetSql);
        _hasKey = new PrefsStatement(_connection, PrefsSchema.HasKeySql);
        _deleteAll = new PrefsStatement(_connection, PrefsSchema.DeleteAllSql);
        // A store kept in memory has no log to fold in (its file name reads empty).
        if (_connection.FileName is { Length: > 0 } path)
            _checkpointer = new PrefsCheckpointer(path, busyTimeout);
        // A failure of the warm-up is the game's own first call's to report, with the key the game gave.
        _logLine = _warn = static _ => { };
        WarmUp();
        _logLine = logLine;
        _warn = warn;
    }

    /// <summary>Times every call while set; null (the default) times nothing.</summary>
    public PrefsCallTimes? CallTimes { get; set; }

    /// <summary>The integer stored under <paramref name="key"/>; 0 when the key is missing or holds a string.</summary>
    public int GetInt(string key) => Read(_getInt, nameof(GetInt), key, 0, static s => s.IntColumn());

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetInt(string key, int value) => Write(nameof(SetInt), key, value, static (s, v) => s.BindValue(v));

    /// <summary>The string stored under <paramref name="key"/>; empty when the key is missing or holds an integer.</summary>
    public string GetString(string key) => Read(_getString, nameof(GetString), key, "", static s => s.TextColumn());

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(nameof(SetString), key, value, static (s, v) => s.BindValue(v));
    }

    /// <summary>True when <paramref name="key"/> holds an integer or a string.</summary>
    public bool HasKey(string key) => Read(_hasKey, nameof(HasKey), key, false, static _ => true);

    /// <summary>Removes every key, in one commit.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        long started = CallTimes is null ? 0 : Stopwatch.GetTimestamp();
        try
        {
            _deleteAll.Step();
            Committed();
        }
        catch (SqliteError e)
        {
            WriteFailed($"prefs: {nameof(DeleteAll)} failed: {e.Message}");
        }
        finally
        {
            _deleteAll.Reset();
            CallTimes?.Writes.Add(started);
        }
    }

    /// <summary>Closes the store. Later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _checkpointer?.Dispose();
        _getInt.Dispose();
        _getString.Dispose();
        _set.Dispose();
        _hasKey.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Makes the first calls of the game as quick as the later ones. A process's first calls run code the runtime
    /// compiles on the spot, a connection's first read maps the log's index, and the first commit into an empty or
    /// wholly checkpointed log starts it again and flushes its header to the disk: milliseconds each, taken here,
    /// once at open, by every kind of call on a key of no use to the game, each read finding a value of its kind
    /// (what reads a found value is compiled on its first use). The writes are rolled back; one commit that changes
    /// nothing starts the log.
    /// </summary>
    private void WarmUp()
    {
        HasKey(WarmUpKey);
        try
        {
            using (_connection.Begin(deferred: true))
            {
                SetInt(WarmUpKey, 0);
                GetInt(WarmUpKey);
                SetString(WarmUpKey, "");
                GetString(WarmUpKey);
                HasKey(WarmUpKey);
            }
            _connection.Execute(PrefsSchema.StartLogSql);
        }
        catch (SqliteError)
        {
            // A store that cannot be written now: the game's first write says so.
        }
        _readsFailing = false;
        _writesFailing = false;
    }

    // The column readers are static lambdas, so a read allocates nothing.
    private T Read<T>(PrefsStatement statement, string operation, string key, T missing, Func<PrefsStatement, T> column)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        long started = CallTimes is null ? 0 : Stopwatch.GetTimestamp();
        try
        {
            statement.BindKey(key);
            T value = statement.Step() ? column(statement) : missing;
            _readsFailing = false;
            return value;
        }
        catch (SqliteError e)
        {
            // A read that fails tends to fail again every frame; one line per spell of failures keeps the log readable.
            if (!_readsFailing)
                _warn($"prefs: {operation} of \"{key}\" failed, giving the default: {e.Message}");
            _readsFailing = true;
            return missing;
        }
        finally
        {
            statement.Reset();
            CallTimes?.Reads.Add(started);
        }
    }

    private void Write<T>(string operation, string key, T value, Action<PrefsStatement, T> bind)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        long started = CallTimes is null ? 0 : Stopwatch.GetTimestamp();
        try
        {
            _set.BindKey(key);
            bind(_set, value);
            _set.Step();
            Committed();
        }
        catch (SqliteError e)
        {
            WriteFailed($"prefs: {operation} of \"{key}\" failed, the value was not stored: {e.Message}");
        }
        finally
        {
            _set.Reset();
            CallTimes?.Writes.Add(started);
        }
    }

    private void Committed()
    {
        _writesFailing = false;
        if (_checkpointer is null)
            return;
        _checkpointer.Wrote();
        if (_checkpointer.TakeFailure() is { } failure)
        {
            // SQLite folds the log in again inside the commits, as it does by default.
            _logLine(failure);
            _connection.Execute("PRAGMA wal_autocheckpoint = 1000");
        }
    }

    // Every failed write is logged; only the first of a spell warns, so a read-only store says so once.
    private void WriteFailed(string line)
    {
        (_writesFailing ? _logLine : _warn)(line);
        _writesFailing = true;
    }
}
