using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// The game's persistent store of 32-bit integers and strings, kept in <c>prefs.db</c> (SQLite, WAL) in the data
/// folder. Integers and strings share one key namespace: writing either kind replaces whatever the key held, and
/// reading the other kind then gives its default. Keys are exact, case-sensitive strings. Several game processes
/// may use the same file at once. Not thread-safe: the game calls it from its main thread.
/// </summary>
/// <remarks>
/// Reads are served from the values already read or written, and go to the file only for a key not seen since
/// another connection last changed the file (<see cref="PrefsFileWatch"/>). A write is committed before the call returns, and then
/// survives the process being killed, unless another process holds the write lock for more than
/// a millisecond: the change is then handed to the store's own thread, which saves the changes in order as
/// soon as it can; reads show it at once, and it is never lost while the game runs. No call waits longer for another
/// process. The store never throws to the game for a bad file or a failing disk: a damaged file is moved aside and a
/// fresh store made; a file that cannot be written is read, and the game's changes are kept in memory; a folder that
/// cannot be used at all gives a store in memory. The first line of each spell of trouble goes to the warning line,
/// for the player.
/// </remarks>
public sealed class Prefs : IDisposable
{
    // The longest a write of the game waits for another process's write lock before handing the change over.
    private static readonly TimeSpan FrameWait = TimeSpan.FromMilliseconds(1);

    private const string WarmUpKey = "";

    private readonly string _path;
    private readonly Action<string> _logLine;
    private readonly Action<string> _warn;
    private readonly SqliteDb? _connection;
    private readonly PrefsStatement? _get;
    private readonly PrefsFileWatch? _watch;
    private readonly PrefsStatement? _set;
    private readonly PrefsStatement? _deleteAll;
    private readonly PrefsWriter? _writer;
    private readonly PrefsView _view = new();
    private long _handedOver;
    private long _savedSeen;
    private bool _readsFailing;
    private bool _savesFailing;
    private bool _disposed;

    /// <summary>Opens or creates <c>prefs.db</c> in <paramref name="dataDir"/>, creating the folder when missing.</summary>
    /// <param name="dataDir">Folder of the store.</param>
    /// <param name="logLine">Receives one line for each problem the store works around.</param>
    public Prefs(string dataDir, Action<string> logLine)
        : this(dataDir, logLine, logLine)
    {
    }

    /// <summary>As the constructor above, with the first line of each spell of trouble sent to <paramref name="warn"/> instead of <paramref name="logLine"/>.</summary>
    /// <param name="dataDir">Folder of the store.</param>
    /// <param name="logLine">Receives the lines that need not reach the player (writes work again).</param>
    /// <param name="warn">Receives the line that starts a spell: the store cannot be opened or written, reads fail.</param>
    public Prefs(string dataDir, Action<string> logLine, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(logLine);
        ArgumentNullException.ThrowIfNull(warn);
        _path = Path.Combine(dataDir, PrefsDatabase.FileName);
        var opened = PrefsDatabase.Open(dataDir, warn);
        _connection = opened.Connection;
        // A failure of the warm-up is the game's own first call's to report, with the key the game gave.
        _logLine = _warn = static _ => { };
        if (_connection is null)
        {
            // Nothing on disk: every key starts missing, and every change stays in memory.
            _view.UnsavedWipe(long.MaxValue);
        }
        else
        {
            _connection.SetBusyTimeout(FrameWait);
            _get = new PrefsStatement(_connection, PrefsSchema.GetSql);
            _watch = new PrefsFileWatch(_connection);
            if (opened.ReadOnlyReason is { } reason)
            {
                warn($"prefs: {_path} cannot be written ({reason}); what it holds is shown, but nothing new is saved this run");
            }
            else
            {
                _set = new PrefsStatement(_connection, PrefsSchema.SetSql);
                _deleteAll = new PrefsStatement(_connection, PrefsSchema.DeleteAllSql);
                _writer = new PrefsWriter(_path);
            }
            WarmUp();
        }
        _logLine = logLine;
        _warn = warn;
    }

    /// <summary>The integer stored under <paramref name="key"/>; 0 when the key is missing or holds a string.</summary>
    public int GetInt(string key) => Value(key).Number;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetInt(string key, int value) => Write(nameof(SetInt), key, PrefsValue.Of(value));

