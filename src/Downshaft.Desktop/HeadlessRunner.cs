using Downshaft.Game.Replay;
using System.Diagnostics;
using System.Globalization;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Desktop;

/// <summary>Runs the game with no window and no sound: frames of 1/60 s, as fast as possible for a set time, else in real time until stopped.</summary>
public static class HeadlessRunner
{
    /// <summary>Runs and returns the exit code.</summary>
    public static int Run(LaunchOptions options, DesktopSettings settings, TextWriter output, TextWriter error, CrashReport crash)
    {
        using var host = HostSetup.Create(options, settings, new NullCanvas(), audio: null, output, error, crash);
        var clock = Stopwatch.StartNew();
        long frames = 0;
        var replay = options.Replay is { } route ? new RoutePlayer(route) : null;
        void Frame()
        {
            if (replay != null && !replay.Update(host.Context))
            {
                if (replay.Failure != null)
                    error.WriteLine("downshaft: replay stopped: " + replay.Failure);
                replay = null;
            }
            host.Step();
        }
        if (options.Seconds is { } seconds)
        {
            long total = HeadlessHost.FramesIn(seconds);
            for (; frames < total && !host.Context.QuitRequested; frames++)
                Frame();
        }
        else
        {
            using var stop = new StopRequest();
            while (!stop.Requested && !host.Context.QuitRequested)
            {
                Frame();
                frames++;
                var ahead = TimeSpan.FromSeconds(frames / (double)HeadlessHost.FramesPerSecond) - clock.Elapsed;
                if (ahead > TimeSpan.Zero)
                    Thread.Sleep(ahead);
            }
        }
        if (options.Log)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"downshaft: {frames} headless frames in {clock.Elapsed.TotalMilliseconds:F0} ms"));
        return 0;
    }
}
