/*
 * Plays a level in a headless host with a RunRecorder attached, and gives back the RunFile that
 * the recorder passes to its callback. PlayAndRecord takes its input from a RoutePlayer, while
 * Replay takes input and frame times from an earlier run. Both attach the recorder before the
 * scene starts, call BeforeFrame ahead of each Step, and read the result only after Close.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

/// <summary>Runs recorded by playing a level with the route pilot, and their replays.</summary>
internal static class RunRecordings
{
    /// <summary>The pilot's first <paramref name="seconds"/> of a level, recorded and closed there.</summary>
    public static RunFile Short(string scene, int seed, double seconds) => PlayAndRecord(scene, seed, 0, HeadlessHost.FramesIn(seconds));

    /// <summary>A copy of a run with another version or end.</summary>
    public static RunFile With(RunFile run, string? version = null, RunEnd? end = null, string? name = null, DateTime? started = null,
        bool? showedAd = null) => new()
    {
        ShowedFullScreenAd = showedAd ?? run.ShowedFullScreenAd,
        Version = version ?? run.Version, Name = name ?? run.Name, Started = started ?? run.Started, End = end ?? run.End, Seed = run.Seed,
        Draws = run.Draws, EndDraws = run.EndDraws, Scene = run.Scene, Store = run.Store, FrameTimes = run.FrameTimes, Inputs = run.Inputs,
    };

    public static RunFile PlayAndRecord(string scene, int seed, int framesAfterWin = 90, long maxFrames = 60 * 600)
    {
        RunFile? run = null;
        var recorder = new RunRecorder(r => run = r);
        using var host = new HeadlessHost(new HostOptions { Seed = seed, LogFile = false, StoreInMemory = true });
        recorder.Attach(host.Context);
        RunLedger.FreshRunOf(host.Prefs, scene);
        host.LoadScene(scene);
        var pilot = new RoutePlayer(Route.Through(scene));
        // The pilot acts before the recorder and the step, so its input belongs to the frame being
        // recorded. The loop ends when Update returns false or at maxFrames, which is how Short
        // cuts a run to its seconds.
        for (long frame = 0; frame < maxFrames && pilot.Update(host.Context); frame++)
        {
            recorder.BeforeFrame(HeadlessHost.FrameSeconds);
            host.Step();
        }
        // The pilot is not updated here, so these frames record what follows its last action.
        // Short passes 0 and skips them.
        for (int frame = 0; frame < framesAfterWin; frame++)
        {
            recorder.BeforeFrame(HeadlessHost.FrameSeconds);
            host.Step();
        }
        recorder.Close();
        return run ?? throw new InvalidOperationException("nothing was recorded");
    }

    public static RunFile Replay(RunFile run, int hostSeed)
    {
        RunFile? replayed = null;
        // Keeps the first run handed over, where PlayAndRecord keeps the last.
        var recorder = new RunRecorder(r => replayed ??= r);
        using var host = new HeadlessHost(new HostOptions { Seed = hostSeed, LogFile = false, StoreInMemory = true });
        recorder.Attach(host.Context);
        var playback = new RunPlayback(run);
        playback.Begin(host);
        // Next supplies both the input and the length of the frame; the recorder and the host must
        // get that same dt for the two runs to compare equal.
        while (playback.Next(host.Input, out float dt))
        {
            recorder.BeforeFrame(dt);
            host.Step(dt);
        }
        recorder.Close();
        return replayed ?? throw new InvalidOperationException("the replay recorded nothing");
    }
}
