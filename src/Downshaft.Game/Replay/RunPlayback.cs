using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

/// <summary>
/// Feeds a recorded run back into a host, frame by frame: the host is first put where the run began (the store
/// values, the random source), then each frame gets the recorded input and length.
/// </summary>
public sealed class RunPlayback
{
    private readonly RunFile _run;
    private int _time, _timeLeft, _input, _inputLeft;

    public RunPlayback(RunFile run)
    {
        _run = run;
        _timeLeft = run.FrameTimes.Count > 0 ? run.FrameTimes[0].Count : 0;
        _inputLeft = run.Inputs.Count > 0 ? run.Inputs[0].Count : 0;
    }

    /// <summary>The run played.</summary>
    public RunFile Run => _run;

    /// <summary>True once every recorded frame has been fed.</summary>
    public bool Done => _time >= _run.FrameTimes.Count;

    /// <summary>Puts a fresh host's store and random source where the run began and loads the run's level.</summary>
    public void Begin(HeadlessHost host) => Begin(host, _run.Store);

    /// <summary>As <see cref="Begin(HeadlessHost)"/>, with the store values given instead of the run's own.</summary>
    public void Begin(HeadlessHost host, IEnumerable<StoredValue> store)
    {
        StoreSnapshot.Apply(host.Prefs, store);
        host.Context.Rand.Restore(_run.Seed, _run.Draws);
        host.LoadScene(_run.Scene);
    }

    /// <summary>Sets the next frame's input and returns its length; false once the run is over.</summary>
    public bool Next(InputState input, out float realSeconds)
    {
        realSeconds = 0;
        if (Done)
            return false;
        realSeconds = _run.FrameTimes[_time].Value;
        input.Replace(_run.Inputs[_input].Value);
        if (--_timeLeft == 0 && ++_time < _run.FrameTimes.Count)
            _timeLeft = _run.FrameTimes[_time].Count;
        if (--_inputLeft == 0 && ++_input < _run.Inputs.Count)
            _inputLeft = _run.Inputs[_input].Count;
        return true;
    }
}
