using System.Diagnostics;
using System.Globalization;
using Downshaft.Desktop;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;
using Raylib_cs;

namespace Downshaft.FrameReplay;

/// <summary>
/// Plays a route in a window as the game does (same flags, fonts, canvas and fixed frames of 1/60 s); over a
/// stretch of it, each frame drawn by the game is kept and at once drawn again, call for call through the same
/// canvas but without the game, so that the two are timed in turn under the same load. Prints the medians and
/// the median of the pairs' ratios. Arguments: route file (routes/level1.json), first frame timed (600), frames
/// timed (300).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The allocator set as the game's program sets it at its start.
        MallocLimits.Apply();
        var route = Route.Load(args.Length > 0 ? args[0] : "routes/level1.json");
        int first = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        int kept = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 300;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Frame replay");
        if (!Raylib.IsWindowReady())
            return 1;
        var fonts = FontSet.Load();
        var canvas = new RaylibCanvas { Fonts = fonts };
        var recording = new FrameRecording(canvas);
        var live = new List<double>();
        var replayed = new List<double>();
        string data = Path.Combine(Path.GetTempPath(), "downshaft-replay-" + Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new HostOptions { DataDir = data, Seed = 3, Canvas = recording, Catalog = new GameScenes(), LogFile = false, KeepHistory = false }))
        {
            RunLedger.FreshRunOf(host.Prefs, route.Scene);
            host.LoadScene(route.Scene);
            var player = new RoutePlayer(route);
            for (int frame = 0; frame < first + kept; frame++)
            {
                player.Update(host.Context);
                recording.Recording = frame >= first;
                long start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                host.Step(HeadlessHost.FrameSeconds);
                canvas.Flush();
                Raylib.EndDrawing();
                if (!recording.Recording)
                    continue;
                live.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                recording.Recording = false;
                start = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                recording.Replay(canvas);
                canvas.Flush();
                Raylib.EndDrawing();
                replayed.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        }
        Directory.Delete(data, recursive: true);
        canvas.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        double game = Median(live), bare = Median(replayed);
        double ratio = Median(live.Select((t, i) => t / replayed[i]).ToList());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"drawn frames {first} to {first + kept} of {route.Scene}: game {game / 1000:F2} ms, replay of the same calls {bare / 1000:F2} ms, median ratio of the pairs {ratio:F3}"));
        return 0;
    }

    private static double Median(List<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
