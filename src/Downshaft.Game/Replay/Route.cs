using System.Text.Json;

namespace Downshaft.Game.Replay;

/// <summary>A scripted route through a level: the scene it starts in and its steps, stored as JSON.</summary>
public sealed class Route
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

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

    /// <summary>Reads a route file; a file that is not a route throws <see cref="FormatException"/>.</summary>
    public static Route Load(string path)
    {
        Route? route;
        try
        {
            route = JsonSerializer.Deserialize<Route>(File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path} is not a route: {e.Message}", e);
        }
        if (route is null || route.Scene.Length == 0 || route.Steps.Count == 0)
            throw new FormatException($"{path} is not a route: it needs a scene and steps.");
        return route;
    }
}
