using System.Diagnostics;
using System.Globalization;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Desktop;

/// <summary>Runs the game with no window and no sound: frames of 1/60 s, as fast as possible for a set time or
/// through a recorded run, else in real time until stopped.</summary>
public static class HeadlessRunner
{
    /// <summary>Runs and returns the exit code.</summary>
    public static int Run(LaunchOptions options, DesktopSettings settings, TextWriter output, TextWriter error, CrashReport crash)
    {
        using var session = HostSetup.Create(options, settings, new NullCanvas(), audio: null, output, error, crash);
        var host = session.Host;
        var clock = Stopwatch.StartNew();
        long frames = 0;
        if (options.Seconds is { } seconds || options.RunReplay != null)
        {
            long total = options.Seconds is { } s ? HeadlessHost.FramesIn(s) : long.MaxValue;
            for (; frames < total && !host.Context.QuitRequested && !session.ReplayOver; frames++)
                session.Frame(HeadlessHost.FrameSeconds);
        }
        else
        {
            using var stop = new StopRequest();
            while (!stop.Requested && !host.Context.QuitRequested)
            {
                session.Frame(HeadlessHost.FrameSeconds);
                frames++;
                var ahead = TimeSpan.FromSeconds(frames / (double)HeadlessHost.FramesPerSecond) - clock.Elapsed;
                if (ahead > TimeSpan.Zero)
                    Thread.Sleep(ahead);
            }
        }
        if (options.Log)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"downshaft: {frames} headless frames in {clock.Elapsed.TotalMilliseconds:F0} ms"));
        return ReplayResult.Report(session, output, error);
    }
}
