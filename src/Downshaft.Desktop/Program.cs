using System.Diagnostics;

namespace Downshaft.Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long started = Stopwatch.GetTimestamp();
        ParentConsole.Attach();
        // Output that cannot be written (closed, or a full device) is dropped with one line on standard error.
        var error = new GuardedWriter(Console.Error, "standard error", dropped: null);
        var output = new GuardedWriter(Console.Out, "standard output", error.WriteLine);
        return Launcher.Run(args, output, error, SettingsLoader.AppSettingsFile, SettingsLoader.UserSettingsFile(), started);
    }
}
