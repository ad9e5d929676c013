/*
 * Run steps a private host on the calling thread and boils the stopwatch and allocation readings
 * down to one Result, which prints itself as a fixed-width table row.
 */
using System.Diagnostics;
using Downshaft.Engine.Hosting;

namespace Downshaft.Bench;

/// <summary>Loads a scene headless, warms it up, then times single frames of 1/60 s.</summary>
public static class FrameBench
{
    public sealed record Result(string Scene, int Frames, double MedianMicros, double P99Micros, double BytesPerFrame)
    {
        /// <summary>
        /// The last column is speed against real time: a frame lasts 1e6 / 60 ≈ 16667 µs, so a 10
        /// µs median prints 1667.
        /// </summary>
        public override string ToString() =>
            $"{Scene,-12} {Frames,7} {MedianMicros,10:F1} {P99Micros,9:F1} {BytesPerFrame,12:F0} {1e6 / 60 / MedianMicros,12:F0}";
    }

    /// <summary>Measures a scene; the host can be prepared (input, state) before timing starts.</summary>
    public static Result Run(string scene, int frames, Action<HeadlessHost>? prepare = null)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 7, LogFile = false });
        host.LoadScene(scene);
        prepare?.Invoke(host);
        // These 600 untimed steps, ten seconds of play, already run with whatever prepare set up.
        for (int i = 0; i < 600; i++)
            host.Step();
        var times = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            // The counter covers this thread only and is read outside the stopwatch interval, so
            // reading it adds nothing to the frame's time.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = (end - start) * 1e6 / Stopwatch.Frequency;
        }
        Array.Sort(times);
        // Relies on the ascending sort: 5000 frames pick indices 2500 and 4950. At least one frame
        // is needed, since an empty array has no index 0.
        return new Result(scene, frames, times[frames / 2], times[(int)(frames * 0.99)], allocated / (double)frames);
    }
}
