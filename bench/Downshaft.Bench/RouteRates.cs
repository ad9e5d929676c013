using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;

namespace Downshaft.Bench;

/// <summary>
/// Plays the planned route of every level on seeds 1 to n, up to 15 minutes of game time each, the seeds of a level
/// side by side, and prints how many reached the car and what the agent died of on the way.
/// </summary>
public static class RouteRates
{
    public const string Option = "routes";
    private const int MaxFrames = 60 * 900;

    public static int Run(int seeds)
    {
        Console.WriteLine("| Level | Won | Deaths on the way |");
        Console.WriteLine("|---|---|---|");
        foreach (var scene in LevelMap.Scenes)
        {
            var runs = Enumerable.Range(1, seeds).AsParallel().Select(seed => Play(scene, seed)).ToList();
            var deaths = runs.SelectMany(r => r.Deaths).GroupBy(d => d).OrderByDescending(g => g.Count()).Select(g => $"{g.Count()} {g.Key}");
            var lost = runs.Where(r => !r.Won).Select(r => r.Seed);
            Console.WriteLine($"| {scene} | {runs.Count(r => r.Won)}/{seeds}{(lost.Any() ? " (lost: seed " + string.Join(", ", lost) + ")" : "")} | {string.Join(", ", deaths)} |");
        }
        return 0;
    }

    private sealed record Outcome(int Seed, bool Won, List<string> Deaths);

    private static Outcome Play(string scene, int seed)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = seed, LogFile = false, KeepHistory = false });
        host.LoadScene(scene);
        var gm = host.Find<Sc_GameManager>()!;
        var pilot = new RoutePlayer(Route.Through(scene));
        var deaths = new List<string>();
        bool dead = false;
        for (int frame = 0; frame < MaxFrames && pilot.Update(host.Context) && !gm.panelLose.ActiveSelf; frame++)
        {
            host.Step();
            if (gm._Death && !dead && host.Find<Sc_Player>() is { } p)
                deaths.Add($"{Cause(p.whyDie)} (floor {p._Floor})");
            dead = gm._Death;
        }
        return new Outcome(seed, gm.panelWin.ActiveSelf, deaths);
    }

    private static string Cause(string whyDie) => whyDie switch
    {
        "Bullet" => "shot",
        "Dynamite" => "dynamite",
        "fall" => "fall",
        "loseUP" or "loseDown" => "crushed by a car",
        _ => whyDie,
    };
}
