namespace Downshaft.Desktop;

/// <summary>The program's steps: command line, settings, then a windowed or a headless run.</summary>
public static class Launcher
{
    /// <summary>
    /// Runs the program and returns its exit code: 0 done, 1 a failure while running, 2 a bad option or setting,
    /// <see cref="CrashReport.ExitCode"/> an unexpected error, reported through <paramref name="crash"/> (by default a
    /// report of its own).
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, string appSettingsFile, string? userSettingsFile, long startedTimestamp,
        CrashReport? crash = null)
    {
        crash ??= new CrashReport();
        try
        {
            return RunChecked(args, output, error, appSettingsFile, userSettingsFile, startedTimestamp, crash);
        }
        catch (Exception e)
        {
            return crash.Write(e, error);
        }
    }

    private static int RunChecked(string[] args, TextWriter output, TextWriter error, string appSettingsFile, string? userSettingsFile, long startedTimestamp,
        CrashReport crash)
    {
        // The settings files are read, and unless the command line plainly asks for no window the display reached,
        // while the command line is parsed: each takes tens of milliseconds of the start. Their results count only
        // once the options are good, so a bad option is still the one problem said, and a bad setting the one after.
        var reading = Task.Run(() => SettingsRead.From(appSettingsFile, userSettingsFile));
        var display = LaunchCommand.MayOpenWindow(args) ? WindowRunner.ReachDisplay() : null;
        try
        {
            var options = LaunchCommand.Parse(args, output, error, out int exitCode);
            if (options is null)
                return exitCode;
            if (options.ExportSounds is { } folder)
                return SoundExport.Run(folder, output, error);
            if (options.ExportIcons is { } iconFolder)
                return IconExport.Run(iconFolder, output, error);
            crash.Folder = options.Folders.Data;
            // Files that older builds kept in the data folder go to their own folders before anything opens them.
            options.Folders.MoveOldFiles(line => error.WriteLine("downshaft: " + OneLine.Of(line)));
            if (!options.Headless)
            {
                var reached = display ?? WindowRunner.ReachDisplay();
                display = null;
                return WindowRunner.Run(options, reading, reached, output, error, startedTimestamp, crash);
            }
            var read = reading.GetAwaiter().GetResult();
            return read.Settings is { } settings ? HeadlessRunner.Run(options, settings, output, error, crash) : read.Refuse(error);
        }
        finally
        {
            // Reached for a window that is not opened after all.
            display?.GetAwaiter().GetResult().Probe?.Dispose();
        }
    }
}
