using Downshaft.Engine.Hosting;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// The frames of one program run, stepped the same way in a window and headless: the player's host, a scripted
/// route or a recorded run fed into it, every level run recorded into the runs folder, and the shows that play
/// on a host of their own over the menu (the attract mode's demo after <see cref="IdleSeconds"/> on the menu's
/// main view, a run watched from the score panel).
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>Seconds without input on the menu's main view before the demo starts.</summary>
    public const double IdleSeconds = 30;

    private readonly SessionSetup _setup;
    private readonly RunRecorder? _recorder;
    private RoutePlayer? _route;
    private RunPlayback? _playback;
    private RunFile? _replayed;
    private ReplayShow? _show;
    private double _idle;
    private int _demos, _pilotDemos;
    private Sc_MenuManager? _menu;
    private int _menuLoad = -1;

    public GameSession(HeadlessHost host, SessionSetup setup)
    {
        Host = host;
        _setup = setup;
        _route = setup.Route is { } route ? new RoutePlayer(route) : null;
        _playback = setup.Run is { } run ? new RunPlayback(run) : null;
        if (setup.Folder is { } folder)
            host.Context.Singletons[typeof(RunFolder)] = folder;
        if (setup.Folder != null || _playback != null)
        {
            _recorder = new RunRecorder(Finished);
            _recorder.Attach(host.Context);
        }
    }

    /// <summary>The player's host; the session closes it.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The show playing over the menu, if any.</summary>
    public ReplayShow? Show => _show;

    /// <summary>True when frames must be of exactly 1/60 s: a route plays as it does in the tests, and the whole
    /// run keeps to them, so that its seconds are frames.</summary>
    public bool FixedFrames => _setup.Route != null;

    /// <summary>True once a recorded run has been played to its last frame.</summary>
    public bool ReplayOver => _setup.Run != null && _playback is null;

    /// <summary>The host that steps and draws this frame: the show's while one plays, else the player's.</summary>
    public HeadlessHost ActiveHost => _show?.Host ?? Host;

    /// <summary>
    /// After a recorded run was played: a line saying how it ended and whether that is how the run ended, and true when
    /// it is (or when the replay was stopped before its end, which says so). Null when no recorded run was played.
    /// </summary>
    public (string Line, bool Same)? ReplayReport()
    {
        if (_setup.Run is not { } run)
            return null;
        if (!ReplayOver)
            return ($"replay stopped before the run's end, at frame {Host.Context.Clock.FrameCount} of {run.FrameCount}", true);
        if (_replayed is not { } replayed)
            return ("replay ended without a level run", false);
        // A replay shows no ad: a run that a full-screen ad held can part from it there, and says why.
        string why = run.ShowedFullScreenAd ? "; a full-screen ad held the run, and a replay shows none" : "";
        if (!replayed.End.SameResult(run.End))
            return ($"replay ended with {replayed.End}, but the run ended with {run.End}{why}", false);
        if (replayed.EndDraws != run.EndDraws)
            return ($"replay ended with {run.End} as the run did, but drifted from it on the way ({replayed.EndDraws} random draws against {run.EndDraws}){why}", false);
        return ($"replay ended as the run did: {run.End}", true);
    }

    /// <summary>Loads the first scene: a recorded run's level from where it began, or the scene asked for.</summary>
    public void Begin(string scene)
    {
        if (_playback != null)
            _playback.Begin(Host);
        else
            Host.LoadScene(scene);
    }

    /// <summary>
    /// One frame of <paramref name="realSeconds"/> (ignored where a route or a recorded run sets the length), with
    /// the player's input already fed into <see cref="Host"/>'s input.
    /// </summary>
    public void Frame(float realSeconds)
    {
        var ctx = Host.Context;
        while (_setup.Folder?.TakeProblem() is { } problem)
            ctx.Log.Line(problem);
        if (_show != null)
        {
            bool goesOn = _show.Frame(ctx.Input, realSeconds);
            // What the player did went to the show, never to the menu behind it.
            ctx.Input.Discard();
            if (goesOn)
                return;
            // The menu is drawn again from this very frame.
            EndShow();
        }
        if (_route != null && !_route.Update(ctx))
        {
            if (_route.Failure != null)
                _setup.Say("replay stopped: " + _route.Failure);
            _route = null;
        }
        if (FixedFrames)
            realSeconds = HeadlessHost.FrameSeconds;
        if (_playback != null)
        {
            if (_playback.Next(ctx.Input, out float recorded))
                realSeconds = recorded;
            else
            {
                // The run is over: its end is taken now, and the frame goes on with the player's input.
                _playback = null;
                _recorder?.Close();
            }
        }
        bool active = ctx.Input.Active;
        _recorder?.BeforeFrame(realSeconds);
        Host.Step(realSeconds);
        AfterFrame(active, realSeconds);
    }

    /// <summary>Ends the run under way, waits for its file to be written and closes the host.</summary>
    public void Dispose()
    {
        _show?.Dispose();
        _show = null;
        _recorder?.Close();
        _setup.Folder?.Flush();
        Host.Dispose();
    }

    private void Finished(RunFile run)
    {
        if (_setup.Run != null)
            _replayed ??= run;
        else
            _setup.Folder?.Save(run);
    }

    private void AfterFrame(bool active, float realSeconds)
    {
        if (_setup.MakeShowHost is null || _setup.Run != null || _route != null)
            return;
        if (_setup.Folder?.TakeWatchRequest() is { } watch)
        {
            StartShow(watch, demo: false);
            return;
        }
        var menu = Menu();
        _idle = active || menu is null || !menu.OnMainView || Host.Context.Ads.IsShowingFullScreen ? 0 : _idle + realSeconds;
        if (_idle >= IdleSeconds)
            StartDemo();
    }

    // Each demo plays another level on another seed; every other one, when the score table has a run kept, a best run.
    private void StartDemo()
    {
        _idle = 0;
        int n = _demos++;
        if (n % 2 == 1 && BestTableRun() is { } best && StartShow(best, demo: true))
            return;
        var levels = LevelMap.Scenes;
        var scene = levels[_pilotDemos++ % levels.Count];
        _show = ReplayShow.Pilot(_setup.MakeShowHost!(unchecked(Host.Context.Rand.Seed + 7919 * (n + 1))), scene, Switches());
    }

    private bool StartShow(RunSummary summary, bool demo)
    {
        RunFile run;
        try
        {
            run = RunFile.Load(summary.Path);
        }
        catch (RunFileException e)
        {
            // A run asked for from the score panel says on screen why it does not play; a demo just plays the pilot.
            if (demo)
                Host.Context.Log.Line("runs: " + e.Message);
            else
                Host.Context.Log.Warn("runs: cannot play this run again: " + e.Message);
            return false;
        }
        _show = ReplayShow.Recorded(_setup.MakeShowHost!(run.Seed), run, demo, Switches());
        return true;
    }

    private RunSummary? BestTableRun()
    {
        if (_setup.Folder is not { } folder)
            return null;
        var (names, scores) = ScoreTable.Gather(Host.Prefs);
        ScoreTable.Sort(names, scores);
        for (int i = 0; i < names.Count; i++)
            if (folder.Find(names[i], scores[i]) is { } run)
                return run;
        return null;
    }

    // The menu's controller, found again only after a scene load.
    private Sc_MenuManager? Menu()
    {
        var scenes = Host.Context.Scenes;
        if (_menuLoad != scenes.LoadCount)
        {
            _menuLoad = scenes.LoadCount;
            _menu = scenes.ActiveName == SceneNames.Menu ? Host.Find<Sc_MenuManager>() : null;
        }
        return _menu;
    }

    private (int Sfx, int Music) Switches() => (Host.Prefs.GetInt(PrefKeys.Sfx), Host.Prefs.GetInt(PrefKeys.Music));

    private void EndShow()
    {
        _show?.Dispose();
        _show = null;
        _idle = 0;
        // The show had the music channel: the menu's tune takes it back.
        Host.Context.Audio.ResumeMusic();
    }
}
