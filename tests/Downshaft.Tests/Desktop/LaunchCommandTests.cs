/*
 * Checks how LaunchCommand.Parse turns arguments into launch options. It returns null when the
 * program should not go on, and its code then tells a refusal (2) from a request for help (0). A
 * refusal puts its message on the error writer. Parse also touches the disk, since it creates the
 * data folder, so the tests work in a temporary folder or name paths under /proc, where no folder
 * can be made.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class LaunchCommandTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each row pairs arguments with a part of the expected line. Zero, negative and NaN seconds
    /// all break the rule of a number above 0. The limit on seconds is long.MaxValue / 60 rounded
    /// down, so at 60 frames a second the count still fits in a long. The seed 99999999999 is a
    /// whole number, but above int.MaxValue.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--scene", "Level9"], "unknown scene 'Level9'" },
        { ["--scene"], "--scene" },
        { ["--seconds", "-1"], "--seconds: '-1' is not a number of seconds above 0" },
        { ["--seconds", "0"], "--seconds: '0' is not" },
        { ["--seconds", "soon"], "--seconds: 'soon'" },
        { ["--seconds", "NaN"], "--seconds: 'NaN'" },
        { ["--seconds", "1e30"], "--seconds: '1e30' is more than the 153722867280912930 seconds that the frame counter holds" },
        { ["--seed", "abc"], "--seed: 'abc' is not a whole number" },
        { ["--seed", "1.5"], "--seed: '1.5'" },
        { ["--seed", "99999999999"], "--seed: '99999999999'" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot needs a window" },
        { ["--screenshot", "shot.jpg"], "must end in .png" },
        { ["--fullscreen"], "--fullscreen" },
        { ["extra"], "extra" },
        { ["--data-dir", "/proc/downshaft-cannot-exist/data"], "--data-dir: cannot create the folder" },
        { ["--export-sounds", "/proc/downshaft-cannot-exist/sounds"], "--export-sounds: cannot create the folder" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void A_bad_option_prints_one_line_naming_it_and_exits_2(string[] args, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var options = LaunchCommand.Parse(args, output, error, out int code);

        Assert.Null(options);
        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains(expected, line);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void A_data_dir_that_is_a_file_is_refused()
    {
        var file = Path.Combine(_temp.Path, "taken");
        File.WriteAllText(file, "");
        var error = new StringWriter();

        Assert.Null(LaunchCommand.Parse(["--data-dir", file], TextWriter.Null, error, out int code));
        Assert.Equal(2, code);
        Assert.Contains("is a file", error.ToString());
    }

    [Theory]
    [InlineData("a symbolic link loop", "is a symbolic link that leads back to itself, not a folder")]
    [InlineData("a named pipe", "is a named pipe, not a folder")]
    public void A_data_dir_that_is_no_folder_says_what_it_is(string what, string said)
    {
        var path = Path.Combine(_temp.Path, "data");
        // The else branch makes a link that points at itself, so following it never reaches a file
        // or a folder.
        if (what == "a named pipe")
            NamedPipe.Make(path);
        else
            File.CreateSymbolicLink(path, path);
        var error = new StringWriter();

        Assert.Null(LaunchCommand.Parse(["--data-dir", path], TextWriter.Null, error, out int code));
        Assert.Equal(2, code);
        // The whole text is compared, so the program name in front, the quotes and the full stop
        // are fixed as well.
        Assert.Equal($"downshaft: --data-dir: '{path}' {said}.", error.ToString().TrimEnd());
    }

    [Theory]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--export-sounds", "click.wav")]
    public void An_output_file_that_is_a_named_pipe_is_refused_without_opening_it(string option, string file)
    {
        var pipe = NamedPipe.Make(Path.Combine(_temp.Path, "out", file));
        var error = new StringWriter();
        // --screenshot takes the path of the file itself, but --export-sounds takes a folder. It
        // is therefore given the parent of the pipe, and the refusal depends on click.wav being a
        // name that the export would write.
        string[] args = option == "--screenshot" ? [option, pipe, "--seconds", "1"] : [option, Path.GetDirectoryName(pipe)!];

        // Opening a pipe to write can block while nobody reads it, so the run goes through
        // NamedPipe.Within, which hands back the exit code.
        int code = NamedPipe.Within(() => Launcher.Run(args, TextWriter.Null, error, SettingsLoader.AppSettingsFile, null, 0));

        Assert.Equal(2, code);
        Assert.Contains($"'{pipe}' is a named pipe, not a regular file", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Every_option_is_read_and_paths_become_absolute()
    {
        var data = Path.Combine(_temp.Path, "new", "data");
        var error = new StringWriter();

        // Neither "new" nor "data" exists yet, so Parse has to create both levels. The -42 must be
        // read as the value of --seed, although it starts with a dash like an option.
        var options = LaunchCommand.Parse(
            ["--scene", "SceneMenu", "--data-dir", data, "--seed", "-42", "--log", "--seconds", "2.5", "--screenshot", "shots/menu.png"],
            TextWriter.Null, error, out int code);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal("SceneMenu", options.Scene);
        Assert.Equal(data, options.DataDir);
        Assert.True(Directory.Exists(data));
        Assert.Equal(-42, options.Seed);
        Assert.True(options.Log);
        Assert.False(options.Headless);
        Assert.Equal(2.5, options.Seconds);
        Assert.Equal(Path.GetFullPath("shots/menu.png"), options.Screenshot);
    }

    [Fact]
    public void No_arguments_start_the_first_scene_with_defaults()
    {
        var options = LaunchCommand.Parse([], TextWriter.Null, TextWriter.Null, out int code);

        Assert.Equal(0, code);
        Assert.NotNull(options);
        Assert.Equal("Splash", options.Scene);
        // A value that was not given stays null, which keeps it apart from a given one such as
        // seed 0.
        Assert.Null(options.DataDir);
        Assert.Null(options.Seed);
        Assert.Null(options.Seconds);
        Assert.Null(options.Screenshot);
        Assert.False(options.Log);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var output = new StringWriter();

        // Help goes to the output writer. The null result is no error here, so a caller has to go
        // by the code and not by the null.
        var options = LaunchCommand.Parse(["--help"], output, TextWriter.Null, out int code);

        Assert.Null(options);
        Assert.Equal(0, code);
        foreach (var name in new[] { "--scene", "--data-dir", "--seed", "--log", "--headless", "--seconds", "--screenshot" })
            Assert.Contains(name, output.ToString());
    }
}
