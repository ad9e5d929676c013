using System.Globalization;
using Downshaft.Engine.Core;

namespace Downshaft.Desktop;

/// <summary>
/// Where F12 saves screenshots: the pictures folder of the XDG user directories (set in
/// <c>$XDG_CONFIG_HOME/user-dirs.dirs</c>, as <c>xdg-user-dir PICTURES</c> reads it), else the data folder.
/// </summary>
public static class PicturesFolder
{
    private const string Key = "XDG_PICTURES_DIR";
    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The folder for the current user; <paramref name="dataFolder"/> when no pictures folder is set.</summary>
    public static string Find(string dataFolder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = !string.IsNullOrEmpty(configHome) && Path.IsPathRooted(configHome) ? configHome : Path.Combine(home, ".config");
        var file = Path.Combine(root, "user-dirs.dirs");
        string? set = Environment.GetEnvironmentVariable(Key);
        try
        {
            // A named pipe or a huge file in its place is not read.
            if (File.Exists(file) && SmallFile.Problem(file, MaxFileBytes) is null)
                set = FromUserDirs(System.Text.Encoding.UTF8.GetString(SmallFile.Read(file, MaxFileBytes)), home) ?? set;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return Usable(set, home) ?? dataFolder;
    }

    /// <summary>
    /// The pictures folder a user-dirs.dirs text sets: a double-quoted absolute path, or one that starts with
    /// <c>$HOME/</c>; null when the text sets none, or sets it in another form.
    /// </summary>
    public static string? FromUserDirs(string text, string home)
    {
        string? found = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal))
                continue;
            var value = line[(Key.Length + 1)..];
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
                continue;
            value = value[1..^1];
            if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
                found = home + value["$HOME".Length..];
            else if (value.StartsWith('/'))
                found = value;
        }
        return found;
    }

    /// <summary>A new file in <paramref name="folder"/> for a screenshot taken at <paramref name="time"/>; never one that exists.</summary>
    public static string NewShotPath(string folder, DateTime time)
    {
        var stem = "downshaft-" + time.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    // The home folder itself stands for "no pictures folder" in the user directories.
    private static string? Usable(string? folder, string home)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder))
            return null;
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : full;
    }
}
