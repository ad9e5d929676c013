using Downshaft.Engine.Audio;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Desktop;

/// <summary>Makes the game's host for a run: data folder, seed, settings, backends, the web opener and volumes.</summary>
public static class HostSetup
{
    /// <summary>
    /// Creates the host and loads the start scene. An unusable data folder does not stop the run: the store is
    /// kept in memory, and that warning, like every later one, goes to standard error (and, in a window, on screen).
    /// <paramref name="crash"/>, when given, follows the host's scene and log for a report of an unexpected error.
    /// </summary>
    public static HeadlessHost Create(LaunchOptions options, DesktopSettings settings, ICanvas canvas, IAudioOutput? audio, TextWriter output, TextWriter error,
        CrashReport? crash = null)
    {
        var folders = options.Folders;
        var host = new HeadlessHost(new HostOptions
        {
            DataDir = folders.Data,
            LogDir = folders.State,
            Seed = options.Seed,
            Settings = settings.Game,
            Network = settings.Game.ConnectivityProbe ? NetworkOptions.System : NetworkOptions.Offline,
            Catalog = new GameScenes { Controls = KeyMap.Help, ControlsFor = bindings => KeyMap.HelpFor(KeyMap.For(bindings)) },
            Canvas = canvas,
            Audio = audio,
            Echo = options.Log ? output : null,
            Warning = line => error.WriteLine("downshaft: " + line),
            KeepHistory = false,
        });
        // A link that cannot open is a warning like the others: on standard error and, in a window, on screen,
        // so that a press of it never goes unanswered.
        crash?.Watch(host);
        host.Context.OpenUrl = new UrlOpener(host.Context.Log.Warn).Open;
        host.Context.ReadClipboard = RaylibDevices.ClipboardText;
        foreach (var warning in settings.Warnings)
            host.Context.Log.Warn(warning);
        host.Context.Audio.EffectsVolume = settings.EffectsVolume;
        host.Context.Audio.MusicVolume = settings.MusicVolume;
        try
        {
            if (options.Replay != null)
                RunLedger.FreshRunOf(host.Prefs, options.Scene);
            else if (LevelMap.IsLevel(options.Scene))
                RunLedger.OpenFromCommandLine(host.Prefs, options.Scene);
            host.LoadScene(options.Scene);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }
}
