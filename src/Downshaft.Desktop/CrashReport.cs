using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;

namespace Downshaft.Desktop;

/// <summary>
/// What the program leaves when an exception that nothing handles stops it, in the frame loop or on any other thread:
/// a report in the data folder (the time, the game's version, the scene, the exception and the last lines of the log),
/// one line on standard error that says where it is, and exit code <see cref="ExitCode"/>.
/// </summary>
public sealed class CrashReport
{
    /// <summary>Exit code of a run stopped by an unexpected error.</summary>
    public const int ExitCode = 3;

    /// <summary>How many of the log's last lines the report holds.</summary>
    public const int KeptLines = 40;

    private readonly string?[] _lines = new string?[KeptLines];
    private readonly Lock _gate = new();
    private int _next;
    private HeadlessHost? _host;

    /// <summary>The folder the report goes into: the default data folder until the run's own is known.</summary>
    public string Folder { get; set; } = DataFolder.GetDefault();

    /// <summary>The game's version, as the program's assembly carries it (what --version prints).</summary>
    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Follows the run of <paramref name="host"/>: its scene, and its log lines from now on.</summary>
    public void Watch(HeadlessHost host)
    {
        _host = host;
        host.Context.Log.AddSink("the crash report", Keep);
    }

    /// <summary>
    /// Writes the report for <paramref name="error"/>, says where on <paramref name="standardError"/> and returns
    /// <see cref="ExitCode"/>. A report that cannot be written is said instead, with the exception after it.
    /// </summary>
    public int Write(Exception error, TextWriter standardError)
    {
        var now = DateTime.UtcNow;
        string what = OneLine.Of($"{error.GetType().Name}: {error.Message}".ReplaceLineEndings(" "));
        try
        {
            string path = Save(now, error);
            standardError.WriteLine($"downshaft: the game stopped on an unexpected error ({what}); the report is in {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            standardError.WriteLine($"downshaft: the game stopped on an unexpected error ({what}); no report could be written in {Folder} ({OneLine.Of(e.Message.ReplaceLineEndings(" "))})");
            standardError.WriteLine(error.ToString());
        }
        standardError.Flush();
        return ExitCode;
    }

    private void Keep(string line)
    {
        lock (_gate)
        {
            _lines[_next % KeptLines] = line;
            _next++;
        }
    }

    private string Save(DateTime now, Exception error)
    {
        Directory.CreateDirectory(Folder);
        string stamp = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(Folder, n == 1 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n}.txt");
            try
            {
                // A new file only: whatever already has the name, a pipe among them, is never opened.
                using var file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write), new UTF8Encoding(false));
                file.Write(Text(now, error));
                return path;
            }
            catch (IOException) when (n < 100 && Path.Exists(path))
            {
            }
        }
    }

    private string Text(DateTime now, Exception error)
    {
        var text = new StringBuilder();
        text.AppendLine("Downshaft stopped on an error it did not expect.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {now:yyyy-MM-dd'T'HH:mm:ss'Z'}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {RuntimeInformation.FrameworkDescription} on {RuntimeInformation.OSDescription} {RuntimeInformation.ProcessArchitecture}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Scene: {(_host?.Context.Scenes.ActiveName is { Length: > 0 } scene ? scene : "none yet")}");
        text.AppendLine();
        text.AppendLine("Exception:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine("Last log lines, oldest first:");
        lock (_gate)
        {
            for (int i = Math.Max(0, _next - KeptLines); i < _next; i++)
                text.AppendLine(_lines[i % KeptLines]);
        }
        return text.ToString();
    }
}
