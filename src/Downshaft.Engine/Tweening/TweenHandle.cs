namespace Downshaft.Engine.Tweening;

/// <summary>
/// A handle on a started tween. The tween itself is pooled: once it has ended the handle reaches nothing, and its
/// operations do nothing. The settings return the handle, so they chain:
/// <c>obj.TweenScale(Vector3.One, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(done)</c>. Settings apply
/// from the next frame of the tween, so give them right after starting it.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while the tween waits its delay or runs.</summary>
    public bool IsActive => Live is not null;

    private Tween? Live => _tween is { } t && t.Version == _version && !t.Finished ? t : null;

    /// <summary>Ends the tween where it is; its completion call is not made.</summary>
    public void Stop() => Live?.Stop();

    /// <summary>Seconds of game time before the tween starts; it reads its start value then.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t)
            t.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>The easing curve of each round (the default is <see cref="Ease.OutQuad"/>).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t)
            t.Ease = ease;
        return this;
    }

    /// <summary>Runs the tween for a number of rounds (-1: until stopped or its owner ends) in the given manner.</summary>
    public TweenHandle SetLoops(int rounds, LoopType type = LoopType.Restart)
    {
        if (Live is { } t)
        {
            t.Loops = rounds < 0 ? -1 : Math.Max(1, rounds);
            t.LoopType = type;
        }
        return this;
    }

    /// <summary>Called once when the tween has run all its rounds (not when stopped or when its owner ends).</summary>
    public TweenHandle OnComplete(Action completed)
    {
        if (Live is { } t)
            t.Completed = completed;
        return this;
    }
}
