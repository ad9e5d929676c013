namespace Downshaft.Bench;

/// <summary>Median, 99th percentile and bytes allocated a frame of a run of timed frames.</summary>
public readonly record struct FrameStats(int Frames, double MedianMicros, double P99Micros, double BytesPerFrame)
{
    /// <summary>Figures of the frames timed so far: times in microseconds, bytes allocated over all of them.</summary>
    public static FrameStats Of(List<double> micros, long bytes)
    {
        if (micros.Count == 0)
            return default;
        var sorted = micros.ToArray();
        Array.Sort(sorted);
        return new FrameStats(sorted.Length, sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], bytes / (double)sorted.Length);
    }

    /// <summary>Times faster than real time at the median frame of 1/60 s.</summary>
    public double TimesRealTime => MedianMicros > 0 ? 1e6 / 60 / MedianMicros : 0;

    /// <summary>The three figures as the child process prints them and the parent reads them back.</summary>
    public string ToLine() => FormattableString.Invariant($"{Frames} {MedianMicros:R} {P99Micros:R} {BytesPerFrame:R}");

    /// <summary>Reads a line written by <see cref="ToLine"/>.</summary>
    public static FrameStats Parse(string line)
    {
        var p = line.Split(' ');
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return new FrameStats(int.Parse(p[0], c), double.Parse(p[1], c), double.Parse(p[2], c), double.Parse(p[3], c));
    }
}
