namespace Downshaft.Engine.Storage;

/// <summary>Where the game keeps its data (the preferences store) when no folder is given on the command line.</summary>
public static class DataFolder
{
    private const string AppFolder = "downshaft";

    /// <summary>
    /// The default data folder: <c>$XDG_DATA_HOME/downshaft</c>, or <c>~/.local/share/downshaft</c> when that
    /// variable is unset, empty or not an absolute path.
    /// </summary>
    public static string GetDefault() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default data folder for the given value of <c>XDG_DATA_HOME</c> and home folder.</summary>
    internal static string Resolve(string? xdgDataHome, string home)
    {
        // The base-directory rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
