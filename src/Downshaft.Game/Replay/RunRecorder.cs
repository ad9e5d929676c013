using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// Records every run of a level scene of one host: from the moment the level begins to load (where the random
/// source and the store stood) through each frame's length and input to its end, when another scene loads or the
/// host closes. A finished run goes to <paramref name="finished"/>; the frame only appends to two lists, and
/// only when a frame differs from the one before.
/// </summary>
public sealed class RunRecorder(Action<RunFile> finished)
{
    private EngineContext? _ctx;
    private List<FrameRun<float>>? _times;
    private List<FrameRun<InputFrame>>? _inputs;
    private InputFrame _lastInput = InputFrame.None;
    private string _scene = "", _name = "";
    private int _seed, _level = -1;
    private long _draws;
    private DateTime _started;
    private List<StoredValue> _store = new();
    private Sc_GameManager? _manager;
    private bool _sawFullScreenAd;

    /// <summary>True while a run is being recorded.</summary>
    public bool Recording => _times != null;

    /// <summary>Starts watching a host's scene loads; call before its first scene loads.</summary>
    public void Attach(EngineContext ctx)
    {
        _ctx = ctx;
        ctx.Scenes.Loading += OnLoading;
    }

    /// <summary>Records the frame about to run: its length and the input it will see. Call just before the host's step.</summary>
    public void BeforeFrame(float realSeconds)
    {
        if (_times is null || _inputs is null || _ctx is null)
            return;
        if (_level < 0)
        {
            // The level's build has settled the stored level by the first frame.
            _level = _ctx.Prefs.GetInt(PrefKeys.Level);
            _manager = _ctx.Scenes.Find<Sc_GameManager>();
        }
        // A frame that starts under a full-screen ad is held by it: the loop runs only the ad.
        _sawFullScreenAd |= _ctx.Ads.IsShowingFullScreen;
        var input = _ctx.Input;
        if (_inputs.Count > 0 && input.Matches(_lastInput))
            _inputs[^1] = _inputs[^1] with { Count = _inputs[^1].Count + 1 };
        else
        {
            _lastInput = input.Capture();
            _inputs.Add(new FrameRun<InputFrame>(1, _lastInput));
        }
        if (_times.Count > 0 && _times[^1].Value == realSeconds)
            _times[^1] = _times[^1] with { Count = _times[^1].Count + 1 };
        else
            _times.Add(new FrameRun<float>(1, realSeconds));
    }

    /// <summary>Ends the run under way as the host closes.</summary>
    public void Close() => Finish(RunOutcome.Closed);

    private void OnLoading(string scene)
    {
        Finish(RunOutcome.Left);
        if (!LevelMap.IsLevel(scene) || _ctx is null)
            return;
        var prefs = _ctx.Prefs;
        _scene = scene;
        _seed = _ctx.Rand.Seed;
        _draws = _ctx.Rand.Draws;
        _store = StoreSnapshot.Take(prefs);
        _name = prefs.GetString(PrefKeys.Name);
        _started = DateTime.UtcNow;
        _level = -1;
        _manager = null;
        _sawFullScreenAd = false;
        _times = new List<FrameRun<float>>();
        _inputs = new List<FrameRun<InputFrame>>();
    }

    private void Finish(RunOutcome leaving)
    {
        if (_times is null || _inputs is null || _ctx is null)
            return;
        if (_times.Count == 0)
        {
            _times = null;
            _inputs = null;
            return;
        }
        var gm = _manager ??= _ctx.Scenes.Find<Sc_GameManager>();
        var outcome = gm is null ? leaving
            : gm.panelWin.ActiveSelf ? RunOutcome.Won
            : gm.panelLose.ActiveSelf ? RunOutcome.Lost
            : leaving;
        if (_level < 0)
            _level = _ctx.Prefs.GetInt(PrefKeys.Level);
        var run = new RunFile
        {
            Version = RunFile.CurrentVersion, Name = _name, Started = _started, ShowedFullScreenAd = _sawFullScreenAd, Seed = _seed, Draws = _draws, EndDraws = _ctx.Rand.Draws, Scene = _scene,
            Store = _store, FrameTimes = _times, Inputs = _inputs,
            End = new RunEnd(gm?.RunScore ?? 0, gm?.RunCoins ?? 0, _level, outcome),
        };
        _times = null;
        _inputs = null;
        _manager = null;
        finished(run);
    }
}
