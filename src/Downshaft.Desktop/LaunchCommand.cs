/*
 * Turns the command line into a checked LaunchOptions, or into an exit code when the program
 * should stop. Parse declares the options with validators that run during parsing, then reports
 * the first error, and only then lets help or version act. What parsing cannot judge comes after
 * that: folders are created, the screenshot path is checked, and the replay file is recognised by
 * its first bytes and loaded as a run or a route. The helpers return null with a problem text
 * instead of throwing for the failures they expect, and Parse passes that text to Fail.
 * MayOpenWindow works apart from all this, on the raw arguments, and can be asked before Parse.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game.Levels;
using Downshaft.Game.Replay;
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>
/// The program's command line: parses and checks the options. Errors come back as one line for standard error
/// and exit code 2; <c>--help</c> prints the help and exit code 0.
/// </summary>
public static class LaunchCommand
{
    /// <summary>Exit code of a bad option or value.</summary>
    public const int UsageError = 2;

    /// <summary>The longest run <c>--seconds</c> asks for: as many frames of 1/60 s as a frame counter holds.</summary>
    public const long MaxSeconds = long.MaxValue / HeadlessHost.FramesPerSecond;

    // The words after which no window opens: running without one, the help, the version and the exports.
    private static readonly string[] NoWindowWords =
        ["--headless", "--help", "-h", "-?", "/h", "/?", "--version", "--export-sounds", "--export-icons"];

    /// <summary>
    /// False when an argument plainly asks for no window, so that the display is reached before the arguments are
    /// parsed only for a run that may open one. A bad option is found by the parse alone.
    /// </summary>
    public static bool MayOpenWindow(string[] args) =>
        !args.Any(arg => NoWindowWords.Any(word => arg.StartsWith(word, StringComparison.Ordinal)));

    /// <summary>
    /// Parses the arguments. Returns the options, or null with <paramref name="exitCode"/> set when the program
    /// should stop now: 0 after printing help, <see cref="UsageError"/> after printing an error.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        // One catalog supplies the default scene and the registry, and that registry checks the
        // --scene value and the scenes named by a replay file alike.
        var catalog = new GameScenes();
        var registry = catalog.CreateRegistry();

        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to start in: {string.Join(", ", SceneNames.All)}",
            HelpName = "NAME",
            DefaultValueFactory = _ => catalog.FirstScene,
        };
        // Acceptance is decided by the registry, while the help and the error text list
        // SceneNames.All, so a new scene must be in both to be accepted and named.
        scene.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string>();
            if (!registry.Contains(name))
                r.AddError($"--scene: unknown scene '{name}'; choose one of {string.Join(", ", SceneNames.All)}.");
        });

        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder of the store (prefs.db) and the log (game.log); default $XDG_DATA_HOME/downshaft",
            HelpName = "DIR",
        };

        // The value is null when the option is absent, which differs from a seed of 0. Only a
        // leading sign is allowed around the digits: "-5" parses, while "1,000", "1.5" and
        // "3000000000" (too large for an int) are refused.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the random source, for a repeatable run",
            HelpName = "N",
            CustomParser = r => ParseNumber(r, "--seed", "a whole number", s =>
                int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : (int?)null),
        };

        var log = new Option<bool>("--log") { Description = "Write the game's console lines to standard output" };
        // This name and the two export options are repeated in NoWindowWords, which MayOpenWindow
        // matches against the raw arguments, so renaming one here means changing it there too.
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound (frames of 1/60 s)" };

        var seconds = new Option<double?>("--seconds")
        {
            Description = "Run this many seconds of game time, then exit",
            HelpName = "S",
            CustomParser = r =>
            {
                // Exponents and fractions are accepted, so "1e3" is 1000 and "0.5" is half a
                // second. Zero, negative numbers, NaN and infinity become null, and ParseNumber
                // reports them.
                var value = ParseNumber(r, "--seconds", "a number of seconds above 0", s =>
                    double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v > 0
                        ? v : (double?)null);
                // Longer than that, the run's frames would not fit their counter, and the run would never end.
                if (value > MaxSeconds)
                    r.AddError(string.Create(CultureInfo.InvariantCulture,
                        $"--seconds: '{r.Tokens[0].Value}' is more than the {MaxSeconds} seconds that the frame counter holds."));
                // After a failed parse the value is null, and a null compared with MaxSeconds is
                // false, so bad text gets the one error from ParseNumber and not a second about
                // the limit.
                return value;
            },
        };

        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save the last frame as a PNG file before exiting (needs a window)",
            HelpName = "FILE",
        };

        var replay = new Option<string?>("--replay")
        {
            Description = "Play a recorded run (a .run file of the data folder's runs/) or a scripted route (a JSON file, e.g. routes/level1.json) from its start",
            HelpName = "FILE",
        };

        var exportSounds = new Option<string?>("--export-sounds")
        {
            Description = "Write every sound effect and both tunes as WAV files into DIR (made if missing), then exit",
            HelpName = "DIR",
        };

        var exportIcons = new Option<string?>("--export-icons")
        {
            Description = "Write the program's icon as PNG files at every desktop size into DIR/hicolor (made if missing), then exit",
            HelpName = "DIR",
        };

        var root = new RootCommand("Downshaft: take the agent down through the building, floor by floor.")
        {
            scene, dataDir, seed, log, headless, seconds, screenshot, replay, exportSounds, exportIcons,
        };
        // The built-in version option names the entry assembly's version, which is not the game's under a test host.
        root.Options.OfType<VersionOption>().Single().Action = new PrintVersion();
        // The rule spans two options, so it sits on the root command. Its error joins
        // result.Errors like that of a single option and ends in the same exit code.
        root.Validators.Add(r =>
        {
            if (r.GetValue(headless) && r.GetResult(screenshot) is not null)
                r.AddError("--screenshot needs a window; it cannot be used with --headless.");
        });

        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Errors must be looked at before the action: the library gives a failed parse an action
        // of its own, which would print its report in place of the single line from Fail.
        if (result.Errors.Count > 0)
            return Fail(error, result.Errors[0].Message, out exitCode);
        // The root command has no action of its own, so an ordinary run leaves this null. It is
        // set for help and version, whose output goes to the caller's writers and whose result
        // becomes the exit code.
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // From here on the checks touch the disk, in order, and stop at the first problem. A
        // folder made by an earlier step stays when a later one fails: a good --data-dir is
        // created even if --replay then names a bad file.
        string? dir = null;
        if (result.GetValue(dataDir) is { } dirText)
        {
            dir = PrepareFolder("--data-dir", dirText, out var problem);
            if (dir is null)
                return Fail(error, problem!, out exitCode);
        }

        string? soundsDir = null;
        if (result.GetValue(exportSounds) is { } soundsText)
        {
            soundsDir = PrepareFolder("--export-sounds", soundsText, out var problem);
            if (soundsDir is null)
                return Fail(error, problem!, out exitCode);
        }

        string? iconsDir = null;
        if (result.GetValue(exportIcons) is { } iconsText)
        {
            iconsDir = PrepareFolder("--export-icons", iconsText, out var problem);
            if (iconsDir is null)
                return Fail(error, problem!, out exitCode);
        }

        string? shot = null;
        if (result.GetValue(screenshot) is { } shotText)
        {
            shot = CheckScreenshotPath(shotText, out var problem);
            if (shot is null)
                return Fail(error, problem!, out exitCode);
        }

        Route? route = null;
        RunFile? run = null;
        // At most one of route and run is set, because the file's first bytes choose a single
        // loader. Both null means that loader failed and has filled in the problem.
        if (result.GetValue(replay) is { } replayText)
        {
            string? problem;
            if (IsRunFile(replayText))
                run = LoadRun(replayText, registry, out problem);
            else
                route = LoadRoute(replayText, registry, out problem);
            if (route is null && run is null)
                return Fail(error, problem!, out exitCode);
        }

        exitCode = 0;
        // A replay decides the start scene, so --scene counts only when neither a route nor a run
        // was loaded.
        return new LaunchOptions
        {
            Scene = route?.Scene ?? run?.Scene ?? result.GetValue(scene)!,
            Replay = route,
            RunReplay = run,
            DataDir = dir,
            Seed = result.GetValue(seed),
            Log = result.GetValue(log),
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            Screenshot = shot,
            ExportSounds = soundsDir,
            ExportIcons = iconsDir,
        };
    }

    // A run file says so in its first bytes; anything else is read as a route, which names its own faults.
    private static bool IsRunFile(string text)
    {
        // No failure is reported here. A missing or unreadable file gives false, which sends the
        // path on to LoadRoute, and that produces the message the player sees.
        try
        {
            var full = Path.GetFullPath(text);
            if (SmallFile.Problem(full, RunFile.MaxFileBytes) != null)
                return false;
            using var stream = File.OpenRead(full);
            Span<byte> start = stackalloc byte[32];
            // A file shorter than 32 bytes is no error: the slice keeps just the bytes read, so a
            // 10-byte file is judged on 10 bytes and not on leftover stack contents.
            return RunFile.LooksLikeRunFile(start[..stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static RunFile? LoadRun(string text, SceneRegistry registry, out string? problem)
    {
        problem = null;
        try
        {
            var run = RunFile.Load(Path.GetFullPath(text));
            // Both tests are needed, since the registry may know scenes that are not levels, and a
            // run has to start in a level.
            if (registry.Contains(run.Scene) && LevelMap.IsLevel(run.Scene))
                return run;
            problem = $"--replay: '{text}' is damaged: it names '{run.Scene}', which is not a level.";
        }
        catch (RunFileException e)
        {
            problem = "--replay: " + e.Message;
        }
        return null;
    }

    private static Route? LoadRoute(string text, SceneRegistry registry, out string? problem)
    {
        problem = null;
        try
        {
            var route = Route.Load(Path.GetFullPath(text));
            // The search covers the scenes the route lists, not just its first, and stops at the
            // first unknown one. Null therefore means that all of them are known.
            var unknown = route.SceneNames().FirstOrDefault(name => !registry.Contains(name));
            if (unknown is not null)
                problem = $"--replay: '{text}' names an unknown scene '{unknown}'.";
            else if (!LevelMap.IsLevel(route.Scene))
                problem = $"--replay: '{text}' starts in '{route.Scene}', which is not a level: a route starts in one of {string.Join(", ", LevelMap.Scenes)}.";
            else
                return route;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            // These name the file themselves.
            problem = "--replay: " + e.Message.ReplaceLineEndings(" ");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"--replay: cannot read '{text}': {e.Message}";
        }
        return null;
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, so null can mean "did not parse" for int and
    /// double alike. A missing token is read as empty text, which fails to parse and is reported in
    /// the same way.
    /// </summary>
    private static T? ParseNumber<T>(ArgumentResult r, string option, string expected, Func<string, T?> parse) where T : struct
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var value = parse(text);
        if (value is null)
            r.AddError($"{option}: '{text}' is not {expected}.");
        return value;
    }

    /// <summary>
    /// Returns the absolute path of a folder that now exists, or null with the problem set.
    /// </summary>
    private static string? PrepareFolder(string option, string text, out string? problem)
    {
        problem = null;
        try
        {
            var full = Path.GetFullPath(text);
            // Looking at the kind first lets the message say what stands in the way, such as a
            // file, instead of passing on the system's text for a failed creation.
            var kind = FileKinds.Of(full);
            if (kind is not (FileKind.Folder or FileKind.Missing))
            {
                problem = $"{option}: '{full}' is {(kind == FileKind.Regular ? "a file" : FileKinds.Describe(kind))}, not a folder.";
                return null;
            }
            // This makes missing parents as well and does nothing when the folder is already
            // there.
            Directory.CreateDirectory(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"{option}: cannot create the folder '{text}': {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Checks the path early, so that a bad one is refused before the run and not at its end, when
    /// the frame is saved. Nothing is written here; the result is the absolute path, or null with
    /// the problem set.
    /// </summary>
    private static string? CheckScreenshotPath(string text, out string? problem)
    {
        problem = null;
        string full;
        try
        {
            full = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"--screenshot: '{text}' is not a usable path: {e.Message}";
            return null;
        }
        // Case is ignored, so "shot.PNG" passes, while "shot" and "shot.jpg" are refused.
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
        {
            problem = $"--screenshot: '{text}' must end in .png.";
            return null;
        }
        if (Directory.Exists(full))
        {
            problem = $"--screenshot: '{full}' is a folder.";
            return null;
        }
        // Writing the frame into a named pipe would hold the end of the run until something reads it.
        if (FileKinds.Refusal(full) is { } refusal)
        {
            problem = $"--screenshot: '{full}' {refusal}.";
            return null;
        }
        return full;
    }

    /// <summary>
    /// Writes to the output that Parse put into the invocation configuration, not straight to the
    /// console, and its 0 becomes the exit code of the program.
    /// </summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
            return 0;
        }
    }

    /// <summary>
    /// Always returns null, typed as LaunchOptions, so that Parse can report, set the exit code and
    /// leave in one return statement.
    /// </summary>
    private static LaunchOptions? Fail(TextWriter error, string message, out int exitCode)
    {
        error.WriteLine("downshaft: " + OneLine.Of(message));
        exitCode = UsageError;
        return null;
    }
}
