using System.Diagnostics;
using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// The store's own thread, with a connection of its own. It saves, in order, the changes the frame thread could not
/// commit at once (another process held the write lock, or the file refused them), trying again until they are in
/// the file; and it folds the write-ahead log back into the file, so that the log stays short under any pattern of
/// writes. Nothing here logs: the log belongs to the frame thread, which asks for <see cref="TakeFailure"/>.
/// </summary>
/// <remarks>
/// Folding the log in after a quarter second without a commit, with a passive checkpoint that never waits, keeps
/// every checkpoint away from the game's writes in play. A process that writes without such a pause, here or beside
/// it, would make the log grow for ever (a passive checkpoint never catches up with a writer, and the log only
/// starts again from its head once it has been folded in whole): after <see cref="FoldAfter"/> commits the frame
/// thread hands its writes over here instead, and this thread folds the whole log in, waiting for the other
/// connections, then starts it again (the file shrinking back to <see cref="PrefsDatabase.LogSizeLimit"/>).
/// The loop allocates nothing while the file takes its commits, so it never sets off a garbage collection that would
/// stop the frame thread.
/// </remarks>
internal sealed class PrefsWriter : IDisposable
{
    /// <summary>Time without a commit after which the log is folded in; also the pause between two tries of a
    /// change the file refused.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <summary>The longest this thread waits for another connection's lock in one try.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(2);

    // Each attempt at the write lock waits this long, and is made again at once: beside a writer in a tight loop,
    // SQLite's own waits (growing to 100 ms each) would seldom find the lock free, and starve.
    private static readonly TimeSpan Attempt = TimeSpan.FromMilliseconds(1);

    /// <summary>The longest the last changes wait for the file when the store closes.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(10);

    /// <summary>Commits (of about a 4 KB page each, so some 2 MB) after which the whole log is folded in at once.</summary>
    public const int FoldAfter = 500;

    private static long _processCommits;

    private readonly string _path;
    private readonly object _gate = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _thread;
    private Dictionary<string, PrefsValue> _queue = new(StringComparer.Ordinal);
    private Dictionary<string, PrefsValue> _spare = new(StringComparer.Ordinal);
    private bool _queueWipe;
    private long _queueNumber;
    private long _savedNumber;
    private int _commits;
    private int _foldedAt;
    private volatile bool _foldDue;
    private volatile bool _stopping;
    private volatile string? _failure;

