using System.Runtime.InteropServices;
using Downshaft.Game;
using Downshaft.Game.Art;
using Downshaft.Game.Replay;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Hosting;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Runs the game in a Raylib window: input, one host frame drawn through the canvas, the frame shown; until
/// the window closes, a stop is asked for, or the run's seconds have passed.
/// </summary>
public static class WindowRunner
{
    /// <summary>The window's title.</summary>
    public const string Title = "Downshaft";

    /// <summary>
    /// Runs and returns the exit code once <paramref name="reading"/> gives good settings; <paramref name="display"/>
    /// is the display being reached (see <see cref="ReachDisplay"/>), which the run takes over. The typeface is
    /// rasterized and the tunes got ready meanwhile.
    /// </summary>
    public static int Run(LaunchOptions options, Task<SettingsRead> reading, Task<DisplayProbe.Outcome> display, TextWriter output, TextWriter error,
        long startedTimestamp, CrashReport crash)
    {
        // The typeface is rasterized while the window opens too: only its atlases wait for the window, to be uploaded.
        // Raylib says only what goes wrong, from the first of its calls on.
        Task<FontAtlases?>? rasterizing = Task.Run(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return FontAtlases.Rasterize();
        });
        var stats = new FrameStats(startedTimestamp);
        // Ctrl+C and SIGTERM are heard from now on: one that comes while the window opens ends the run cleanly before its
        // first frame.
        using var stop = new StopRequest();
        // The tunes take a couple of hundred milliseconds each to make, and a few megabytes each while they are made:
        // they are made once and kept in the cache folder, and got ready one after the other on a worker, the first
        // scene's own from the start (its music waits for it only if it is not ready when the sound device opens),
        // the other once the first frame is shown, so that it takes nothing from the start.
        using var tunes = new TuneStore(options.Folders.Tunes, TunesMaker(),
            SoundBank.TunesFirstFor(options.Scene), line => error.WriteLine("downshaft: " + line));
        _ = tunes.Prepare(stats.FirstFrame);
        var canvas = new RaylibCanvas();
        var sound = new PendingAudioOutput();
        Task<GameSession>? starting = null;
        string multisampling = "";
        try
        {
            var read = reading.GetAwaiter().GetResult();
            if (read.Settings is not { } settings)
            {
                display.GetAwaiter().GetResult().Probe?.Dispose();
                return read.Refuse(error);
            }
            var (opened, problem) = display.GetAwaiter().GetResult();
            using (var probe = opened)
            {
                if (probe is null)
                {
                    error.WriteLine("downshaft: " + problem);
                    return 1;
                }
                // The host and the first scene are built while the window opens, which takes a few hundred
                // milliseconds: nothing of them needs the window before the first frame is drawn, what the scene
                // plays meanwhile waits for the sound device, and what it sends, for the first frame.
                starting = Task.Run(() => HostSetup.Create(options, settings, canvas, sound, output, error, crash, stats.FirstFrame));
                var flags = ConfigFlags.ResizableWindow | WindowPlacement.OpenHidden;
                if (settings.Options.VSync)
                    flags |= ConfigFlags.VSyncHint;
                multisampling = probe.Renderer.Describe(settings.Antialiasing);
                if (probe.Renderer.Multisampling(settings.Antialiasing))
                    flags |= ConfigFlags.Msaa4xHint;
                // Set here too, in case the worker has not started yet: the window opens saying only what goes wrong.
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.SetConfigFlags(flags);
                Raylib.InitWindow(settings.WindowWidth ?? 1280, settings.WindowHeight ?? 720, Title);
                if (!Raylib.IsWindowReady())
                {
                    error.WriteLine("downshaft: could not open a window; --headless runs without one.");
                    return 1;
                }
                WindowPlacement.Show(settings, probe.WorkArea());
            }
            // The typeface is uploaded while the host may still be building.
            var fonts = FontSet.Load(rasterizing.GetAwaiter().GetResult());
            rasterizing = null;
            canvas.Fonts = fonts;
            // Joined before the sound device opens: standard error is quiet while it does.
            using var session = starting.GetAwaiter().GetResult();
            starting = null;
            session.Host.Context.Log.Line("downshaft: " + multisampling);
            return Play(session, canvas, sound, tunes, fonts, options, settings, output, error, stats, stop);
        }
        finally
        {
            if (starting != null)
                StopStarting(starting);
            rasterizing?.GetAwaiter().GetResult()?.Dispose();
        }
    }

    /// <summary>Reaches the display on a worker, so that it answers while other work goes on.</summary>
    public static Task<DisplayProbe.Outcome> ReachDisplay() =>
        Task.Run(() => new DisplayProbe.Outcome(DisplayProbe.Open(out var problem), problem));

    private static int Play(GameSession session, RaylibCanvas canvas, PendingAudioOutput sound, TuneStore tunes, FontSet fonts, LaunchOptions options, DesktopSettings settings, TextWriter output, TextWriter error, FrameStats stats,
        StopRequest stop)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        var audio = new SoundDevice(sound, tunes, error);
        try
        {
            var window = new WindowOptions(settings.Options, settings.UserFile is { } file ? new SettingsFile(file, session.Host.Context.Log.Warn) : null,
                settings.WindowWidth ?? Raylib.GetScreenWidth(), settings.WindowHeight ?? Raylib.GetScreenHeight());
            bool shotFailed = !PlayFrames(session, canvas, audio, window, options, stats, stop, error);
            window.SaveIfChanged();
            if (options.Log)
            {
                output.WriteLine(stats.Summary());
                output.WriteLine("downshaft: text drawn with " + fonts.Source);
            }
            int replayed = ReplayResult.Report(session, output, error);
            return shotFailed ? 1 : replayed;
        }
        finally
        {
            audio.Dispose();
            canvas.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    // What the tunes' samples come from: the game's scores and the engine's voices as built, and the runtime and
    // processor whose arithmetic they run on. A file made by anything else is made again.
    private static string TunesMaker() => string.Join(" ",
        typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId.ToString("N"),
        typeof(SampleBuffer).Assembly.ManifestModule.ModuleVersionId.ToString("N"),
        Environment.Version, RuntimeInformation.ProcessArchitecture);

    // The window did not open: the host being built is closed once it is done; how its building went no longer
    // matters, the run has failed already.
    private static void StopStarting(Task<GameSession> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception)
        {
        }
    }

    private static bool SaveShot(string path, TextWriter error)
    {
        if (Screenshot.Save(path) is not { } problem)
            return true;
        error.WriteLine("downshaft: " + problem);
        return false;
    }

    /// <summary>Runs frames until the window closes, a stop is asked for or the time is up; false if the screenshot failed.</summary>
    private static bool PlayFrames(GameSession session, RaylibCanvas canvas, SoundDevice audio, WindowOptions window, LaunchOptions options, FrameStats stats,
        StopRequest stop, TextWriter error)
    {
        var host = session.Host;
        var input = new InputFeed();
        var devices = new RaylibDevices((name, connected) =>
        {
            var line = (connected ? "Gamepad connected: " : "Gamepad disconnected: ") + name;
            host.Context.Log.Line(line);
            host.Context.Notices.ShowInfo(line);
        });
        // The icon takes a few hundred milliseconds to draw: it is drawn once the first frame is shown, on a worker,
        // and given to the window at the first frame after it is done.
        Task<WindowIcon>? drawingIcon = null;
        bool shotTaken = false, shotSaved = true;
        // A route or a recorded run steps in the frames it was made with, so that it plays exactly as it does headless.
        bool fixedSteps = options.Replay != null || options.RunReplay != null;
        double elapsed = 0;
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !stop.Requested && !host.Context.QuitRequested)
        {
            float dt = session.FixedFrames ? HeadlessHost.FrameSeconds : Raylib.GetFrameTime();
            elapsed += dt;
            frames++;
            bool last = options.Seconds is { } seconds && (fixedSteps ? frames >= HeadlessHost.FramesIn(seconds) : elapsed >= seconds);
            // The options first: the bindings the frame is read through, and the window as the last frame left it.
            window.Update(input, Raylib.GetTime());
            devices.PollPads();
            input.Feed(devices, host.Input);
            if (input.WasKeyPressed(KeyMap.FullscreenKey))
                host.Context.GetSettings<GameSettings>().Options.Fullscreen ^= true;
            bool playerShot = input.WasKeyPressed(KeyMap.ScreenshotKey);
            if (input.AnyDevicePressed)
                host.Input.NoteActivity();
            Raylib.BeginDrawing();
            session.Frame(dt);
            canvas.Flush();
            audio.Update();
            if (playerShot)
                Screenshot.SaveForPlayer(host.Context, options.Folders.Data);
            if (last && options.Screenshot is { } path)
            {
                shotTaken = true;
                shotSaved = SaveShot(path, error);
            }
            Raylib.EndDrawing();
            stats.FrameShown();
            // What the first frame need not wait for comes once it is shown: the sound device, the player's own
            // gamepad mappings (a pad's mapping is looked up again when they change) and the icon. The start is
            // over when the icon is given to the window: the memory freed till then goes back to the system, once
            // when the first frame is shown and once then.
            if (frames == 1)
            {
                audio.Open();
                GamepadMappings.Load(Path.GetDirectoryName(SettingsLoader.UserSettingsFile())!, host.Context.Log,
                    mappings => Raylib.SetGamepadMappings(mappings) > 0);
                FreePages.Return();
                drawingIcon = Task.Run(WindowIcon.Draw);
            }
            else if (drawingIcon is { IsCompleted: true })
            {
                drawingIcon.GetAwaiter().GetResult().Apply();
                drawingIcon = null;
                FreePages.Return();
            }
            if (last)
                break;
        }
        if (options.Screenshot is { } finalPath && !shotTaken)
        {
            // Closed before the run's time was up: draw one more frame to save.
            Raylib.BeginDrawing();
            session.ActiveHost.Step(0);
            canvas.Flush();
            shotSaved = SaveShot(finalPath, error);
            Raylib.EndDrawing();
        }
        return shotSaved;
    }
}
