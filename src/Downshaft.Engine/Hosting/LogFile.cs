using Downshaft.Engine.Core;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// <c>game.log</c> in the data folder: the console lines, appended run after run and flushed line by line. A file
/// that cannot be opened is reported once; one that fails later (a full disk) is dropped by the log.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "game.log";

    private readonly StreamWriter _writer;

    private LogFile(StreamWriter writer) => _writer = writer;

    /// <summary>Opens the log file of <paramref name="dataDir"/> as a sink of <paramref name="log"/>; null, with a warning, when it cannot be written.</summary>
    public static LogFile? Open(string dataDir, Log log)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            var writer = new StreamWriter(path, append: true) { AutoFlush = true };
            log.AddSink(path, writer.WriteLine);
            return new LogFile(writer);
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

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The last lines that a full disk refused fail again here; the log has already said so.
        }
    }
}
