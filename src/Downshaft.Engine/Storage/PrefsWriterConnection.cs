using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// The connection of the store's own thread (<see cref="PrefsWriter"/>) and what it runs on the file: commits of the
/// changes handed over, checkpoints of the write-ahead log, and the commit that starts the log again.
/// </summary>
internal sealed class PrefsWriterConnection : IDisposable
{
    // Each attempt at the write lock waits this long, and the writer makes it again at once: beside a writer in a
    // tight loop, SQLite's own waits (growing to 100 ms each) would seldom find the lock free, and starve.
    private static readonly TimeSpan Attempt = TimeSpan.FromMilliseconds(1);

    private readonly SqliteDb _connection;
    private readonly PrefsStatement _set;
    private readonly PrefsStatement _deleteAll;
    private readonly PrefsStatement _passive;
    private readonly PrefsStatement _foldAll;
    private readonly PrefsStatement _startLog;

    public PrefsWriterConnection(string path)
    {
        _connection = PrefsDatabase.Connect(path, Attempt);
        try
        {
            PrefsDatabase.ConfigureConnection(_connection);
            _set = new PrefsStatement(_connection, PrefsSchema.SetSql);
            _deleteAll = new PrefsStatement(_connection, PrefsSchema.DeleteAllSql);
            _passive = new PrefsStatement(_connection, PrefsSchema.CheckpointSql);
            _foldAll = new PrefsStatement(_connection, PrefsSchema.FoldAllSql);
            _startLog = new PrefsStatement(_connection, PrefsSchema.StartLogSql);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Commits the changes in one transaction, after removing every key when <paramref name="wipe"/>. False when the
    /// write lock was not had at this attempt (<paramref name="busy"/>) or the file refused the changes
    /// (<paramref name="failure"/> says why).
    /// </summary>
    public bool Commit(Dictionary<string, PrefsValue> changes, bool wipe, out bool busy, out string? failure)
    {
        busy = false;
        failure = null;
        try
        {
            using var transaction = _connection.Begin(deferred: false);
            if (wipe)
                Run(_deleteAll);
            foreach (var (key, value) in changes)
            {
                _set.BindKey(key);
                _set.BindValue(value);
                Run(_set);
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteError e)
        {
            // Another process holding the write lock is no fault: the changes wait their turn, unreported.
            busy = e.ResultCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
            if (!busy)
                failure = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Folds the log into the file: passively, as far as no other connection is in the way, or, for
    /// <paramref name="wholeLog"/>, all of it, waiting up to <paramref name="wait"/> for the other connections.
    /// False when another connection was folding it or kept it busy; <paramref name="allIn"/> when nothing of the log
    /// is left outside the file.
    /// </summary>
    public bool Fold(bool wholeLog, TimeSpan wait, out bool allIn)
    {
        var checkpoint = wholeLog ? _foldAll : _passive;
        if (wholeLog)
            _connection.SetBusyTimeout(wait);
        try
        {
            checkpoint.Step();
            bool busy = checkpoint.IntColumn(0) != 0;
            int logFrames = checkpoint.IntColumn(1), foldedFrames = checkpoint.IntColumn(2);
            allIn = !busy && logFrames > 0 && foldedFrames == logFrames;
            return !busy;
        }
        catch (SqliteError)
        {
            // A file that has become read-only or full: the log stays, as safe as the file, and is folded in later.
            allIn = false;
            return false;
        }
        finally
        {
            checkpoint.Reset();
            if (wholeLog)
                _connection.SetBusyTimeout(Attempt);
        }
    }

    /// <summary>
    /// A commit that changes nothing, which starts the log again from its head once it is all in the file (and
    /// shrinks the file to its limit), so that the game's next write only appends. False when it cannot be made
    /// (another process holds the write lock, the file has become read-only): the next commit then starts the log
    /// itself, and nothing is lost.
    /// </summary>
    public bool StartLogAgain()
    {
        try
        {
            _startLog.Step();
            return true;
        }
        catch (SqliteError)
        {
            return false;
        }
        finally
        {
            _startLog.Reset();
        }
    }

    public void Dispose()
    {
        _set.Dispose();
        _deleteAll.Dispose();
        _passive.Dispose();
        _foldAll.Dispose();
        _startLog.Dispose();
        _connection.Dispose();
    }

    private static void Run(PrefsStatement statement)
    {
        try
        {
            statement.Step();
        }
        finally
        {
            statement.Reset();
        }
    }
}