    public PrefsWriter(string path)
    {
        _path = path;
        _thread = new Thread(Run) { IsBackground = true, Name = "prefs writer", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Commits made by every store of this process, so that stores on one file see each other's at once.</summary>
    public static long ProcessCommits => Volatile.Read(ref _processCommits);

    /// <summary>The number of the last change handed over that is now in the file.</summary>
    public long SavedNumber => Volatile.Read(ref _savedNumber);

    /// <summary>True while the whole log waits to be folded in: the frame thread hands its writes over meanwhile.</summary>
    public bool FoldDue => _foldDue;

    /// <summary>Counts a commit of any store of the process.</summary>
    public static long CountProcessCommit() => Interlocked.Increment(ref _processCommits);

    /// <summary>Counts a commit of the frame thread.</summary>
    public void Committed()
    {
        CountProcessCommit();
        Count();
    }

    /// <summary>Hands over a change, number <paramref name="number"/>, to be saved after those before it.</summary>
    public void Save(string key, PrefsValue value, long number)
    {
        lock (_gate)
        {
            _queue[key] = value;
            _queueNumber = number;
        }
        _wake.Set();
    }

    /// <summary>Hands over a removal of every key, number <paramref name="number"/>.</summary>
    public void SaveWipe(long number)
    {
        lock (_gate)
        {
            _queue.Clear();
            _queueWipe = true;
            _queueNumber = number;
        }
        _wake.Set();
    }

    /// <summary>Why the last try to save failed, once; null while saving works or only waits for another process.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    /// <summary>Saves what is still handed over (waiting up to <see cref="CloseWait"/> for the file) and stops.</summary>
    public void Dispose()
    {
        _stopping = true;
        _wake.Set();
        _thread.Join();
        _wake.Dispose();
    }

    private void Count()
    {
        if (Interlocked.Increment(ref _commits) - Volatile.Read(ref _foldedAt) >= FoldAfter && !_foldDue)
        {
            _foldDue = true;
            _wake.Set();
        }
    }

    private void Run()
    {
        try
        {
            using var connection = PrefsDatabase.Connect(_path, Attempt);
            PrefsDatabase.ConfigureConnection(connection);
            using var statements = new Statements(connection);
            int lastLook = 0, foldedQuietly = 0;
            long retryAt = 0;
            while (!_stopping)
            {
                bool woken = _wake.WaitOne(Pause);
                if (_stopping)
                    break;
                if (_foldDue)
                    FoldAll(statements);
                if (Stopwatch.GetTimestamp() >= retryAt && !SaveQueued(statements, LockWait))
                    retryAt = Stopwatch.GetTimestamp() + (long)(Pause.TotalSeconds * Stopwatch.Frequency);
                if (woken)
                    continue;
                // A quarter second without a commit: the log is folded in, and started again when it is all in.
                int commits = Volatile.Read(ref _commits);
                bool quiet = commits == lastLook;
                lastLook = commits;
                if (quiet && commits != foldedQuietly && FoldQuietly(statements, commits))
                    foldedQuietly = commits;
            }
            SaveQueued(statements, CloseWait);
        }
        catch (SqliteError e)
        {
            _failure = $"the store's thread stopped: {e.Message}";
        }
    }

    private void FoldAll(Statements statements)
    {
        // The whole fold waits for the other connections to finish what they are doing, so SQLite's waits serve.
        statements.Connection.SetBusyTimeout(LockWait);
        bool folded = Checkpoint(statements.FoldAll, out _);
        statements.Connection.SetBusyTimeout(Attempt);
        if (!folded)
            return;
        StartLogAgain(statements.StartLog);
        Volatile.Write(ref _foldedAt, Volatile.Read(ref _commits));
        _foldDue = false;
    }

    // True once the log is folded in as far as it can be; busy when another process's store is folding it.
    private bool FoldQuietly(Statements statements, int commits)
    {
        if (!Checkpoint(statements.Passive, out bool whole))
            return false;
        if (whole && Volatile.Read(ref _commits) == commits)
            StartLogAgain(statements.StartLog);
        return true;
    }

    private static bool Checkpoint(PrefsStatement checkpoint, out bool whole)
    {
        try
        {
            checkpoint.Step();
            bool busy = checkpoint.IntColumn(0) != 0;
            int logFrames = checkpoint.IntColumn(1), foldedFrames = checkpoint.IntColumn(2);
            whole = !busy && logFrames > 0 && foldedFrames == logFrames;
            return !busy;
        }
        catch (SqliteError)
        {
            // A file that has become read-only or full: the log stays, as safe as the file, and is folded in later.
            whole = false;
            return false;
        }
        finally
        {
            checkpoint.Reset();
        }
    }

    // A commit that changes nothing starts the log again from its head, so that the game's next write only appends.
    // When it cannot be made (another process holds the write lock, the file has become read-only), the next commit
    // starts the log itself: nothing is lost.
    private void StartLogAgain(PrefsStatement startLog)
    {
        try
        {
            startLog.Step();
            CountProcessCommit();
        }
        catch (SqliteError)
        {
        }
        finally
        {
            startLog.Reset();
        }
    }

    // Saves what the frame thread handed over, in one commit, trying for the write lock up to the wait; false when
    // the file refused it or stayed busy (it stays handed over).
    private bool SaveQueued(Statements statements, TimeSpan wait)
    {
        Dictionary<string, PrefsValue> batch;
        bool wipe;
        long number;
        lock (_gate)
        {
            if (_queue.Count == 0 && !_queueWipe)
                return true;
            (batch, _queue, _spare) = (_queue, _spare, _queue);
            wipe = _queueWipe;
            number = _queueNumber;
            _queueWipe = false;
        }

        long giveUp = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        bool saved, busy;
        do
        {
            saved = Commit(statements, batch, wipe, out busy);
        }
        while (!saved && busy && Stopwatch.GetTimestamp() < giveUp && (wait == CloseWait || !_stopping));
        lock (_gate)
        {
            // Changes handed over meanwhile are newer and win; after a newer removal of every key, none of these count.
            if (!saved && !_queueWipe)
            {
                foreach (var (key, value) in batch)
                    _queue.TryAdd(key, value);
                _queueWipe = wipe;
            }
            batch.Clear();
            _spare = batch;
        }
        if (saved)
        {
            Volatile.Write(ref _savedNumber, number);
            CountProcessCommit();
            Count();
        }
        return saved;
    }

    private bool Commit(Statements statements, Dictionary<string, PrefsValue> batch, bool wipe, out bool busy)
    {
        busy = false;
        try
        {
            using var transaction = statements.Connection.Begin(deferred: false);
            if (wipe)
                Run(statements.DeleteAll);
            foreach (var (key, value) in batch)
            {
                statements.Set.BindKey(key);
                statements.Set.BindValue(value);
                Run(statements.Set);
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteError e)
        {
            // Another process holding the write lock is no fault: the changes wait their turn, unreported.
            busy = e.ResultCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;
            if (!busy)
                _failure = e.Message;
            return false;
        }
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

    /// <summary>The thread's prepared statements on its connection.</summary>
    private sealed class Statements(SqliteDb connection) : IDisposable
    {
        public SqliteDb Connection { get; } = connection;

        public PrefsStatement Set { get; } = new(connection, PrefsSchema.SetSql);

        public PrefsStatement DeleteAll { get; } = new(connection, PrefsSchema.DeleteAllSql);

        public PrefsStatement Passive { get; } = new(connection, PrefsSchema.CheckpointSql);

        public PrefsStatement FoldAll { get; } = new(connection, PrefsSchema.FoldAllSql);

        public PrefsStatement StartLog { get; } = new(connection, PrefsSchema.StartLogSql);

        public void Dispose()
        {
            Set.Dispose();
            DeleteAll.Dispose();
            Passive.Dispose();
            FoldAll.Dispose();
            StartLog.Dispose();
        }
    }
}
