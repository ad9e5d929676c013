namespace Downshaft.Bench;

/// <summary>
/// Times the fights of <see cref="BenchCase.Scaling"/> in steady play and prints them as a grid, enemies across and
/// bullets down, so that a cost growing with pairs of shapes rather than with shapes shows at once; then the
/// targets the two corner fights must meet, each beside its figure.
/// </summary>
public static class ScalingBench
{
    public const string Option = "scaling";

    private static readonly (int Opponents, int Bullets, double Median, double P99)[] Targets =
    {
        (10, 20, 3, 10),
        (100, 400, 40, 100),
    };

    /// <summary>Times every fight, or with <paramref name="only"/> (such as "100x400") that one alone, for a
    /// profiler.</summary>
    public static int Run(int frames, string? only = null)
    {
        if (only != null)
        {
            var row = BenchCase.Scaling.Single(r => r.Name == "fight " + only);
            var s = SteadyBench.Run(row, frames);
            Console.WriteLine($"{row.Name}: {Cell(s)}");
            return 0;
        }
        var rows = BenchCase.Scaling;
        var stats = rows.ToDictionary(r => (r.Opponents, r.Bullets), r => SteadyBench.Run(r, frames));
        var opponents = rows.Select(r => r.Opponents).Distinct().ToArray();
        Console.WriteLine("| Bullets \\ enemies | " + string.Join(" | ", opponents) + " |");
        Console.WriteLine("|---|" + string.Concat(opponents.Select(_ => "---|")));
        foreach (int bullets in rows.Select(r => r.Bullets).Distinct())
            Console.WriteLine($"| {bullets} | " + string.Join(" | ", opponents.Select(o => Cell(stats[(o, bullets)]))) + " |");
        Console.WriteLine();
        Console.WriteLine("| Fight | Median µs (target) | p99 µs (target) | Bytes a frame (target 0) |");
        Console.WriteLine("|---|---|---|---|");
        bool met = true;
        foreach (var t in Targets)
        {
            var s = stats[(t.Opponents, t.Bullets)];
            met &= s.MedianMicros <= t.Median && s.P99Micros <= t.P99 && s.BytesPerFrame == 0;
            Console.WriteLine(FormattableString.Invariant(
                $"| {t.Opponents} enemies, {t.Bullets} bullets | {s.MedianMicros:F2} (<= {t.Median}) | {s.P99Micros:F1} (<= {t.P99}) | {s.BytesPerFrame:F1} |"));
        }
        Console.WriteLine(met ? "every target met" : "a target is not met");
        return 0;
    }

    private static string Cell(FrameStats s) =>
        FormattableString.Invariant($"{s.MedianMicros:F1} µs (p99 {s.P99Micros:F0}, {s.BytesPerFrame:F0} B)");
}
