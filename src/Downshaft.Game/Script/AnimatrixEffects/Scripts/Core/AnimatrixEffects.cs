using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace UIAnimatrix;

/// <summary>
/// Plays one configured entrance effect (fade, scale, rotate or move) on the widget of its object each time the
/// widget is shown, and puts the widget back in its starting look, at once, each time it is hidden. The first
/// showing plays when the scene starts. Everything runs on game time: at a time scale of 0 it holds.
/// </summary>
public sealed class AnimatrixEffects : Component
{
    /// <summary>The configuration.</summary>
    public Effect _animatrixEffect;

    /// <summary>The effect operations by kind and effect name, filled when the scene starts.</summary>
    public Dictionary<(Effects, string), Action> EffectsRegistry = new();

    /// <summary>True while an effect runs.</summary>
    public bool isPlayingEffect;

    private Action? _replay;
    private Action? _reset;
    private TweenHandle _lastTween;
    private Action _clearFlag = null!;
    private Action _moveEnded = null!;

    private FadeEffect Fade => _animatrixEffect._fadeEffect;
    private ScaleEffects Scale => _animatrixEffect._scaleEffect;
    private RotateEffects Rotate => _animatrixEffect._rotateEffect;
    private MoveEffects Move => _animatrixEffect._moveEffect;

    // A copy of a configured object starts afresh: its own registry, no running effect, no tween of the original.
    protected override void OnCreate()
    {
        if (Object.Get<Widget>() is null)
            throw new InvalidOperationException($"{Object.Name} has no widget to animate.");
        _clearFlag = ClearFlag;
        _moveEnded = MoveEnded;
        EffectsRegistry = new Dictionary<(Effects, string), Action>();
        _replay = null;
        _reset = null;
        _lastTween = default;
        isPlayingEffect = false;
    }

    protected override void OnStart()
    {
        EffectsRegistry[(Effects.Fade, "SimpleFade")] = SimpleFade;
        EffectsRegistry[(Effects.Scale, "PunchScaleEffect")] = PunchScaleEffect;
        EffectsRegistry[(Effects.Scale, "SimpleScaleEffect")] = SimpleScaleEffect;
        EffectsRegistry[(Effects.Scale, "GroupScaleEffect")] = GroupScaleEffect;
        EffectsRegistry[(Effects.Scale, "GroupScaleWithIncrementEffect")] = GroupScaleWithIncrementedDelay;
        EffectsRegistry[(Effects.Rotate, "RotateEffect")] = RotateEffect;
        EffectsRegistry[(Effects.Move, "AnchorSimpleMove")] = AnchorSimpleMove;
        EffectsRegistry[(Effects.Move, "AnchorEasingMove")] = AnchorEasingMove;
        EffectsRegistry[(Effects.Move, "AnchorGroupMove")] = AnchorGroupMove;
        if (isPlayingEffect)
            return;
        isPlayingEffect = true;
        _reset = ChosenReset();
        _replay = EffectsRegistry[(_animatrixEffect._effect, ChosenName())];
        _replay();
    }

    protected override void OnEnabled() => _replay?.Invoke();

    protected override void OnDisabled() => _reset?.Invoke();

    /// <summary>The reset of the configured kind.</summary>
    internal Action ChosenReset() => _animatrixEffect._effect switch
    {
        Effects.Rotate => ResetRotateEffect,
        Effects.Scale => ResetScaleEffect,
        Effects.Move => ResetMoveEffect,
        _ => ResetFadeEffect,
    };

    private string ChosenName() => _animatrixEffect._effect switch
    {
        Effects.Rotate => Rotate._effectType.ToString(),
        Effects.Scale => Scale._effectType.ToString(),
        Effects.Move => Move._effectType.ToString(),
        _ => Fade._effectType.ToString(),
    };

    public void SimpleFade() =>
        _lastTween = Group().TweenAlpha(Fade.endValue, Fade.duration).SetDelay(Fade.delay).OnComplete(_clearFlag);

    public void SimpleScaleEffect() => _lastTween = ScaleTween(Object, Scale.delay);

    /// <summary>Punches the scale, and again every <see cref="ScaleEffects.delay"/> seconds until reset.</summary>
    public void PunchScaleEffect()
    {
        _lastTween = Object.PunchScale(Scale.endValue, Scale.duration, vibrato: 10, elasticity: 1f).OnComplete(_clearFlag);
        CallLater(static (AnimatrixEffects e) => e.PunchScaleEffect(), Scale.delay);
    }

    public void GroupScaleEffect() => ScaleTree(Object);

