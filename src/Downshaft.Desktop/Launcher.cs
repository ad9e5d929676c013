namespace Downshaft.Desktop;

/// <summary>The program's steps: command line, settings, then a windowed or a headless run.</summary>
public static class Launcher
{
    /// <summary>Runs the program and returns its exit code: 0 done, 1 a failure while running, 2 a bad option or setting.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, string appSettingsFile, string? userSettingsFile, long startedTimestamp)
    {
        var options = LaunchCommand.Parse(args, output, error, out int exitCode);
        if (options is null)
            return exitCode;
        if (options.ExportSounds is { } folder)
            return SoundExport.Run(folder, output, error);
        var settings = SettingsLoader.Load(appSettingsFile, userSettingsFile, out var problem);
        if (settings is null)
        {
            error.WriteLine("downshaft: " + problem);
            return LaunchCommand.UsageError;
        }
        return options.Headless
            ? HeadlessRunner.Run(options, settings, output, error)
            : WindowRunner.Run(options, settings, output, error, startedTimestamp);
    }
}
