/*
 * Runs the program through Launcher.Run without opening a window, and checks what it leaves
 * behind: the exit code, the error text and the files in the data folder. The private Run helper
 * supplies the settings files, and EchoThatBreaks takes the place of standard output to make the
 * frame loop fail. Code 0 is a finished run, 2 a refused option or setting, and
 * CrashReport.ExitCode an unexpected error.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_headless_run_plays_its_seconds_keeps_its_data_and_exits_0()
    {
        var data = Path.Combine(_temp.Path, "data");
        var output = new StringWriter();
        var error = new StringWriter();

        // Half a second at 60 frames a second gives the 30 frames expected below. With --data-dir,
        // the saved data and the log go to the same folder.
        int code = Run(["--headless", "--scene", "SceneMenu", "--seconds", "0.5", "--seed", "3", "--data-dir", data, "--log"], output, error);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        Assert.Contains("downshaft: 30 headless frames", output.ToString());
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(data, "game.log")));
    }

    [Fact]
    public void A_non_https_address_stops_the_program_before_it_starts()
    {
        // In .NET configuration a double underscore in a variable name stands for the colon of a
        // nested key, so this sets Game:StorePageUrl.
        using var bad = new ScopedVariable("DOWNSHAFT_Game__StorePageUrl", "http://store.example.com/app/downshaft");
        var error = new StringWriter();

        int code = Run(["--headless", "--seconds", "1", "--data-dir", Path.Combine(_temp.Path, "data")], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains("Game:StorePageUrl must be an https address", error.ToString());
        Assert.False(File.Exists(Path.Combine(_temp.Path, "data", "prefs.db")));
    }

    [Fact]
    public void A_control_character_in_an_environment_setting_is_shown_escaped()
    {
        // The character U+001B starts a terminal control sequence. The message must spell it out
        // as \x1B, or a terminal would turn the text red instead of showing the value.
        using var bad = new ScopedVariable("DOWNSHAFT_Window__Width", "12\u001b[31mred");
        var error = new StringWriter();

        int code = Run(["--headless", "--seconds", "1", "--data-dir", Path.Combine(_temp.Path, "data")], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Equal(@"downshaft: settings: Window:Width must be a whole number from 320 to 16384, not '12\x1B[31mred'.", error.ToString().TrimEnd());
    }

    [Fact]
    public void A_bad_option_exits_2_before_settings_are_read()
    {
        var error = new StringWriter();

        // The settings file named here does not exist, so reading the settings first would lead to
        // a different error from the one expected.
        int code = Launcher.Run(["--scene", "Nowhere"], TextWriter.Null, error, Path.Combine(_temp.Path, "missing.json"), null, 0);

        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Nowhere'", error.ToString());
    }

    [Fact]
    public void An_unexpected_error_in_the_frame_loop_leaves_a_report_in_the_data_folder_said_in_one_line_and_exits_3()
    {
        var data = Path.Combine(_temp.Path, "data");
        // The echo takes three lines and throws on the fourth; --log is what sends it the lines of
        // the running game.
        var echo = new EchoThatBreaks(linesBeforeBreaking: 3);
        var error = new StringWriter();

        int code = Run(["--headless", "--scene", "Level1", "--seconds", "30", "--data-dir", data, "--log"], echo, error);

        Assert.Equal(CrashReport.ExitCode, code);
        var report = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        Assert.Equal($"downshaft: the game stopped on an unexpected error (InvalidOperationException: the echo broke); the report is in {report}",
            error.ToString().TrimEnd());
        var text = File.ReadAllText(report);
        Assert.Matches(@"Time: \d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ", text);
        Assert.Contains("Version: " + CrashReport.Version, text);
        Assert.Contains("Scene: Level1", text);
        Assert.Contains("System.InvalidOperationException: the echo broke", text);
        Assert.Contains(nameof(EchoThatBreaks), text);
        // The report also carries the latest log lines, so the three that the echo took before it
        // broke must be in it.
        Assert.All(echo.Lines, line => Assert.Contains(line, text));
    }

    // Standard output that takes a few of the game's lines, then fails as no output should.
    private sealed class EchoThatBreaks(int linesBeforeBreaking) : StringWriter
    {
        public List<string> Lines { get; } = new();

        /// <summary>
        /// This overload alone is counted and can fail; other writes go to the base StringWriter.
        /// </summary>
        public override void WriteLine(string? value)
        {
            if (Lines.Count == linesBeforeBreaking)
                throw new InvalidOperationException("the echo broke");
            Lines.Add(value ?? "");
        }
    }

    /// <summary>
    /// The user settings path names a file that does not exist, so the settings of whoever runs the
    /// tests cannot change a result.
    /// </summary>
    private int Run(string[] args, TextWriter output, TextWriter error) =>
        Launcher.Run(args, output, error, SettingsLoader.AppSettingsFile, Path.Combine(_temp.Path, "no-user-settings.json"), 0);
}
