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
    /// </summary>
    public static HeadlessHost Create(LaunchOptions options, DesktopSettings settings, ICanvas canvas, IAudioOutput? audio, TextWriter output, TextWriter error)
    {
        var host = new HeadlessHost(new HostOptions
        {
            DataDir = options.DataFolderToUse,
            Seed = options.Seed,
            Settings = settings.Game,
            Network = settings.Game.ConnectivityProbe ? NetworkOptions.System : NetworkOptions.Offline,
            Catalog = new GameScenes { Controls = KeyMap.Help, Bindings = KeyMap.Describe, OnScreen = settings.OnScreenControls },
            Canvas = canvas,
            Audio = audio,
            Echo = options.Log ? output : null,
            Warning = line => error.WriteLine("downshaft: " + line),
            KeepHistory = false,
        });
        // Why a link could not open goes to the log; the game tells the player in its own words beside the link.
        host.Context.OpenUrl = new UrlOpener(host.Context.Log.Line).Open;
        host.Context.ReadClipboard = RaylibDevices.ClipboardText;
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
