using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Tweening;

/// <summary>
/// The tweens of a host. They advance once a frame, after the delayed calls, on scaled game time: at a time scale
/// of 0 they hold. Each tween has an owner object and ends, silently, when that object is destroyed (so a scene
/// load ends the tweens of the objects it removes and keeps those of the objects kept across scenes). Tweens are
/// pooled: once warm, starting and running them allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new();
    private readonly Stack<Tween> _pool = new();

    internal TweenRunner() { }

    /// <summary>Number of tweens waiting their delay or running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _running)
                if (!t.Finished)
                    n++;
            return n;
        }
    }

    /// <summary>Moves a property of the target from its value at the start to <paramref name="end"/>.</summary>
    public TweenHandle To(SceneObject owner, object target, TweenProperty property, Vector3 end, float duration)
    {
        var tween = Rent();
        tween.BeginMove(owner, target, property, end, duration);
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Punches a property of the target by <paramref name="amount"/> and brings it back to where it started:
    /// <paramref name="vibrato"/> swings a second, each back-swing <paramref name="elasticity"/> (0..1) of the
    /// forward one, fading out over the duration.
    /// </summary>
    public TweenHandle Punch(SceneObject owner, object target, TweenProperty property, Vector3 amount, float duration,
        int vibrato, float elasticity)
    {
        var tween = Rent();
        tween.BeginPunch(owner, target, property, amount, duration, vibrato, elasticity);
        return new TweenHandle(tween);
    }

    private Tween Rent()
    {
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        _running.Add(tween);
        return tween;
    }

    // Tweens started by a completion call join the list but first advance in the next frame.
    internal void Advance(float seconds)
    {
        if (seconds > 0f)
        {
            int n = _running.Count;
            for (int i = 0; i < n; i++)
                if (!_running[i].Finished)
                    _running[i].Advance(seconds);
        }
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Finished || !t.Owner.IsAlive)
            {
                t.Stop();
                t.Recycle();
                _pool.Push(t);
            }
            else
                _running[kept++] = t;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
