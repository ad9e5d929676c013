using System.Diagnostics;
using Downshaft.Engine.Storage;

namespace Downshaft.Bench;

/// <summary>
/// The store's calls on the frame thread during play, each timed here: the fight row, once warm, plays 10 000 frames
/// with one write and one read of a key of the bench's own after each; alone, or beside another store on the same
/// file writing in a tight loop (as another copy of the game could), which must not make a call wait.
/// </summary>
public static class StoreBench
{
    public const int Writes = 10_000;
    private const string Key = "BenchCounter";

    public sealed record Result(FrameStats Writes, FrameStats Reads, double LongestWrite, double LongestRead);

    public static Result Run(bool besideBusyWriter)
    {
        var row = BenchCase.All.Single(r => r.Fight);
        using var host = row.Open();
        host.RunSeconds(20);
        using var writer = besideBusyWriter ? new BusyWriter(host.DataDir) : null;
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

    /// <summary>A store of its own on the same folder, writing keys of its own on a thread of its own until disposed.</summary>
    private sealed class BusyWriter : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;

        public BusyWriter(string dataDir)
        {
            using var started = new ManualResetEventSlim();
            _thread = new Thread(() =>
            {
                using var prefs = new Prefs(dataDir, _ => { });
                started.Set();
                for (int i = 0; !_stop; i++)
                    prefs.SetInt("BusyWriter", i);
            }) { IsBackground = true, Name = "busy writer" };
            _thread.Start();
            started.Wait();
        }

        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }
    }
}
