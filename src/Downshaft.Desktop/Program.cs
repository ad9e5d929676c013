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
        // An exception that nothing catches on another thread ends the process here, after its report.
        var crash = new CrashReport();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Environment.Exit(crash.Write(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject.ToString()), error));
        return Launcher.Run(args, output, error, SettingsLoader.AppSettingsFile, SettingsLoader.UserSettingsFile(), started, crash);
    }
}
