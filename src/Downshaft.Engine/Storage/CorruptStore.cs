using System.Globalization;

namespace Downshaft.Engine.Storage;

/// <summary>Moves a damaged store file and its SQLite companions out of the way, keeping them for inspection.</summary>
internal static class CorruptStore
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.corrupt-&lt;UTC time&gt;</c> and each companion to the same name
    /// with its suffix, so the moved set still opens together. Returns the new name of the main file.
    /// </summary>
    public static string MoveAside(string path)
    {
        string target = FreeName(path + ".corrupt-" +
            DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture));

        // Companions go first: a log left behind next to a fresh store would be replayed into it.
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }

        File.Move(path, target);
        return target;
    }

    private static string FreeName(string name)
    {
        string candidate = name;
        for (int n = 2; File.Exists(candidate); n++)
            candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
