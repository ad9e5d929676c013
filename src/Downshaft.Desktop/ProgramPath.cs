namespace Downshaft.Desktop;

/// <summary>
/// Finds a program by name the way a shell does, through the folders of PATH only. .NET on Unix looks for a bare
/// name in the program's own folder and the current folder first, where anyone who can write there could plant it.
/// </summary>
public static class ProgramPath
{
    private const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// The absolute path of the first executable file <paramref name="name"/> in the folders of
    /// <paramref name="pathVariable"/>, or null. Empty and relative entries are skipped: they name the current folder.
    /// </summary>
    public static string? Find(string name, string? pathVariable)
    {
        foreach (var folder in (pathVariable ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
                continue;
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & AnyExecute) != 0))
                return candidate;
        }
        return null;
    }
}
