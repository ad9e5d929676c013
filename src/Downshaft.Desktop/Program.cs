using System.Diagnostics;

namespace Downshaft.Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long started = Stopwatch.GetTimestamp();
        return Launcher.Run(args, Console.Out, Console.Error, SettingsLoader.AppSettingsFile, SettingsLoader.UserSettingsFile(), started);
    }
}
