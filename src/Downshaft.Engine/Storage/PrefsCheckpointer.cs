using Microsoft.Data.Sqlite;

namespace Downshaft.Engine.Storage;

/// <summary>
/// Folds the store's write-ahead log back into its file from a thread of its own, with a connection of its own,
/// so that a write on the frame thread never pays for a checkpoint (copying the log into the file and flushing
/// both to the disk takes milliseconds, and SQLite would otherwise run one inside every thousandth commit). A
/// commit is complete once its frames are in the log, so the checkpoints change nothing of what survives a kill;
/// they only keep the log short. A passive checkpoint never waits for a reader or a writer, here or in another
/// process. The thread starts with the first write and checkpoints at most every <see cref="Pause"/> while
/// writes come. It never logs: the log belongs to the frame thread, which asks for <see cref="TakeFailure"/>.
/// </summary>
internal sealed class PrefsCheckpointer : IDisposable
{
    /// <summary>Time between two checkpoints while the game writes.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private readonly string _path;
    private readonly TimeSpan _busyTimeout;
    private readonly ManualResetEventSlim _stop = new();
    private Thread? _thread;
    private int _writes;
    private volatile string? _failure;

    public PrefsCheckpointer(string path, TimeSpan busyTimeout)
    {
        _path = path;
        _busyTimeout = busyTimeout;
    }

    /// <summary>Counts a commit of the frame thread; the first one starts the thread.</summary>
    public void Wrote()
    {
        Interlocked.Increment(ref _writes);
        if (_thread != null)
            return;
        _thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoints", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Why the thread stopped checkpointing, once; null while it works.</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);

    /// <summary>Stops the thread after the checkpoint it may be running; what is still in the log stays there,
    /// as safe as in the file.</summary>
    public void Dispose()
    {
        _stop.Set();
        _thread?.Join();
        _stop.Dispose();
    }

    private void Run()
    {
        try
        {
            using var connection = PrefsDatabase.Connect(_path, _busyTimeout);
            int seen = 0;
            while (!_stop.Wait(Pause))
            {
                int writes = Volatile.Read(ref _writes);
                if (writes == seen)
                    continue;
                seen = writes;
                PrefsSchema.Scalar(connection, "PRAGMA wal_checkpoint(PASSIVE)");
            }
        }
        catch (SqliteException e)
        {
            _failure = $"prefs: checkpoints of {_path} moved back into the game's writes: {e.Message}";
        }
    }
}
