namespace Downshaft.Engine.Tweening;

/// <summary>Advances the running tweens of a host on scaled time.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new();

    internal TweenRunner(Core.Clock clock) => Clock = clock;

    internal Core.Clock Clock { get; }

    /// <summary>Number of running tweens.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a tween.</summary>
    public Tween Start(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }

    internal void Advance(float seconds)
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _running[i];
            if (!t.IsDone)
                t.Advance(seconds);
        }
        _running.RemoveAll(t => t.IsDone);
    }

    internal void Clear() => _running.Clear();
}
