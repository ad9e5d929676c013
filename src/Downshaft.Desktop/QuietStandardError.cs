using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Points the process's standard error at /dev/null until disposed. The sound library's back ends (ALSA and the
/// like) write dozens of lines there when a machine has no sound device, lines a player cannot act on; the
/// game says it in one line of its own instead.
/// </summary>
public sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;

    private readonly int _saved = -1;

    private QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
        _saved = Dup(StandardError);
        if (_saved >= 0 && Dup2((int)nowhere.DangerousGetHandle(), StandardError) < 0)
        {
            _ = Close(_saved);
            _saved = -1;
        }
    }

    /// <summary>Silences standard error from now until the result is disposed.</summary>
    public static QuietStandardError Start()
    {
        Console.Error.Flush();
        return new QuietStandardError();
    }

    /// <summary>Gives standard error back.</summary>
    public void Dispose()
    {
        if (_saved < 0)
            return;
        _ = Dup2(_saved, StandardError);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
