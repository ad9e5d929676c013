using Downshaft.Engine.Audio;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Desktop;

/// <summary>Makes the game's host for a run: data folder, seed, settings, backends, the web opener and volumes.</summary>
public static class HostSetup
{
    /// <summary>Creates the host and loads the start scene; null with a message when the data folder is unusable.</summary>
    public static HeadlessHost? Create(LaunchOptions options, DesktopSettings settings, ICanvas canvas, IAudioOutput? audio, TextWriter error)
    {
        var dataDir = options.DataDir ?? DataFolder.GetDefault();
        HeadlessHost host;
        try
        {
            host = new HeadlessHost(new HostOptions
            {
                DataDir = dataDir,
                Seed = options.Seed,
                Settings = settings.Game,
                Network = settings.Game.ConnectivityProbe ? NetworkOptions.System : NetworkOptions.Offline,
                Catalog = new GameScenes(),
                Canvas = canvas,
                Audio = audio,
                EchoLog = options.Log,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"downshaft: cannot use the data folder '{dataDir}': {e.Message}");
            return null;
        }
        host.Context.OpenUrl = new UrlOpener(error).Open;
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
