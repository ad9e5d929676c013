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
    private bool _disposed;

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

    /// <summary>
    /// Silences standard error from now until the result is disposed, on the same thread. The game's own lines
    /// written meanwhile by other threads wait until then rather than being lost: they go through the console's
    /// synchronized writer, whose lock is held all the while.
    /// </summary>
    public static QuietStandardError Start()
    {
        Monitor.Enter(Console.Error);
        try
        {
            Console.Error.Flush();
            return new QuietStandardError();
        }
        catch
        {
            Monitor.Exit(Console.Error);
            throw;
        }
    }

    /// <summary>Gives standard error back, and with it the console's writer.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_saved >= 0)
        {
            _ = Dup2(_saved, StandardError);
            _ = Close(_saved);
        }
        Monitor.Exit(Console.Error);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
