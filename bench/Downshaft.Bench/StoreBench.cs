using System.Diagnostics;

namespace Downshaft.Bench;

/// <summary>
/// The store's calls on the frame thread during play: the fight row, once warm, plays 10 000 frames with one
/// write and one read of a key of the bench's own after each, each call timed.
/// </summary>
public static class StoreBench
{
    public const int Writes = 10_000;
    private const string Key = "BenchCounter";

    public sealed record Result(FrameStats Writes, FrameStats Reads, double LongestWrite, double LongestRead);

    public static Result Run()
    {
        var row = BenchCase.All.Single(r => r.Fight);
        using var host = row.Open();
        host.RunSeconds(20);
        var writes = new List<double>(Writes);
        var reads = new List<double>(Writes);
        for (int i = 0; i < Writes; i++)
        {
            host.Step();
            long start = Stopwatch.GetTimestamp();
            host.Prefs.SetInt(Key, i);
            long written = Stopwatch.GetTimestamp();
            int read = host.Prefs.GetInt(Key);
            long end = Stopwatch.GetTimestamp();
            if (read != i)
                throw new InvalidOperationException("The store read back another value than it was given.");
            writes.Add((written - start) * 1e6 / Stopwatch.Frequency);
            reads.Add((end - written) * 1e6 / Stopwatch.Frequency);
        }
        return new Result(FrameStats.Of(writes, 0), FrameStats.Of(reads, 0), writes.Max(), reads.Max());
    }
}
