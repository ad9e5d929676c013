using System.Diagnostics;
using Downshaft.Engine.Hosting;

namespace Downshaft.Bench;

/// <summary>Times single headless frames of 1/60 s with the stopwatch and the frame thread's allocation counter.</summary>
public sealed class FrameTimer
{
    private readonly HeadlessHost _host;

    public FrameTimer(HeadlessHost host) => _host = host;

    /// <summary>Runs the frames back to back.</summary>
    public FrameStats Time(int frames) => Time(frames, 0);

    /// <summary>Runs the frames one every <paramref name="interval"/> seconds of wall-clock time, as a window
    /// showing them would.</summary>
    public FrameStats Time(int frames, double interval)
    {
        var times = new List<double>(frames);
        long bytes = 0;
        long next = Stopwatch.GetTimestamp();
        long period = (long)(interval * Stopwatch.Frequency);
        while (times.Count < frames)
        {
            while (Stopwatch.GetTimestamp() < next)
                Thread.Sleep(0);
            next += period;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            _host.Step();
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add((end - start) * 1e6 / Stopwatch.Frequency);
        }
        return FrameStats.Of(times, bytes);
    }
}
