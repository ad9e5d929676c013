using System.Diagnostics;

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
            using var file = new PrefsWriterConnection(_path);
            int lastLook = 0, foldedQuietly = 0;
            long retryAt = 0;
            while (!_stopping)
            {
                bool woken = _wake.WaitOne(Pause);
                if (_stopping)
                    break;
                if (_foldDue)
                    FoldAll(file);
                if (Stopwatch.GetTimestamp() >= retryAt && !SaveQueued(file, LockWait))
                    retryAt = Stopwatch.GetTimestamp() + (long)(Pause.TotalSeconds * Stopwatch.Frequency);
                if (woken)
                    continue;
                // A quarter second without a commit: the log is folded in, and started again when it is all in.
                int commits = Volatile.Read(ref _commits);
                bool quiet = commits == lastLook;
                lastLook = commits;
                if (quiet && commits != foldedQuietly && FoldQuietly(file, commits))
                    foldedQuietly = commits;
            }
            SaveQueued(file, CloseWait);
        }
        catch (SqliteError e)
        {
            _failure = $"the store's thread stopped: {e.Message}";
        }
    }

    private void FoldAll(PrefsWriterConnection file)
    {
        if (!file.Fold(wholeLog: true, LockWait, out _))
            return;
        if (file.StartLogAgain())
            CountProcessCommit();
        Volatile.Write(ref _foldedAt, Volatile.Read(ref _commits));
        _foldDue = false;
    }

    // True once the log is folded in as far as it can be; false when another process's store is folding it.
    private bool FoldQuietly(PrefsWriterConnection file, int commits)
    {
        if (!file.Fold(wholeLog: false, LockWait, out bool allIn))
            return false;
        if (allIn && Volatile.Read(ref _commits) == commits && file.StartLogAgain())
            CountProcessCommit();
        return true;
    }

    // Saves what the frame thread handed over, in one commit, trying for the write lock up to the wait; false when
    // the file refused it or stayed busy (it stays handed over).
    private bool SaveQueued(PrefsWriterConnection file, TimeSpan wait)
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
        string? failure;
        do
        {
            saved = file.Commit(batch, wipe, out busy, out failure);
        }
        while (!saved && busy && Stopwatch.GetTimestamp() < giveUp && (wait == CloseWait || !_stopping));
        if (failure != null)
            _failure = failure;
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
}
