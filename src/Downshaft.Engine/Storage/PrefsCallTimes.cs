using System.Diagnostics;

namespace Downshaft.Engine.Storage;

/// <summary>How long the calls of a store took, reads and writes apart, while it is set as the store's
/// <see cref="Prefs.CallTimes"/> (the benchmark sets it; the game does not).</summary>
public sealed class PrefsCallTimes
{
    /// <summary>Reads timed: GetInt, GetString, HasKey.</summary>
    public long Reads { get; private set; }

    /// <summary>Writes timed: SetInt, SetString, DeleteAll.</summary>
    public long Writes { get; private set; }

    /// <summary>The longest read so far.</summary>
    public TimeSpan LongestRead { get; private set; }

    /// <summary>The longest write so far.</summary>
    public TimeSpan LongestWrite { get; private set; }

    /// <summary>All the reads' time together.</summary>
    public TimeSpan ReadTime { get; private set; }

    /// <summary>All the writes' time together.</summary>
    public TimeSpan WriteTime { get; private set; }

    internal void Read(long startTimestamp)
    {
        var took = Stopwatch.GetElapsedTime(startTimestamp);
        Reads++;
        ReadTime += took;
        if (took > LongestRead)
            LongestRead = took;
    }

    internal void Wrote(long startTimestamp)
    {
        var took = Stopwatch.GetElapsedTime(startTimestamp);
        Writes++;
        WriteTime += took;
        if (took > LongestWrite)
            LongestWrite = took;
    }
}
