using Microsoft.Data.Sqlite;

namespace Downshaft.Engine.Storage;

/// <summary>
/// The game's persistent store of 32-bit integers and strings, kept in <c>prefs.db</c> (SQLite, WAL) in the data
/// folder. Integers and strings share one key namespace: writing either kind replaces whatever the key held, and
/// reading the other kind then gives its default. Keys are exact, case-sensitive strings. Every write is committed
/// before the call returns and survives the process being killed; several game processes may use the same file at
/// once. Reads go to the file each time (no cache), so a write by another process is seen at the next read.
/// Not thread-safe: the game calls it from its main thread.
/// </summary>
/// <remarks>
/// The store never throws to the game for a bad file or a failing disk: a damaged file is moved aside and a fresh
/// store made, an unusable folder gives a store in memory, and a read or write that fails is logged (a read then
/// gives the default). Each of these is reported through the log line given to the constructor.
/// </remarks>
public sealed class Prefs : IDisposable
{
    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    private readonly Action<string> _logLine;
    private readonly SqliteConnection _connection;
    private readonly PrefsStatement _getInt;
    private readonly PrefsStatement _getString;
    private readonly PrefsStatement _set;
    private readonly PrefsStatement _hasKey;
    private readonly PrefsStatement _deleteAll;
    private bool _readsFailing;
    private bool _disposed;

    /// <summary>Opens or creates <c>prefs.db</c> in <paramref name="dataDir"/>, creating the folder when missing.</summary>
    /// <param name="dataDir">Folder of the store.</param>
    /// <param name="logLine">Receives one line for each problem the store works around.</param>
    public Prefs(string dataDir, Action<string> logLine)
        : this(dataDir, logLine, DefaultBusyTimeout)
    {
    }

    /// <summary>As the public constructor, with the longest wait for another process's write.</summary>
    internal Prefs(string dataDir, Action<string> logLine, TimeSpan busyTimeout)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(logLine);
        _logLine = logLine;
        _connection = PrefsDatabase.Open(dataDir, busyTimeout, logLine);
        _getInt = new PrefsStatement(_connection, PrefsSchema.GetIntSql);
        _getString = new PrefsStatement(_connection, PrefsSchema.GetStringSql);
        _set = new PrefsStatement(_connection, PrefsSchema.SetSql);
        _hasKey = new PrefsStatement(_connection, PrefsSchema.HasKeySql);
        _deleteAll = new PrefsStatement(_connection, PrefsSchema.DeleteAllSql);
    }

    /// <summary>The integer stored under <paramref name="key"/>; 0 when the key is missing or holds a string.</summary>
    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _getInt.BindKey(key);
            int value = _getInt.Step() ? _getInt.IntColumn() : 0;
            _readsFailing = false;
            return value;
        }
        catch (SqliteException e)
        {
            ReadFailed(nameof(GetInt), key, e);
            return 0;
        }
        finally
        {
            _getInt.Reset();
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _set.BindKey(key);
            _set.BindValue(value);
            _set.Step();
        }
        catch (SqliteException e)
        {
            WriteFailed(nameof(SetInt), key, e);
        }
        finally
        {
            _set.Reset();
        }
    }

    /// <summary>The string stored under <paramref name="key"/>; empty when the key is missing or holds an integer.</summary>
    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _getString.BindKey(key);
            string value = _getString.Step() ? _getString.TextColumn() : "";
            _readsFailing = false;
            return value;
        }
        catch (SqliteException e)
        {
            ReadFailed(nameof(GetString), key, e);
            return "";
        }
        finally
        {
            _getString.Reset();
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _set.BindKey(key);
            _set.BindValue(value);
            _set.Step();
        }
        catch (SqliteException e)
        {
            WriteFailed(nameof(SetString), key, e);
        }
        finally
        {
            _set.Reset();
        }
    }

    /// <summary>True when <paramref name="key"/> holds an integer or a string.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _hasKey.BindKey(key);
            bool found = _hasKey.Step();
            _readsFailing = false;
            return found;
        }
        catch (SqliteException e)
        {
            ReadFailed(nameof(HasKey), key, e);
            return false;
        }
        finally
        {
            _hasKey.Reset();
        }
    }

    /// <summary>Removes every key, in one commit.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        try
        {
            _deleteAll.Step();
        }
        catch (SqliteException e)
        {
            _logLine($"prefs: {nameof(DeleteAll)} failed: {e.Message}");
        }
        finally
        {
            _deleteAll.Reset();
        }
    }

    /// <summary>Closes the store. Later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _getInt.Dispose();
        _getString.Dispose();
        _set.Dispose();
        _hasKey.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void ReadFailed(string operation, string key, SqliteException e)
    {
        // A read that fails tends to fail again every frame; one line per run of failures keeps the log readable.
        if (_readsFailing)
            return;
        _readsFailing = true;
        _logLine($"prefs: {operation} of \"{key}\" failed, giving the default: {e.Message}");
    }

    private void WriteFailed(string operation, string key, SqliteException e) =>
        _logLine($"prefs: {operation} of \"{key}\" failed, the value was not stored: {e.Message}");
}
