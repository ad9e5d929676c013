using System.Diagnostics;
using System.Globalization;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>
/// A running copy of the Downshaft.PrefsProbe helper, which writes numbered keys to a store and acknowledges each
/// write on its output. A watchdog kills it if a test leaves it running too long, so a stuck probe fails the test
/// instead of hanging the run.
/// </summary>
internal sealed class ProbeProcess : IDisposable
{
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(20);
    private readonly Process _process;
    private readonly Timer _watchdog;
    private readonly List<string> _errors = new();

    private ProbeProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (_errors)
                    _errors.Add(e.Data);
        };
        _process.BeginErrorReadLine();
        _watchdog = new Timer(_ => Kill(), null, Watchdog, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Starts a probe that will write <paramref name="count"/> keys named <paramref name="prefix"/>1, 2, ...</summary>
    public static ProbeProcess Start(string dataDir, string prefix, int count)
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "Downshaft.PrefsProbe.dll");
        var start = new ProcessStartInfo(DotnetHost(), ["exec", probe, dataDir, prefix, count.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return new ProbeProcess(Process.Start(start) ?? throw new InvalidOperationException("probe did not start"));
    }

    /// <summary>Lines the probe wrote to standard error (the store's log lines).</summary>
    public string[] Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToArray();
        }
    }

    /// <summary>Waits until the probe has opened the store.</summary>
    public void WaitReady() => Assert.Equal("ready", ReadLine());

    /// <summary>Lets the probe start writing.</summary>
    public void Go() => _process.StandardInput.WriteLine();

    /// <summary>The next line of the probe's output; null once it has ended.</summary>
    public string? ReadLine() => _process.StandardOutput.ReadLine();

    /// <summary>Kills the probe at once (SIGKILL) and waits until it is gone.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }

        _process.WaitForExit();
    }

    /// <summary>Reads the rest of the output and waits for the probe to end; returns its exit code and last line.</summary>
    public (int ExitCode, string? LastLine) WaitForEnd()
    {
        string? last = null;
        for (string? line = ReadLine(); line != null; line = ReadLine())
            last = line;
        _process.WaitForExit();
        return (_process.ExitCode, last);
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        Kill();
        _process.Dispose();
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
            return host;
        string? current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
