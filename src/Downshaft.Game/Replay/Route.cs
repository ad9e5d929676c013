using System.Text.Json;
using System.Text.Json.Serialization;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Replay;

/// <summary>A scripted route through a level: the scene it starts in and its steps, stored as JSON.</summary>
public sealed class Route
{
    // Nulls where the fields allow none, and names that no field has (a misspelt "steps"), are refused as they are read.
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string Scene { get; set; } = "";
    public List<RouteStep> Steps { get; set; } = new();

    /// <summary>
    /// A route through a level made from its layout: take a shield on the start panel, visit every marked door floor by
    /// floor, beat the boss on the way when its floor comes, then ride the opened exit down to the car.
    /// </summary>
    public static Route Through(string scene)
    {
        var layout = Levels.LevelLayoutLoader.Load(scene);
        var steps = new List<RouteStep> { new() { Do = "shield" }, new() { Do = "waitControl" } };
        var boss = new RouteStep { Do = "boss", Floor = layout.Boss.EndLevel };
        foreach (var floor in layout.Floors)
        {
            if (floor.Number == boss.Floor)
                steps.Add(boss);
            foreach (var door in floor.Doors.Where(d => d.Kind == Levels.DoorKind.Marked))
                steps.Add(new RouteStep { Do = "visit", Floor = floor.Number, X = door.X });
        }
        steps.Add(new RouteStep { Do = "escape" });
        steps.Add(new RouteStep { Do = "waitWin" });
        return new Route { Scene = scene, Steps = steps };
    }

    /// <summary>Largest route file read, in bytes; the longest route shipped is under 1 kB.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads a route file. A file that cannot be read (a folder, a pipe, a device, over <see cref="MaxFileBytes"/>)
    /// throws <see cref="IOException"/>; one that is not a route, down to a single field, <see cref="FormatException"/>.
    /// </summary>
    public static Route Load(string path)
    {
        var bytes = SmallFile.Read(path, MaxFileBytes);
        Route? route;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            route = JsonSerializer.Deserialize<Route>(stream, Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path} is not a route: {e.Message}", e);
        }
        var problem = route is null ? "it holds null" : route.Problem();
        if (problem != null)
            throw new FormatException($"{path} is not a route: {problem}.");
        return route!;
    }

    /// <summary>Every scene the route names: the one it starts in and those its steps wait for.</summary>
    public IEnumerable<string> SceneNames() =>
        Steps.Where(s => s.Do == "waitScene").Select(s => s.Scene).Prepend(Scene).Distinct();

    private string? Problem()
    {
        if (string.IsNullOrEmpty(Scene))
            return "it needs a scene";
        if (Steps is null || Steps.Count == 0)
            return "it needs steps";
        for (int i = 0; i < Steps.Count; i++)
        {
            var problem = Steps[i] is { } step ? step.Problem() : "it is null";
            if (problem != null)
                return $"step {i} {problem}";
        }
        return LayoutProblem();
    }

    // Each step against the level it plays in (the route's scene, then each scene waited for): a shaft, a floor or an
    // x that the level does not have would only stop the route during play.
    private string? LayoutProblem()
    {
        var layouts = new Dictionary<string, Levels.LevelLayout>();
        string scene = Scene;
        for (int i = 0; i < Steps.Count; i++)
        {
            var step = Steps[i];
            if (step.Do == "waitScene")
                scene = step.Scene;
            else if (Levels.LevelMap.IsLevel(scene))
            {
                if (!layouts.TryGetValue(scene, out var layout))
                    layouts[scene] = layout = Levels.LevelLayoutLoader.Load(scene);
                if (step.ProblemIn(layout, scene) is { } problem)
                    return $"step {i} {problem}";
            }
        }
        return null;
    }
}
