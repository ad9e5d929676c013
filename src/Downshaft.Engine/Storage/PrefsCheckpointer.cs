namespace Downshaft.Engine.Storage;

/// <summary>
/// Folds the store's write-ahead log back into its file from a thread of its own, with a connection of its own,
/// so that a write on the frame thread never pays for a checkpoint (copying the log into the file and flushing
/// both to the disk takes milliseconds, and SQLite would otherwise run one inside every thousandth commit). A
/// commit is complete once its frames are in the log, so the checkpoints change nothing of what survives a kill;
/// they only keep the log short. A passive checkpoint never waits for a reader or a writer, here or in another
/// process. The thread starts with the store, so that no call of the game pays for starting it. It never logs:
/// the log belongs to the frame thread, which asks for <see cref="TakeFailure"/>.
/// </summary>
/// <remarks>
/// Once a checkpoint has folded in the whole log, the next commit starts the log again from its head, and SQLite
/// flushes the log's new header to the disk inside that commit (half a millisecond to several on a busy disk). That
/// commit is this thread's own (<see cref="PrefsSchema.StartLogSql"/>, which changes nothing), so the game's next
/// write only appends. The thread checkpoints and starts the log again only once the game has not written for a
/// whole <see cref="Pause"/>, so that neither runs beside a write of the game: a checkpoint flushing the log while a
/// commit grows it makes that commit wait in the file system (milliseconds), and a commit waits for the other's start
/// of the log. While the game writes without a pause the log grows, and is folded in after
/// <see cref="LongWriting"/> looks all the same.
/// The loop allocates nothing, so it never sets off a garbage collection that would stop the frame thread.
/// </remarks>
internal sealed class PrefsCheckpointer : IDisposable
{
    /// <summary>Time between two looks at the game's writes; a checkpoint waits for one without any.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <summary>Looks at the game's writes, each a <see cref="Pause"/> apart, that find new writes every time, after
    /// which the log is folded in all the same: ten seconds of writes without a pause.</summary>
    public const int LongWriting = 40;

    private readonly string _path;
    private readonly TimeSpan _busyTimeout;
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _thread;
    private int _writes;
    private volatile string? _failure;

    public PrefsCheckpointer(string path, TimeSpan busyTimeout)
    {
        _path = path;
        _busyTimeout = busyTimeout;
        _thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoints", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Counts a commit of the frame thread.</summary>
    public void Wrote() => Interlocked.Increment(ref _writes);

    /// <summary>Why the thread stopped checkpointing, once; null while it works.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    /// <summary>Stops the thread after the checkpoint it may be running; what is still in the log stays there,
    /// as safe as in the file.</summary>
    public void Dispose()
    {
        _stop.Set();
        _thread.Join();
        _stop.Dispose();
    }

    private void Run()
    {
        try
        {
            using var connection = PrefsDatabase.Connect(_path, _busyTimeout);
            using var checkpoint = new PrefsStatement(connection, PrefsSchema.CheckpointSql);
            using var startLog = new PrefsStatement(connection, PrefsSchema.StartLogSql);
            int folded = 0, lastLook = 0, busyLooks = 0;
            while (!_stop.Wait(Pause))
            {
                int writes = Volatile.Read(ref _writes);
                bool quiet = writes == lastLook;
                lastLook = writes;
                busyLooks = quiet ? 0 : busyLooks + 1;
                if (writes == folded || !(quiet || busyLooks >= LongWriting))
                    continue;
                busyLooks = 0;
                checkpoint.Step();
                // Busy: another process's store is checkpointing the same log; this one tries again at the next look.
                bool busy = checkpoint.IntColumn(0) != 0;
                int logFrames = checkpoint.IntColumn(1), foldedFrames = checkpoint.IntColumn(2);
                checkpoint.Reset();
                if (busy)
                    continue;
                folded = writes;
                if (quiet && logFrames > 0 && foldedFrames == logFrames && Volatile.Read(ref _writes) == writes)
                    StartLogAgain(startLog);
            }
        }
        catch (SqliteError e)
        {
            _failure = $"prefs: checkpoints of {_path} moved back into the game's writes: {e.Message}";
        }
    }

    // When this commit cannot be made (another process holds the write lock past the timeout, the file has become
    // read-only), the game's next commit starts the log itself, as SQLite does by default: nothing is lost.
    private static void StartLogAgain(PrefsStatement startLog)
    {
        try
        {
            startLog.Step();
        }
        catch (SqliteError)
        {
        }
        finally
        {
            startLog.Reset();
        }
    }
}
