using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;

namespace Downshaft.Bench;

/// <summary>
/// Plays the planned route of every level on seeds 1 to n, up to 15 minutes of game time each, the seeds of a level
/// side by side, and prints how many reached the car, what the agent died of on the way, and how many floors had gone
/// dark (a lamp down on at least one half) when the run ended, with those whose charge went off counted apart.
/// </summary>
public static class RouteRates
{
    public const string Option = "routes";
    private const int MaxFrames = 60 * 900;

    public static int Run(int seeds)
    {
        Console.WriteLine("| Level | Won | Deaths on the way | Floors dark at the end (of them blown by a charge) |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var scene in LevelMap.Scenes)
        {
            var runs = Enumerable.Range(1, seeds).AsParallel().Select(seed => Play(scene, seed)).ToList();
            var deaths = runs.SelectMany(r => r.Deaths).GroupBy(d => d).OrderByDescending(g => g.Count()).Select(g => $"{g.Count()} {g.Key}");
            var lost = runs.Where(r => !r.Won).Select(r => r.Seed);
            Console.WriteLine($"| {scene} | {runs.Count(r => r.Won)}/{seeds}{(lost.Any() ? " (lost: seed " + string.Join(", ", lost) + ")" : "")} | {string.Join(", ", deaths)} | {Share(runs.Sum(r => r.Dark), runs.Sum(r => r.Lamped))} ({runs.Sum(r => r.Blown)}) |");
        }
        return 0;
    }

    private sealed record Outcome(int Seed, bool Won, List<string> Deaths, int Dark, int Blown, int Lamped);

    private static string Share(int part, int whole) => FormattableString.Invariant($"{part}/{whole} = {100.0 * part / Math.Max(1, whole):F1} %");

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
        var (dark, blown, lamped) = DarkFloors(host);
        return new Outcome(seed, gm.panelWin.ActiveSelf, deaths, dark, blown, lamped);
    }

    // A floor is dark when either half's overlay shows; a floor is blown when its charge went off.
    private static (int Dark, int Blown, int Lamped) DarkFloors(HeadlessHost host)
    {
        var charges = host.Find<Sc_DynamiteManager>()!;
        var blownFloors = charges._Floors.Where((_, i) => !charges._dynamites[i].Object.IsAlive).ToHashSet();
        int dark = 0, blown = 0, lamped = 0;
        var building = host.Context.Scenes.FindObject("Building")!;
        for (int i = 0; i < building.ChildCount; i++)
        {
            var storey = building.GetChild(i);
            if (storey.FindChild("Lights") is not { } lights)
                continue;
            lamped++;
            if (!lights.GetChild(0).ActiveSelf && !lights.GetChild(1).ActiveSelf)
                continue;
            dark++;
            if (int.TryParse(storey.Name.AsSpan("Floor".Length), out int number) && blownFloors.Contains(number))
                blown++;
        }
        return (dark, blown, lamped);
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
