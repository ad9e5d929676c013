namespace Downshaft.Engine.Tweening;

/// <summary>A value that runs from 0 to 1 over a duration after a delay, eased, calling back with each value.</summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private float _elapsed;

    /// <summary>
    /// A tween that waits <paramref name="delay"/> seconds, then calls <paramref name="apply"/> each frame with the
    /// eased progress (OutQuad unless <paramref name="ease"/> is given) over <paramref name="duration"/> seconds,
    /// ending with 1.
    /// </summary>
    public Tween(float duration, Action<float> apply, Func<float, float>? ease = null, float delay = 0)
    {
        Duration = Math.Max(0, duration);
        Delay = delay;
        Ease = ease ?? Easing.OutQuad;
        _apply = apply;
    }

    /// <summary>Seconds the tween runs after its delay.</summary>
    public float Duration { get; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; }

    /// <summary>Maps linear progress to eased progress.</summary>
    public Func<float, float> Ease { get; }

    /// <summary>Called once when the tween completes (not when it is stopped).</summary>
    public Action? Completed { get; set; }

    /// <summary>True once completed or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the tween where it is.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(float seconds)
    {
        _elapsed += seconds;
        float t = _elapsed - Delay;
        if (t < 0)
            return;
        float p = Duration <= 0 ? 1 : Math.Min(1, t / Duration);
        _apply(Ease(p));
        if (p >= 1)
        {
            IsDone = true;
            Completed?.Invoke();
        }
    }
}
