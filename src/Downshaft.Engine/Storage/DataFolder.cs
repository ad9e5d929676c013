namespace Downshaft.Engine.Storage;

/// <summary>
/// Where the game keeps its files when no folder is given on the command line, by their kind, after the desktop's
/// base-directory rules: the store in the data folder, the log in the state folder, what can be made again (the
/// tunes) in the cache folder.
/// </summary>
public static class DataFolder
{
    private const string AppFolder = "downshaft";

    /// <summary>
    /// The default data folder: <c>$XDG_DATA_HOME/downshaft</c>, or <c>~/.local/share/downshaft</c> when that
    /// variable is unset, empty or not an absolute path.
    /// </summary>
    public static string GetDefault() => FromEnvironment("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>The default state folder: <c>$XDG_STATE_HOME/downshaft</c>, or <c>~/.local/state/downshaft</c>.</summary>
    public static string GetDefaultState() => FromEnvironment("XDG_STATE_HOME", Path.Combine(".local", "state"));

    /// <summary>The default cache folder: <c>$XDG_CACHE_HOME/downshaft</c>, or <c>~/.cache/downshaft</c>.</summary>
    public static string GetDefaultCache() => FromEnvironment("XDG_CACHE_HOME", ".cache");

    /// <summary>The default data folder for the given value of <c>XDG_DATA_HOME</c> and home folder.</summary>
    internal static string Resolve(string? xdgDataHome, string home) => Resolve(xdgDataHome, home, Path.Combine(".local", "share"));

    /// <summary>The game's folder below <paramref name="xdgHome"/>, or below <paramref name="belowHome"/> in the home folder.</summary>
    internal static string Resolve(string? xdgHome, string home, string belowHome)
    {
        // The base-directory rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgHome) && Path.IsPathRooted(xdgHome))
            return Path.Combine(xdgHome, AppFolder);
        return Path.Combine(home, belowHome, AppFolder);
    }

    private static string FromEnvironment(string variable, string belowHome) =>
        Resolve(Environment.GetEnvironmentVariable(variable), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), belowHome);
}
