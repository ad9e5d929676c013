using System.Diagnostics;

namespace Downshaft.Engine.Storage;

/// <summary>
/// Tells the frame thread when another connection has committed to the store file since it last looked, so that
/// what it has read from the file is read again. SQLite's data version tells, at the cost of a read transaction (a
/// couple of microseconds, as much as a read), so it is looked at only when another store of this process has
/// committed (then at once, so that stores on one file see each other's writes at the next read), else at most once
/// a millisecond.
/// </summary>
internal sealed class PrefsFileWatch(SqliteDb connection) : IDisposable
{
    private static readonly long RecheckTicks = Stopwatch.Frequency / 1000;

    private readonly PrefsStatement _dataVersion = new(connection, PrefsSchema.DataVersionSql);
    private long _checkedAt;
    private long _commitsSeen = -1;
    private long _version;

    /// <summary>True when the file may have changed since the last call that said so.</summary>
    public bool FileChanged()
    {
        long now = Stopwatch.GetTimestamp();
        long commits = PrefsWriter.ProcessCommits;
        if (now - _checkedAt < RecheckTicks && commits == _commitsSeen)
            return false;
        _checkedAt = now;
        _commitsSeen = commits;
        try
        {
            long version = _dataVersion.Step() ? _dataVersion.LongColumn() : 0;
            bool changed = version != _version;
            _version = version;
            return changed;
        }
        catch (SqliteError)
        {
            // Whether the file changed cannot be told: what it holds is read again.
            return true;
        }
        finally
        {
            _dataVersion.Reset();
        }
    }

    /// <summary>A commit of this connection's own, which does not change what it reads: no reason to look again.</summary>
    public void OwnCommit() => _commitsSeen = PrefsWriter.ProcessCommits;

    public void Dispose() => _dataVersion.Dispose();
}
