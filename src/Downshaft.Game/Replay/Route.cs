using System.Text.Json;

namespace Downshaft.Game.Replay;

/// <summary>A scripted route through a level: the scene it starts in and its steps, stored as JSON.</summary>
public sealed class Route
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public string Scene { get; set; } = "";
    public List<RouteStep> Steps { get; set; } = new();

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
