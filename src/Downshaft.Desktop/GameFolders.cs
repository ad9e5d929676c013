using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;

namespace Downshaft.Desktop;

/// <summary>
/// The folders a run keeps its files in, by their kind: the store and crash reports in <see cref="Data"/>, the log in
/// <see cref="State"/>, the tunes' files (made again when missing) in <see cref="Cache"/>. With <c>--data-dir</c> all
/// three are that one folder, as they were before the files had folders of their own, so that a run given a folder
/// keeps everything it writes there and nothing elsewhere.
/// </summary>
public sealed record GameFolders(string Data, string State, string Cache)
{
    /// <summary>The cache folder's folder of the tunes' files.</summary>
    public const string TunesFolderName = "tunes";

    /// <summary>The folder of the tunes' files.</summary>
    public string Tunes => Path.Combine(Cache, TunesFolderName);

    /// <summary>The folders of a run given <paramref name="dataDir"/> on the command line, or of the default places when null.</summary>
    public static GameFolders For(string? dataDir) => dataDir is null
        ? new GameFolders(DataFolder.GetDefault(), DataFolder.GetDefaultState(), DataFolder.GetDefaultCache())
        : new GameFolders(dataDir, dataDir, dataDir);

    /// <summary>
    /// Moves the log and the tunes' files that older builds kept in the data folder to their own folders, once: a file
    /// already in its new place is kept, and the old log is left where it was (an old tune, which can be made again,
    /// is deleted). Only regular files are moved, and nothing is opened. Each move that fails is said through
    /// <paramref name="said"/>, and the run goes on.
    /// </summary>
    public void MoveOldFiles(Action<string> said)
    {
        if (State != Data)
            MoveOld(Path.Combine(Data, HeadlessHost.LogFileName), Path.Combine(State, HeadlessHost.LogFileName), deleteWhenKept: false, said);
        string oldTunes = Path.Combine(Data, TunesFolderName);
        if (Cache == Data || !Directory.Exists(oldTunes))
            return;
        foreach (var tune in Directory.EnumerateFiles(oldTunes, "*.tune"))
            MoveOld(tune, Path.Combine(Tunes, Path.GetFileName(tune)), deleteWhenKept: true, said);
        try
        {
            if (!Directory.EnumerateFileSystemEntries(oldTunes).Any())
                Directory.Delete(oldTunes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void MoveOld(string from, string to, bool deleteWhenKept, Action<string> said)
    {
        if (FileKinds.Of(from) != FileKind.Regular)
            return;
        try
        {
            if (FileKinds.Of(to) == FileKind.Missing)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Move(from, to);
            }
            else if (deleteWhenKept)
            {
                File.Delete(from);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            said($"cannot move {from} to {to} ({e.Message}); it stays where it is");
        }
    }
}
