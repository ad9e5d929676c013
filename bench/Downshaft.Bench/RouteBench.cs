using System.Diagnostics;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;

namespace Downshaft.Bench;

/// <summary>
/// A long run: the planned route of each level played headless from the start panel to the car, back to back.
/// Only the game's own work is timed (the frames and the loads of the
/// levels), not the route player that feeds the input. A first pass through Level1, not counted, lets the runtime
/// compile the code first. Gives the times real time of the run and how long the level loads took.
/// </summary>
public static class RouteBench
{

    public sealed record Result(long Frames, TimeSpan Game, TimeSpan Loads)
    {
        public double TimesRealTime => Frames / (double)HeadlessHost.FramesPerSecond / Game.TotalSeconds;
    }

    /// <summary>The option that plays the routes round after round: the later rounds time code the runtime has had
    /// the time to optimise, which one round after the rows of the table does not fully have.</summary>
    public const string AgainOption = "again";

    /// <summary>Prints the times real time of each of <paramref name="rounds"/> rounds of <see cref="Run"/>.</summary>
    public static int RunAgain(int rounds)
    {
        for (int i = 1; i <= rounds; i++)
        {
            var result = Run();
            Console.WriteLine(FormattableString.Invariant($"round {i}: {result.TimesRealTime:F0} × real time, loads {result.Loads.TotalMilliseconds:F0} ms"));
        }
        return 0;
    }

    public static Result Run()
    {
        Play(SceneNames.Level1, out _, out _);
        long frames = 0;
        TimeSpan game = TimeSpan.Zero, loads = TimeSpan.Zero;
        foreach (var level in LevelMap.Scenes)
        {
            game += Play(level, out long played, out var load);
            frames += played;
            loads += load;
        }
        return new Result(frames, game, loads);
    }

    private static TimeSpan Play(string level, out long frames, out TimeSpan load)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 3, LogFile = false, KeepHistory = false });
        long start = Stopwatch.GetTimestamp();
        host.LoadScene(level);
        long game = Stopwatch.GetTimestamp() - start;
        load = Stopwatch.GetElapsedTime(0, game);
        var player = new RoutePlayer(Route.Through(level));
        for (frames = 0; frames < 60 * 600 && player.Update(host.Context); frames++)
        {
            start = Stopwatch.GetTimestamp();
            host.Step();
            game += Stopwatch.GetTimestamp() - start;
        }
        if (!player.Done)
            throw new InvalidOperationException($"The route through {level} did not reach the car: {player.Failure}");
        return Stopwatch.GetElapsedTime(0, game);
    }
}