    /// <summary>Scales each direct child with a rectangle, each one <see cref="ScaleEffects.delayIncrement"/>
    /// seconds after the one before.</summary>
    public void GroupScaleWithIncrementedDelay()
    {
        float delay = Scale.delay;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (child.Get<Widget>() is null)
                continue;
            _lastTween = ScaleTween(child, delay);
            delay += Scale.delayIncrement;
        }
    }

    /// <summary>Turns to the configured angles, beyond 360° when asked, for the configured rounds.</summary>
    public void RotateEffect() =>
        _lastTween = Object.TweenRotation(Rotate.endValue, Rotate.duration).SetDelay(Rotate.delay).SetLoops(Rotate.loopCount, Rotate.loopType);

    public void AnchorSimpleMove() => _lastTween = Target.TweenAnchoredPosition(Vector2.Zero, Move.duration).OnComplete(_moveEnded);

    public void AnchorEasingMove() =>
        _lastTween = Target.TweenAnchoredPosition(Vector2.Zero, Move.duration).SetEase(Move.easingEffect).SetDelay(Move.delay).OnComplete(_moveEnded);

    /// <summary>Moves each direct child with a rectangle to its resting place (0, 0), each one
    /// <see cref="MoveEffects.delayIncrement"/> seconds after the one before.</summary>
    public void AnchorGroupMove()
    {
        float delay = 0f;
        bool any = false;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            if (Object.GetChild(i).Get<Widget>() is not { } child)
                continue;
            _lastTween = child.TweenAnchoredPosition(Vector2.Zero, Move.duration).SetEase(Move.easingEffect).SetDelay(delay).OnComplete(_clearFlag);
            delay += Move.delayIncrement;
            any = true;
        }
        if (any)
            _lastTween.OnComplete(_moveEnded);
    }

    public void ResetFadeEffect()
    {
        isPlayingEffect = false;
        _lastTween.Stop();
        Group().Alpha = Fade.resetCanvasAlpha;
    }

    public void ResetScaleEffect()
    {
        // The simple scale resets only the widget it scales: shrinking the descendants too would leave them
        // shrunk for good, since no tween brings them back.
        switch (Scale._effectType)
        {
            case ScaleEffects.EffectTypes.GroupScaleEffect:
                SetTreeScale(Object);
                break;
            case ScaleEffects.EffectTypes.GroupScaleWithIncrementEffect:
                for (int i = 0; i < Object.ChildCount; i++)
                    Object.GetChild(i).LocalScale = Scale.resetValue;
                break;
            default:
                Object.LocalScale = Scale.resetValue;
                break;
        }
        isPlayingEffect = false;
        CancelCalls();
        _lastTween.Stop();
    }

    public void ResetRotateEffect()
    {
        CancelCalls();
        _lastTween.Stop();
        Object.LocalRotation = Rotations.Euler(Rotate.resetRotation.X, Rotate.resetRotation.Y, Rotate.resetRotation.Z);
        isPlayingEffect = false;
    }

    public void ResetMoveEffect()
    {
        if (Move._effectType == MoveEffects.EffectTypes.AnchorGroupMove)
        {
            for (int i = 0; i < Object.ChildCount; i++)
                if (Object.GetChild(i).Get<Widget>() is { } child)
                    child.AnchoredPosition = Move.resetPosition;
        }
        else
            Target.AnchoredPosition = Move.resetPosition;
        isPlayingEffect = false;
        _lastTween.Stop();
    }

    private TweenHandle ScaleTween(SceneObject obj, float delay) =>
        obj.TweenScale(Scale.endValue, Scale.duration).SetEase(Scale.easingEffect).SetDelay(delay).OnComplete(_clearFlag);

    // The widget and every descendant that is shown with it and has a rectangle.
    private void ScaleTree(SceneObject obj)
    {
        if (obj.Get<Widget>() is not null)
            _lastTween = ScaleTween(obj, Scale.delay);
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                ScaleTree(obj.GetChild(i));
    }

    // The same widgets as the group scale tweens, so that what is reset is also scaled back in.
    private void SetTreeScale(SceneObject obj)
    {
        if (obj.Get<Widget>() is not null)
            obj.LocalScale = Scale.resetValue;
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                SetTreeScale(obj.GetChild(i));
    }

    private Widget Target => Object.Get<Widget>()!;

    private CanvasGroup Group() => Object.Get<CanvasGroup>() ?? Object.Add(new CanvasGroup());

    private void ClearFlag() => isPlayingEffect = false;

    private void MoveEnded()
    {
        isPlayingEffect = false;
        Move.callBack?.Invoke();
    }
}
