using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Downshaft.BareWindow;

/// <summary>
/// Opens a window with the game's flags (1280×720, resizable, vsync and 4× multisampling), draws one frame with a
/// line of text, prints how long after the start of Main the frame was shown, and exits. The game's time to its
/// first frame is measured against this one.
/// </summary>
public static class Program
{
    public static int Main()
    {
        long started = Stopwatch.GetTimestamp();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Bare window");
        if (!Raylib.IsWindowReady())
            return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("Bare window", 40, 40, 40, Color.White);
        Raylib.EndDrawing();
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window: first frame {ms:F0} ms after start"));
        Raylib.CloseWindow();
        return 0;
    }
}
