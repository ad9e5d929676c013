using System.Numerics;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace UIAnimatrix;

/// <summary>
/// One-line ways for a scene builder to give a widget an entrance effect. Each adds an
/// <see cref="AnimatrixEffects"/> to the widget's object and puts the widget in the effect's starting look at
/// once, so that its first showing plays the effect too. An effect on a <see cref="Panel"/> replaces the panel's
/// own fade-in.
/// </summary>
public static class Animatrix
{
    /// <summary>Fades the widget and everything under it in from <paramref name="from"/> to full alpha.</summary>
    public static AnimatrixEffects FadeIn(this Widget widget, float duration, float delay = 0f, float from = 0f) =>
        widget.Animate(new Effect
        {
            _effect = Effects.Fade,
            _fadeEffect = new FadeEffect { endValue = 1f, duration = duration, delay = delay, resetCanvasAlpha = from },
        });

    /// <summary>Scales the widget from <paramref name="from"/> to its full size.</summary>
    public static AnimatrixEffects ScaleIn(this Widget widget, float from, float duration, Ease ease, float delay = 0f) =>
        widget.Animate(ScaleEffect(ScaleEffects.EffectTypes.SimpleScaleEffect, from, duration, ease, delay, 0f));

    /// <summary>Scales each child of the widget in from <paramref name="from"/>, one after the other,
    /// <paramref name="stagger"/> seconds apart. Add it once the children are built.</summary>
    public static AnimatrixEffects ScaleInChildren(this Widget widget, float from, float duration, Ease ease, float delay, float stagger) =>
        widget.Animate(ScaleEffect(ScaleEffects.EffectTypes.GroupScaleWithIncrementEffect, from, duration, ease, delay, stagger));

    /// <summary>Punches the widget's scale by <paramref name="amount"/> while it is shown, every
    /// <paramref name="every"/> seconds.</summary>
    public static AnimatrixEffects Pulse(this Widget widget, float amount, float duration, float every) =>
        widget.Animate(new Effect
        {
            _effect = Effects.Scale,
            _scaleEffect = new ScaleEffects
            {
                _effectType = ScaleEffects.EffectTypes.PunchScaleEffect,
                endValue = new Vector3(amount, amount, 0f),
                resetValue = widget.Object.LocalScale,
                duration = duration,
                delay = every,
            },
        });

    /// <summary>Slides the widget in from <paramref name="from"/> (an anchored position) to its resting place
    /// (0, 0).</summary>
    public static AnimatrixEffects SlideIn(this Widget widget, Vector2 from, float duration, Ease ease, float delay = 0f) =>
        widget.Animate(new Effect
        {
            _effect = Effects.Move,
            _moveEffect = new MoveEffects
            {
                _effectType = MoveEffects.EffectTypes.AnchorEasingMove,
                resetPosition = from,
                duration = duration,
                easingEffect = ease,
                delay = delay,
            },
        });

    /// <summary>Adds the effect configured in full and gives the widget the effect's starting look.</summary>
    public static AnimatrixEffects Animate(this Widget widget, Effect effect)
    {
        var effects = widget.Object.Add(new AnimatrixEffects { _animatrixEffect = effect });
        effects.ChosenReset()();
        if (widget is Panel panel)
            panel.AnimateIn = false;
        return effects;
    }

    private static Effect ScaleEffect(ScaleEffects.EffectTypes type, float from, float duration, Ease ease, float delay, float stagger) => new()
    {
        _effect = Effects.Scale,
        _scaleEffect = new ScaleEffects
        {
            _effectType = type,
            endValue = Vector3.One,
            resetValue = new Vector3(from, from, 1f),
            duration = duration,
            easingEffect = ease,
            delay = delay,
            delayIncrement = stagger,
        },
    };
}
