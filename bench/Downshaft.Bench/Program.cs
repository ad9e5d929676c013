using System.Diagnostics;
using Downshaft.Game.Levels;

namespace Downshaft.Bench;

/// <summary>
/// Times headless frames of each scene, cold (the first second of play in a fresh process) and steady (once the
/// runtime has optimised the code), and prints one table: median, p99 and bytes allocated a frame.
/// Arguments: the number of steady frames (5000 by default), then row names to time only those; or "routes" and a
/// number of seeds, for the planned routes' win rates instead; or "trace", for the hashes of the planned routes'
/// frames, log lines and sounds (see <see cref="TraceBench"/>); or "again" and a number of rounds, for the level
/// routes played that many times over in one process; or "scaling" and a number of frames, for fights of 10 to 100
/// enemies by 20 to 400 bullets (see <see cref="ScalingBench"/>). Under the table, the worst level frame without
/// opponents is printed beside its target.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == ColdBench.Option)
            return ColdBench.RunHere(args[1]);
        if (args.Length == 1 && args[0] == TraceBench.Option)
            return TraceBench.Run();
        if (args.Length == 2 && args[0] == RouteBench.AgainOption && int.TryParse(args[1], out var rounds))
            return RouteBench.RunAgain(rounds);
        if (args.Length >= 1 && args[0] == ScalingBench.Option)
            return ScalingBench.Run(args.Length > 1 && int.TryParse(args[1], out var sf) ? sf : 5000, args.Length > 2 ? args[2] : null);
        if (args.Length >= 1 && args[0] == RouteRates.Option)
            return RouteRates.Run(args.Length > 1 && int.TryParse(args[1], out var n) ? n : 20);
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 5000;
        var names = args.Skip(1).ToHashSet();
        var clock = Stopwatch.StartNew();
        Console.WriteLine("| Row | Cold median µs | Cold p99 µs | Cold bytes a frame | Steady median µs | Steady p99 µs | Steady bytes a frame | × real time |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        var levels = new List<(string Name, FrameStats Steady)>();
        foreach (var row in BenchCase.All.Where(r => names.Count == 0 || names.Contains(r.Name)))
        {
            var cold = ColdBench.Run(row);
            var steady = SteadyBench.Run(row, frames);
            Console.WriteLine(FormattableString.Invariant(
                $"| {row.Name} | {cold.MedianMicros:F1} | {cold.P99Micros:F1} | {cold.BytesPerFrame:F0} | {steady.MedianMicros:F2} | {steady.P99Micros:F1} | {steady.BytesPerFrame:F1} | {steady.TimesRealTime:F0} |"));
            if (!row.Fight && LevelMap.Scenes.Contains(row.Scene))
                levels.Add((row.Name, steady));
        }
        if (levels.Count > 0)
            PrintLevelTarget(levels);
        if (names.Count == 0)
            PrintStoreAndLongRun();
        Console.Error.WriteLine($"({clock.Elapsed.TotalSeconds:F0} s)");
        return 0;
    }

    // The level frames without opponents: the worst one's steady median against its target, and their bytes.
    private static void PrintLevelTarget(List<(string Name, FrameStats Steady)> levels)
    {
        const double TargetMicros = 1.0;
        var (name, worst) = levels.MaxBy(l => l.Steady.MedianMicros);
        bool allocateNothing = levels.All(l => l.Steady.BytesPerFrame == 0);
        bool met = worst.MedianMicros <= TargetMicros && allocateNothing;
        Console.WriteLine();
        Console.WriteLine(FormattableString.Invariant(
            $"Worst level frame without opponents: {name}, steady median {worst.MedianMicros:F2} µs (target <= {TargetMicros:F1}); {(allocateNothing ? "no level allocates" : "a level allocates")} in steady play (target 0 bytes): {(met ? "target met" : "target not met")}"));
    }

    private static void PrintStoreAndLongRun()
    {
        var store = StoreBench.Run(besideBusyWriter: false);
        var busy = StoreBench.Run(besideBusyWriter: true);
        var route = RouteBench.Run();
        Console.WriteLine();
        Console.WriteLine("| Measure | Value |");
        Console.WriteLine("|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| Store in the fight, {StoreBench.Writes} writes: median / p99 / longest µs | {store.Writes.MedianMicros:F1} / {store.Writes.P99Micros:F0} / {store.LongestWrite:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| Store in the fight, {StoreBench.Writes} reads: median / p99 / longest µs | {store.Reads.MedianMicros:F1} / {store.Reads.P99Micros:F0} / {store.LongestRead:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| The same beside a store writing in a tight loop, writes: median / p99 / longest µs | {busy.Writes.MedianMicros:F1} / {busy.Writes.P99Micros:F0} / {busy.LongestWrite:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| The same beside a store writing in a tight loop, reads: median / p99 / longest µs | {busy.Reads.MedianMicros:F1} / {busy.Reads.P99Micros:F0} / {busy.LongestRead:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| Level routes, {route.Frames} frames ({route.Frames / 60.0 / 60:F0} minutes of play): × real time | {route.TimesRealTime:F0} |"));
        Console.WriteLine(FormattableString.Invariant($"| Level routes: the {LevelMap.Scenes.Count} level loads, ms in all | {route.Loads.TotalMilliseconds:F0} |"));
    }
}
