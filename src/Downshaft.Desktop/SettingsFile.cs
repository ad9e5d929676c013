using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Downshaft.Engine.Core;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>
/// Keeps the player's options in the user's settings file. Each save reads the file as it stands, changes only
/// the keys the options own and writes it whole beside the old one, then renames it into place: every other
/// key, known or not, stays, and a run killed while writing leaves the old file. A file that is not a JSON object
/// (a hand edit gone wrong) is never overwritten. A save that fails is said once, through
/// <paramref name="warn"/>, until one succeeds again.
/// </summary>
public sealed class SettingsFile(string path, Action<string> warn)
{
    private static readonly JsonSerializerOptions Writing = new() { WriteIndented = true };

    private bool _failureSaid;

    /// <summary>The file saved to.</summary>
    public string Path => path;

    /// <summary>Writes the options and the windowed size; false (and the file as it was) when it could not.</summary>
    public bool Save(PlayerOptions options, int windowWidth, int windowHeight)
    {
        try
        {
            // A link is followed, so that a settings file kept elsewhere (a dotfiles folder) stays where it is.
            var target = new FileInfo(path).LinkTarget is null ? path : new FileInfo(path).ResolveLinkTarget(true)?.FullName ?? path;
            var root = ReadRoot(target);
            Write(root, options, windowWidth, windowHeight);
            Replace(target, root.ToJsonString(Writing) + "\n");
            _failureSaid = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (!_failureSaid)
                warn($"settings: cannot save the options to {path} ({e.Message.ReplaceLineEndings(" ")}); they hold until the game closes.");
            _failureSaid = true;
            return false;
        }
    }

    private static JsonObject ReadRoot(string file)
    {
        if (!File.Exists(file))
            return new JsonObject();
        var bytes = SmallFile.Read(file, SettingsLoader.MaxFileBytes);
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(bytes, documentOptions: SettingsLayers.Reading);
        }
        catch (JsonException)
        {
            node = null;
        }
        return node as JsonObject ?? throw new InvalidDataException("the file is not a JSON object; it is left as it is");
    }

    private static void Write(JsonObject root, PlayerOptions o, int width, int height)
    {
        Set(root, "Window:Width", width);
        Set(root, "Window:Height", height);
        Set(root, "Window:Fullscreen", o.Fullscreen);
        Set(root, SettingsLoader.VSyncKey, o.VSync);
        Set(root, SettingsLoader.FrameCapKey, o.FrameCap == PlayerOptions.DisplayRate ? JsonValue.Create("display") : JsonValue.Create(o.FrameCap));
        Set(root, SettingsLoader.PauseOnFocusLossKey, o.PauseOnFocusLoss);
        Set(root, "Sound:EffectsVolume", o.EffectsVolume);
        Set(root, "Sound:MusicVolume", o.MusicVolume);
        Set(root, "Controls:OnScreen", o.OnScreen.ToString().ToLowerInvariant());
        // Bindings at their defaults are left out, so that a later build's defaults reach them.
        for (int a = 0; a < ControlAction.All.Count; a++)
            foreach (var device in new[] { BindingDevice.Keyboard, BindingDevice.Gamepad })
            {
                var key = SettingsLoader.BindingKey(device, ControlAction.All[a]);
                if (o.Bindings.IsDefault(device, a))
                    Remove(root, key);
                else
                    Set(root, key, new JsonArray(o.Bindings.Bound(device, a).Select(c => (JsonNode?)JsonValue.Create(c)).ToArray()));
            }
    }

    private static void Set(JsonObject root, string key, JsonNode? value)
    {
        var parts = key.Split(':');
        var section = root;
        foreach (var part in parts[..^1])
        {
            var child = Find(section, part);
            if (child.Node is null)
                section[part] = child.Node = new JsonObject();
            section = child.Node as JsonObject
                ?? throw new InvalidDataException($"'{part}' is not a group of keys; the file is left as it is");
        }
        var (name, _) = Find(section, parts[^1]);
        section[name ?? parts[^1]] = value;
    }

    private static void Remove(JsonObject root, string key)
    {
        var parts = key.Split(':');
        var path = new List<(JsonObject Section, string Name)>();
        JsonObject? section = root;
        foreach (var part in parts)
        {
            var (name, node) = Find(section, part);
            if (name is null)
                return;
            path.Add((section, name));
            if (node is not JsonObject child)
                break;
            section = child;
        }
        if (path.Count != parts.Length)
            return;
        // The key goes, and with it every group it leaves empty.
        for (int i = path.Count - 1; i >= 0; i--)
        {
            var (parent, name) = path[i];
            parent.Remove(name);
            if (parent.Count > 0 || i == 0)
                break;
        }
    }

    // The settings' keys are read without regard to case: "window" is the Window section, kept as written.
    private static (string? Name, JsonNode? Node) Find(JsonObject section, string name)
    {
        foreach (var (key, node) in section)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
                return (key, node);
        return (null, null);
    }

    private static void Replace(string target, string text)
    {
        var folder = System.IO.Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temporary = target + ".new";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }
}
