using System.Collections;
using System.Text.Json;
using Downshaft.Engine.Core;

namespace Downshaft.Desktop;

/// <summary>
/// The settings' layers flattened into one table: every value under its path of keys joined with ':'
/// (<c>Window:Width</c>, <c>Controls:Keys:Fire:0</c> for a list's first item), the case of keys not counting, each
/// layer overriding the paths the ones before it gave. A JSON file gives its values as written (numbers as their
/// text, true and false as True and False, null as an empty text) and an empty object or list as a path without a
/// value; an environment variable with the prefix gives the rest of its name, with __ for ':'.
/// </summary>
internal sealed class SettingsLayers
{
    /// <summary>How a settings file is parsed, here and when it is saved: comments and trailing commas, which
    /// hand-edited files often have, are allowed.</summary>
    internal static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, string?> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The value at a path; null when none is given, or the path only groups others.</summary>
    public string? this[string path] => _values.GetValueOrDefault(path);

    /// <summary>Every path given a value.</summary>
    public IEnumerable<string> Paths
    {
        get
        {
            foreach (var (path, value) in _values)
                if (value != null)
                    yield return path;
        }
    }

    /// <summary>True when some path lies under <paramref name="path"/>.</summary>
    public bool HasChildren(string path) => _values.Keys.Any(key => IsUnder(key, path));

    /// <summary>The keys right under <paramref name="path"/> (a list's indexes), each once.</summary>
    public IReadOnlyList<string> ChildKeys(string path)
    {
        var keys = new List<string>();
        foreach (var key in _values.Keys)
        {
            if (!IsUnder(key, path))
                continue;
            var child = key[(path.Length + 1)..];
            if (child.IndexOf(':') is var colon and >= 0)
                child = child[..colon];
            if (!keys.Contains(child, StringComparer.OrdinalIgnoreCase))
                keys.Add(child);
        }
        return keys;
    }

    /// <summary>
    /// Adds a JSON file, whose top level must be an object, of at most <paramref name="maxBytes"/>; an optional
    /// file that does not exist adds nothing. Throws <see cref="InvalidDataException"/> with a one-line reason
    /// when the file cannot be read or is not such JSON.
    /// </summary>
    public void AddJsonFile(string file, bool optional, int maxBytes)
    {
        if (optional && !File.Exists(file) && !Directory.Exists(file))
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(SmallFile.Read(file, maxBytes), Reading);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"'{file}' is not valid JSON: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(e.Message + ".");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"'{file}' must hold a JSON object at its top, not {document.RootElement.ValueKind.ToString().ToLowerInvariant()}.");
            var layer = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
            Flatten(document.RootElement, "", layer, file);
            foreach (var (path, value) in layer)
                _values[path] = value;
        }
    }

    /// <summary>Adds the environment variables whose names start with <paramref name="prefix"/> (in any case).</summary>
    public void AddEnvironment(string prefix)
    {
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            var name = (string)variable.Key;
            if (name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                _values[name[prefix.Length..].Replace("__", ":", StringComparison.Ordinal)] = (string?)variable.Value;
        }
    }

    private static bool IsUnder(string key, string path) =>
        key.Length > path.Length + 1 && key[path.Length] == ':' && key.StartsWith(path, StringComparison.OrdinalIgnoreCase);

    private static void Flatten(JsonElement element, string path, Dictionary<string, string?> layer, string file)
    {
        string Under(string key) => path.Length == 0 ? key : path + ":" + key;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                bool any = false;
                foreach (var property in element.EnumerateObject())
                {
                    any = true;
                    Flatten(property.Value, Under(property.Name), layer, file);
                }
                if (!any && path.Length > 0)
                    layer[path] = null;
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                    Flatten(item, Under((index++).ToString(System.Globalization.CultureInfo.InvariantCulture)), layer, file);
                if (index == 0)
                    layer[path] = null;
                break;
            default:
                // The same key twice (in any case) leaves which one counts unclear: the file is refused.
                if (!layer.TryAdd(path, element.ToString()))
                    throw new InvalidDataException($"'{file}' gives the key {path} twice.");
                break;
        }
    }
}
