using System.Diagnostics;

namespace Downshaft.Bench;

/// <summary>
/// Times a row in steady play. A first host plays the row in rounds of frames until the runtime has had at least
/// <see cref="MinWarmSeconds"/> to compile the hot code at full optimisation and two successive rounds agree on
/// the median. A second host then plays the row from its start for a fixed number of frames and times the next
/// ones, so that every run times the same stretch of the game.
/// </summary>
public static class SteadyBench
{
    public const double MinWarmSeconds = 1.5;
    private const double MaxWarmSeconds = 8;
    private const int RoundFrames = 500;
    private const int SettleFrames = 600;
    private const double Agreement = 0.05;

    public static FrameStats Run(BenchCase row, int frames)
    {
        Warm(row);
        using var host = row.Open();
        var timer = new FrameTimer(host);
        timer.Time(BenchCase.RideInFrames + SettleFrames);
        return timer.Time(frames);
    }

    private static void Warm(BenchCase row)
    {
        using var host = row.Open();
        var timer = new FrameTimer(host);
        var warm = Stopwatch.StartNew();
        double previous = double.NaN;
        while (warm.Elapsed.TotalSeconds < MaxWarmSeconds)
        {
            double median = timer.Time(RoundFrames).MedianMicros;
            bool agree = Math.Abs(median - previous) <= Agreement * Math.Max(median, previous);
            previous = median;
            if (agree && warm.Elapsed.TotalSeconds >= MinWarmSeconds)
                return;
        }
    }
}
