using System.Diagnostics;

namespace Downshaft.Engine.Storage;

/// <summary>The count, total and longest time of one kind of store call.</summary>
public sealed class PrefsCallTally
{
    /// <summary>Calls timed.</summary>
    public long Count { get; private set; }

    /// <summary>All the calls' time together.</summary>
    public TimeSpan Total { get; private set; }

    /// <summary>The longest call so far.</summary>
    public TimeSpan Longest { get; private set; }

    internal void Add(long startTimestamp)
    {
        var took = Stopwatch.GetElapsedTime(startTimestamp);
        Count++;
        Total += took;
        if (took > Longest)
            Longest = took;
    }
}
