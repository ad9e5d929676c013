namespace Downshaft.Desktop;

/// <summary>The settings as read at start: good ones, or the one problem that stops the run.</summary>
public sealed record SettingsRead(DesktopSettings? Settings, string? Problem)
{
    /// <summary>Reads and checks the settings files and the environment (see <see cref="SettingsLoader.Load"/>).</summary>
    public static SettingsRead From(string appSettingsFile, string? userSettingsFile) =>
        new(SettingsLoader.Load(appSettingsFile, userSettingsFile, out var problem), problem);

    /// <summary>Says the problem on standard error and gives the exit code of a bad setting.</summary>
    public int Refuse(TextWriter error)
    {
        error.WriteLine("downshaft: " + OneLine.Of(Problem!));
        return LaunchCommand.UsageError;
    }
}
