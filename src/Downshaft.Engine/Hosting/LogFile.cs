using Downshaft.Engine.Core;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// <c>game.log</c>: the console lines, appended run after run, each line written whole as it comes (see
/// <see cref="AppendFile"/>). A file that cannot be opened, or that is not a regular file (a named pipe would hold
/// the start for ever), is reported once; one that fails later (a full disk) is dropped by the log.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Name of the log file in its folder.</summary>
    public const string FileName = "game.log";

    private readonly AppendFile _file;

    private LogFile(AppendFile file) => _file = file;

    /// <summary>
    /// Opens the log file of <paramref name="folder"/>, making the folder when missing, as a sink of
    /// <paramref name="log"/>; null, with a warning, when it cannot be written.
    /// </summary>
    public static LogFile? Open(string folder, Log log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (FileKinds.Refusal(path) is { } refusal)
            {
                log.Warn($"log: {path} {refusal}; the game's lines are not kept");
                return null;
            }
            var file = AppendFile.Open(path);
            log.AddSink(path, file.WriteLine);
            return new LogFile(file);
        }
        catch (UnauthorizedAccessException)
        {
            log.Warn($"log: cannot write {path} (no permission); the game's lines are not kept");
            return null;
        }
        catch (IOException e)
        {
            log.Warn($"log: cannot write {path} ({e.Message}); the game's lines are not kept");
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
