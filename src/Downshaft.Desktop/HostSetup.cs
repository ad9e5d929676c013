using Downshaft.Engine.Audio;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Desktop;

/// <summary>Makes the game's session for a run: data folder, seed, settings, backends, the web opener and volumes.</summary>
public static class HostSetup
{
    /// <summary>
    /// Creates the host and its session and loads the start scene. An unusable data folder does not stop the run:
    /// the store is kept in memory, and that warning, like every later one, goes to standard error (and, in a window,
    /// on screen). A recorded run plays on a store in memory, so that watching it changes nothing of the player's.
    /// <paramref name="crash"/>, when given, follows the host's scene and log for a report of an unexpected error.
    /// The network's requests wait for <paramref name="sendAfter"/> when it is given (a window's first frame).
    /// </summary>
    public static GameSession Create(LaunchOptions options, DesktopSettings settings, ICanvas canvas, IAudioOutput? audio, TextWriter output, TextWriter error,
        CrashReport? crash = null, Task? sendAfter = null)
    {
        var folders = options.Folders;
        var host = new HeadlessHost(new HostOptions
        {
            DataDir = folders.Data,
            LogDir = folders.State,
            StoreInMemory = options.RunReplay != null,
            Seed = options.Seed,
            Settings = settings.Game,
            Network = !settings.Game.ConnectivityProbe || options.RunReplay is not null ? NetworkOptions.Offline
                : sendAfter is null ? NetworkOptions.System : NetworkOptions.SystemAfter(sendAfter),
            Catalog = Catalog(),
            Canvas = canvas,
            Audio = audio,
            Echo = options.Log ? output : null,
            Warning = line => error.WriteLine("downshaft: " + line),
            KeepHistory = false,
        });
        // Why a link could not open goes to the log; the game tells the player in its own words beside the link.
        crash?.Watch(host);
        host.Context.OpenUrl = new UrlOpener(host.Context.Log.Line).Open;
        host.Context.ReadClipboard = RaylibDevices.ClipboardText;
        foreach (var warning in settings.Warnings)
            host.Context.Log.Warn(warning);
        SetVolumes(host, settings);
        try
        {
            var session = new GameSession(host, new SessionSetup
            {
                Route = options.Replay,
                Run = options.RunReplay,
                Folder = options.RunReplay is null ? new RunFolder(folders.Data) : null,
                MakeShowHost = seed => ShowHost(seed, settings, canvas, audio),
                Say = line => error.WriteLine("downshaft: " + line),
            });
            RunStart.Apply(host.Prefs, options.Scene, KindOf(options));
            session.Begin(options.Scene);
            return session;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static RunKind KindOf(LaunchOptions options) =>
        options.Replay != null ? RunKind.Route : options.RunReplay != null ? RunKind.Recorded : RunKind.Played;

    private static HeadlessHost ShowHost(int seed, DesktopSettings settings, ICanvas canvas, IAudioOutput? audio)
    {
        var host = new HeadlessHost(ReplayShow.HostOptions(seed, settings.Game, Catalog(), canvas, audio));
        SetVolumes(host, settings);
        return host;
    }

    private static GameScenes Catalog() => new()
    {
        Controls = KeyMap.Help,
        ControlsFor = bindings => KeyMap.HelpFor(KeyMap.For(bindings)),
        Bindings = (bindings, button) => KeyMap.Describe(KeyMap.For(bindings), button),
    };

    private static void SetVolumes(HeadlessHost host, DesktopSettings settings)
    {
        host.Context.Audio.EffectsVolume = settings.EffectsVolume;
        host.Context.Audio.MusicVolume = settings.MusicVolume;
    }
}
