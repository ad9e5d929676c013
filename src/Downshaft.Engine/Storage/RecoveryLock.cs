using System.Diagnostics;

namespace Downshaft.Engine.Storage;

/// <summary>
/// An exclusive lock on a file beside the store, held while a damaged store is replaced, so that two game
/// processes starting at once cannot both replace it (the later one would move aside the fresh store of the
/// first). The lock file stays in place; removing it would let a waiting process lock a file nobody else sees.
/// </summary>
internal sealed class RecoveryLock : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(10);
    private readonly FileStream _file;

    private RecoveryLock(FileStream file) => _file = file;

    /// <summary>Takes the lock on <paramref name="path"/>, waiting up to <paramref name="timeout"/> for another holder.</summary>
    public static RecoveryLock Acquire(string path, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // On Unix an unshared FileStream holds an exclusive advisory lock on the file while it is open.
                return new RecoveryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < timeout)
            {
                Thread.Sleep(RetryPause);
            }
        }
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _file.Dispose();
}
