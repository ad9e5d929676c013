using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Tweening;

/// <summary>
/// One running tween, pooled by its <see cref="TweenRunner"/> and reached through a <see cref="TweenHandle"/>.
/// It waits its delay, reads the start value, then each frame writes either the eased value between start and
/// end (a move) or the start plus a decaying oscillation (a punch), for its rounds, and ends with its owner.
/// </summary>
internal sealed class Tween
{
    private object _target = null!;
    private TweenProperty _property = null!;
    private Vector3 _start;
    private Vector3 _end;
    private float _duration;
    private bool _punch;
    private int _swings;
    private float _elasticity;
    private bool _started;
    private double _elapsed;

    /// <summary>Raised each time the tween goes back to the pool, so old handles stop reaching it.</summary>
    public int Version { get; private set; }

    public bool Finished { get; private set; }

    public SceneObject Owner { get; private set; } = null!;

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Rounds to run; -1 runs until stopped.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public Action? Completed { get; set; }

    public void BeginMove(SceneObject owner, object target, TweenProperty property, Vector3 end, float duration)
    {
        Begin(owner, target, property, end, duration);
        _punch = false;
    }

    /// <summary>A punch of the given amount: <paramref name="vibrato"/> swings a second (at least two in all),
    /// each back-swing reaching <paramref name="elasticity"/> of the forward one, fading out to the start.</summary>
    public void BeginPunch(SceneObject owner, object target, TweenProperty property, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        Begin(owner, target, property, amount, duration);
        _punch = true;
        _swings = Math.Max(2, (int)(vibrato * _duration));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private void Begin(SceneObject owner, object target, TweenProperty property, Vector3 end, float duration)
    {
        Owner = owner;
        _target = target;
        _property = property;
        _end = end;
        _duration = Math.Max(0f, duration);
        _started = false;
        _elapsed = 0;
        Finished = false;
        Delay = 0;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        Completed = null;
    }

    /// <summary>Ends the tween where it is, without its completion call.</summary>
    public void Stop() => Finished = true;

    /// <summary>Forgets the targets and callbacks and invalidates every handle.</summary>
    public void Recycle()
    {
        Version++;
        Owner = null!;
        _target = null!;
        _property = null!;
        Completed = null;
    }

    public void Advance(float seconds)
    {
        if (!Owner.IsAlive)
        {
            Finished = true;
            return;
        }
        _elapsed += seconds;
        double local = _elapsed - Delay;
        if (local < 0)
            return;
        if (!_started)
        {
            _started = true;
            _start = _property.Read(_target);
        }
        int round = 0;
        float progress = 1f;
        bool done;
        if (_duration <= 0f)
            done = Loops >= 0;
        else
        {
            round = (int)(local / _duration);
            progress = (float)(local / _duration - round);
            done = Loops >= 0 && round >= Loops;
        }
        if (done)
        {
            round = Loops - 1;
            progress = 1f;
        }
        _property.Write(_target, ValueAt(round, progress));
        if (!done)
            return;
        Finished = true;
        Completed?.Invoke();
    }

    private Vector3 ValueAt(int round, float progress)
    {
        if (LoopType == LoopType.Yoyo && round % 2 == 1)
            progress = 1f - progress;
        if (_punch)
            return _start + _end * PunchWave(progress);
        var from = _start;
        var to = _end;
        if (LoopType == LoopType.Incremental)
        {
            var step = (_end - _start) * round;
            from += step;
            to += step;
        }
        return Vector3.Lerp(from, to, Easing.Evaluate(Ease, progress));
    }

    // Half-waves of a sine, the backward ones scaled by the elasticity: the first reaches the full amount, the
    // later ones fade out linearly to 0 at the end.
    private float PunchWave(float p)
    {
        float wave = MathF.Sin(MathF.PI * _swings * p);
        if (wave < 0f)
            wave *= _elasticity;
        float firstSwing = 1f / _swings;
        return p <= firstSwing ? wave : wave * (1f - p) / (1f - firstSwing);
    }
}
