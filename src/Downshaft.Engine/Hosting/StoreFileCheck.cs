using System.Globalization;
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// Looks at the store's file and SQLite's files beside it before the store opens them. One that is not a regular
/// file (a named pipe, which would hold the start for ever; a device; a link loop) is renamed aside, as a damaged
/// store is, with one line; the store then opens as if it were not there. A folder in the store's place is left to
/// the store, which says it cannot use it.
/// </summary>
internal static class StoreFileCheck
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames the odd files of <paramref name="dataDir"/> aside, each said through <paramref name="warn"/>. False
    /// when one of them could not be moved: the store must not be opened in that folder.
    /// </summary>
    public static bool SetAsideOddFiles(string dataDir, Action<string> warn)
    {
        string store = Path.Combine(dataDir, PrefsDatabase.FileName);
        bool usable = SetAside(store, "started a fresh store", warn);
        foreach (var suffix in Companions)
            usable &= SetAside(store + suffix, "the store opens without it", warn);
        return usable;
    }

    private static bool SetAside(string path, string outcome, Action<string> warn)
    {
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Missing or FileKind.Regular or FileKind.Folder)
            return true;
        string what = $"prefs: {path} is {FileKinds.Describe(kind)}, not a store file";
        string moved = path + ".not-a-file-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        try
        {
            FileRename.Rename(path, moved);
            warn($"{what}; moved it to {moved} and {outcome}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"{what} and cannot be moved aside ({e.Message}); nothing is saved: the store is kept in a temporary folder this run");
            return false;
        }
    }
}
