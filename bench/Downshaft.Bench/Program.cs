using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>Times headless frames of each scene and prints one table: median, p99 and bytes allocated a frame.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        var scenes = args.Length > 1 ? args[1..] : new[] { SceneNames.Menu, SceneNames.Level1, SceneNames.Endless };
        Console.WriteLine($"{"scene",-12} {"frames",7} {"median µs",10} {"p99 µs",9} {"bytes/frame",12} {"× real time",12}");
        // Level scenes are timed in play: the start panel is closed and the agent has ridden in.
        foreach (var scene in scenes)
            Console.WriteLine(FrameBench.Run(scene, frames, host => host.Find<Sc_GameManager>()?.BtnNextStart()).ToString());
        return 0;
    }
}
