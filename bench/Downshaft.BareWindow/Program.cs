using System.Diagnostics;
using System.Globalization;
using Downshaft.Desktop;
using Raylib_cs;

namespace Downshaft.BareWindow;

/// <summary>
/// Opens a window with the game's flags (1280×720, resizable, vsync, and 4× multisampling unless the display's
/// renderer is a software one, as the game decides when its setting is not given), draws one frame with a line of
/// text, prints how long after the start of Main the frame was shown, and exits. The game's time to its first frame
/// is measured against this one. <c>--msaa</c> asks for multisampling whatever the renderer.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long started = Stopwatch.GetTimestamp();
        bool? multisampling = args.Contains("--msaa") ? true : null;
        using var probe = DisplayProbe.Open(out var problem);
        if (probe is null)
        {
            Console.Error.WriteLine("bare window: " + problem);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        bool msaa = probe.Renderer.Multisampling(multisampling);
        if (msaa)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, "Bare window");
        if (!Raylib.IsWindowReady())
            return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("Bare window", 40, 40, 40, Color.White);
        Raylib.EndDrawing();
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare window: first frame {ms:F0} ms after start, multisampling {(msaa ? "on" : "off")}"));
        Raylib.CloseWindow();
        return 0;
    }
}