    /// <summary>The string stored under <paramref name="key"/>; empty when the key is missing or holds an integer.</summary>
    public string GetString(string key) => Value(key).String;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer or a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(nameof(SetString), key, PrefsValue.Of(value));
    }

    /// <summary>True when <paramref name="key"/> holds an integer or a string.</summary>
    public bool HasKey(string key) => Value(key).Exists;

    /// <summary>Removes every key, in one commit.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Sync();
        if (_writer is null)
        {
            _view.UnsavedWipe(long.MaxValue);
            return;
        }
        if (MayCommitNow() && TryCommit(nameof(DeleteAll), _deleteAll!))
        {
            _view.Wiped();
            return;
        }
        long number = ++_handedOver;
        _view.UnsavedWipe(number);
        _writer.SaveWipe(number);
    }

    /// <summary>Closes the store, saving first what waits for the file. Later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_writer is not null)
        {
            _writer.Dispose();
            _view.SavedUpTo(_writer.SavedNumber);
            if (_view.HasUnsaved)
                _logLine($"prefs: {_view.UnsavedCount} changes could not be saved to {_path} before closing: {_writer.TakeFailure() ?? "it stayed busy"}");
        }
        _get?.Dispose();
        _watch?.Dispose();
        _set?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
    }

    /// <summary>
    /// Makes the first calls of the game as quick as the later ones. A process's first calls run code the runtime
    /// compiles on the spot, a connection's first read maps the log's index, and the first commit into an empty or
    /// wholly checkpointed log starts it again and flushes its header to the disk: milliseconds each, taken here,
    /// once at open, on a key of no use to the game, each read finding a value of its kind. The writes are rolled
    /// back; one commit that changes nothing starts the log. Skipped where another process holds the write lock.
    /// </summary>
    private void WarmUp()
    {
        HasKey(WarmUpKey);
        if (_set is not null)
        {
            try
            {
                using (_connection!.Begin(deferred: true))
                {
                    foreach (var value in new[] { PrefsValue.Of(0), PrefsValue.Of("") })
                    {
                        Run(_set, WarmUpKey, value);
                        _view.FileChanged();
                        Value(WarmUpKey);
                    }
                }
                _connection.Execute(PrefsSchema.StartLogSql);
            }
            catch (SqliteError)
            {
                // A store that cannot be written now: the game's first write says so.
            }
        }
        _view.FileChanged();
        GetInt(WarmUpKey);
        GetString(WarmUpKey);
        _readsFailing = false;
        _savesFailing = false;
    }

    private PrefsValue Value(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Sync();
        return _view.TryGet(key, out var value) ? value : Fetch(key);
    }

    private PrefsValue Fetch(string key)
    {
        var get = _get!;
        try
        {
            get.BindKey(key);
            var value = get.Step() ? get.ValueColumn() : PrefsValue.Missing;
            _readsFailing = false;
            _view.Known(key, value);
            return value;
        }
        catch (SqliteError e)
        {
            // A read that fails tends to fail again every frame; one line per spell of failures keeps the log readable.
            if (!_readsFailing)
                _warn($"prefs: reading \"{key}\" failed, giving the default: {e.Message}");
            _readsFailing = true;
            return PrefsValue.Missing;
        }
        finally
        {
            get.Reset();
        }
    }

    private void Write(string operation, string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        Sync();
        if (_writer is null)
        {
            _view.Unsaved(key, value, long.MaxValue);
            return;
        }
        if (MayCommitNow())
        {
            _set!.BindKey(key);
            _set.BindValue(value);
            if (TryCommit($"{operation} of \"{key}\"", _set))
            {
                _view.Known(key, value);
                return;
            }
        }
        long number = ++_handedOver;
        _view.Unsaved(key, value, number);
        _writer.Save(key, value, number);
    }

    // Changes go to the file in order: while one waits for the store's thread, so do the later ones.
    private bool MayCommitNow() => !_view.HasUnsaved && !_writer!.FoldDue;

    /// <summary>Runs a bound write on the frame thread; false when it must be handed over.</summary>
    private bool TryCommit(string what, PrefsStatement statement)
    {
        try
        {
            statement.Step();
            _writer!.Committed();
            _watch!.OwnCommit();
            return true;
        }
        catch (SqliteError e)
        {
            // Another process holding the write lock is no fault: the change waits its turn, unreported.
            if (e.ResultCode is not (raw.SQLITE_BUSY or raw.SQLITE_LOCKED))
                SaveFailed(what, e.Message);
            return false;
        }
        finally
        {
            statement.Reset();
        }
    }

    private static void Run(PrefsStatement statement, string key, PrefsValue value)
    {
        statement.BindKey(key);
        statement.BindValue(value);
        try
        {
            statement.Step();
        }
        finally
        {
            statement.Reset();
        }
    }

    /// <summary>Takes in what the store's thread has saved or failed to save, and forgets what was read from the
    /// file when another connection has changed it since.</summary>
    private void Sync()
    {
        if (_writer is not null)
        {
            if (_writer.TakeFailure() is { } failure)
                SaveFailed("changes", failure);
            long saved = _writer.SavedNumber;
            if (saved != _savedSeen)
            {
                _savedSeen = saved;
                _view.SavedUpTo(saved);
                if (_savesFailing && !_view.HasUnsaved)
                {
                    _savesFailing = false;
                    _logLine($"prefs: {_path} takes writes again; the changes kept meanwhile are saved");
                }
            }
        }
        if (_watch?.FileChanged() == true)
            _view.FileChanged();
    }

    // One line for the player when saving starts failing; the changes are kept and tried again until they are saved.
    private void SaveFailed(string what, string reason)
    {
        if (_savesFailing)
            return;
        _savesFailing = true;
        _warn($"prefs: {what} could not be saved to {_path} ({reason}); nothing new is saved until it can be written, and the game keeps its changes meanwhile");
    }
}
