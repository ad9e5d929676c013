using System.Text.Json;

namespace Downshaft.Game.Levels;

/// <summary>Reads the level layouts embedded in the game assembly (resources "Levels.&lt;scene&gt;.json").</summary>
public static class LevelLayoutLoader
{
    /// <summary>The scenes that have a layout, in play order.</summary>
    public static IReadOnlyList<string> SceneNames => LevelMap.Scenes;

    /// <summary>
    /// Loads a fresh copy of the layout of <paramref name="sceneName"/>. Only the names of
    /// <see cref="SceneNames"/> are accepted; anything else throws <see cref="ArgumentException"/>.
    /// A malformed file throws <see cref="JsonException"/>.
    /// </summary>
    public static LevelLayout Load(string sceneName)
    {
        if (!SceneNames.Contains(sceneName))
            throw new ArgumentException($"No level layout for scene \"{sceneName}\".", nameof(sceneName));
        var resource = $"Levels.{sceneName}.json";
        using var stream = typeof(LevelLayoutLoader).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The game assembly lacks the resource {resource}.");
        return JsonSerializer.Deserialize(stream, LevelLayoutJsonContext.Default.LevelLayout)
            ?? throw new JsonException($"{resource} holds no layout.");
    }

    /// <summary>Reads a layout from JSON text in the layout file format.</summary>
    public static LevelLayout Parse(string json) =>
        JsonSerializer.Deserialize(json, LevelLayoutJsonContext.Default.LevelLayout)
        ?? throw new JsonException("The text holds no layout.");

    /// <summary>Writes a layout as JSON text in the layout file format.</summary>
    public static string Write(LevelLayout layout) =>
        JsonSerializer.Serialize(layout, LevelLayoutJsonContext.Default.LevelLayout);
}
