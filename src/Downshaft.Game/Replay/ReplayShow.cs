using Downshaft.Engine.Ads;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Replay;

/// <summary>
/// A level played by itself on a host of its own, whose store is in memory and apart from the player's: the
/// attract mode's demo (the route pilot, or a run of the score table) or a run watched from the score panel.
/// The player's input never reaches it: it only decides when the show pauses or ends.
/// </summary>
public sealed class ReplayShow : IDisposable
{
    private readonly RoutePlayer? _pilot;
    private readonly RunPlayback? _playback;
    private readonly bool _demo;
    private Label? _hint;
    private int _captionLoad = -1;

    private ReplayShow(HeadlessHost host, bool demo, RoutePlayer? pilot, RunPlayback? playback)
    {
        Host = host;
        _demo = demo;
        _pilot = pilot;
        _playback = playback;
    }

    /// <summary>The show's own host.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The recorded run the show plays; null for the pilot.</summary>
    public RunFile? Run => _playback?.Run;

    /// <summary>True for the attract mode's demo, which any input ends; false for a run watched from the score panel.</summary>
    public bool IsDemo => _demo;

    /// <summary>True while a watched run is paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>
    /// How a show's host is set up: the same drawing and sound as the player's, a store of its own in memory, no log
    /// file, offline and with no ad ever filled.
    /// </summary>
    public static HostOptions HostOptions(int seed, GameSettings settings, ISceneCatalog? catalog = null, ICanvas? canvas = null,
        IAudioOutput? audio = null, bool keepHistory = false) => new()
    {
        StoreInMemory = true,
        LogFile = false,
        Seed = seed,
        Settings = settings with { Ads = settings.Ads with { Fill = AdFill.Never } },
        Network = NetworkOptions.Offline,
        Catalog = catalog,
        Canvas = canvas,
        Audio = audio,
        KeepHistory = keepHistory,
    };

    /// <summary>The pilot playing <paramref name="scene"/> from a fresh run, with the player's sound switches.</summary>
    public static ReplayShow Pilot(HeadlessHost host, string scene, (int Sfx, int Music) switches)
    {
        RunLedger.FreshRunOf(host.Prefs, scene);
        SetSwitches(host, switches);
        host.LoadScene(scene);
        return new ReplayShow(host, demo: true, new RoutePlayer(Route.Through(scene)), null);
    }

    /// <summary>A recorded run from its start: as a demo (any input ends it) or watched (with pause and a way back).</summary>
    public static ReplayShow Recorded(HeadlessHost host, RunFile run, bool demo, (int Sfx, int Music) switches)
    {
        var playback = new RunPlayback(run);
        // The switches only decide whether sound plays; nothing of the run's play reads them.
        var store = run.Store.Select(v => v.Key == PrefKeys.Sfx ? v with { Present = true, Number = switches.Sfx }
            : v.Key == PrefKeys.Music ? v with { Present = true, Number = switches.Music } : v).ToList();
        playback.Begin(host, store);
        return new ReplayShow(host, demo, null, playback);
    }

    /// <summary>
    /// One frame: reads what the player did this frame (<paramref name="player"/>), then steps the show's host.
    /// False once the show is over: the player asked to leave, or the level has played out.
    /// </summary>
    public bool Frame(InputState player, float realSeconds)
    {
        // Escape drives both the pause and the way back: here it is the way back, and P or a pad's Start pauses.
        bool back = player.WasPressed(InputButtons.Cancel);
        if (_demo ? player.Active : back)
            return false;
        if (!_demo && player.WasPressed(InputButtons.Pause))
            Paused = !Paused;
        if (Paused)
        {
            // Not even a frame of no time runs: it would resume what waits for the next frame, and the run would part
            // from its recording.
            ShowHint();
            Host.Redraw();
            return true;
        }
        var ctx = Host.Context;
        if (_pilot != null)
        {
            if (!_pilot.Update(ctx))
                return false;
            Host.Step(HeadlessHost.FrameSeconds);
        }
        else if (_playback!.Next(ctx.Input, out float dt))
            Host.Step(dt);
        else
            return false;
        ShowHint();
        return true;
    }

    private void ShowHint()
    {
        var ctx = Host.Context;
        if (_captionLoad != ctx.Scenes.LoadCount)
        {
            _captionLoad = ctx.Scenes.LoadCount;
            _hint = _demo
                ? ShowCaption.Build(ctx, "DEMO", "press any key")
                : ShowCaption.Build(ctx, "REPLAY", "");
        }
        if (!_demo && _hint != null)
            _hint.Text = Paused ? "PAUSED · P resume · Esc back to menu" : "P pause · Esc back to menu";
    }

    private static void SetSwitches(HeadlessHost host, (int Sfx, int Music) switches)
    {
        host.Prefs.SetInt(PrefKeys.Sfx, switches.Sfx);
        host.Prefs.SetInt(PrefKeys.Music, switches.Music);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Host.Context.Audio.StopMusic();
        Host.Dispose();
    }
}
