using System.Numerics;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace UIAnimatrix;

/// <summary>
/// A button that plays a short punch of its scale, or a light shake of its position, when pressed, and calls
/// the listeners of <see cref="onClick"/> once the effect has run. Listeners bound to the base
/// <see cref="Button.Pressed"/> event run at the press itself. The effect runs on game time, so at a time scale
/// of 0 it holds and the <see cref="onClick"/> listeners wait.
/// </summary>
public class AnimatrixButton : Button
{
    public enum EffectTypes
    {
        PunchInEffect = 0,
        PunchOutEffect = 1,
        LightShake = 2,
    }

    /// <summary>Whether presses play the effect and reach the <see cref="onClick"/> listeners.</summary>
    public bool ShouldPlayEffect = true;

    public EffectTypes _effectType;

    /// <summary>Strength of the punch: scale change in x and y, or offset in pixels for the shake.</summary>
    public Vector2 punch;

    /// <summary>Seconds the effect lasts, and the delay before the listeners are called.</summary>
    public float duration;

    /// <summary>True while an effect runs; presses are ignored meanwhile.</summary>
    public bool isPlayingEffect;

    /// <summary>Listeners called <see cref="duration"/> seconds after a press.</summary>
    public List<Action> _onClick = new();

    /// <summary>Adds and removes the listeners of <see cref="_onClick"/>.</summary>
    public OnClick onClick = new();

    private Action _effectEnded = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A copied button shares its original's listener object until it gets its own here.
        if (onClick.a != null && !ReferenceEquals(onClick.a, this))
            onClick = new OnClick();
        onClick.a = this;
        _effectEnded = EffectEnded;
        isPlayingEffect = false;
    }

    protected override void OnPressed() => PlayEffect();

    /// <summary>Plays the configured effect and schedules the listeners, unless effects are off or one runs.</summary>
    public void PlayEffect()
    {
        if (!ShouldPlayEffect || isPlayingEffect)
            return;
        isPlayingEffect = true;
        var tween = _effectType == EffectTypes.LightShake
            ? this.PunchAnchoredPosition(punch, duration, vibrato: 10, elasticity: 1f)
            : Object.PunchScale(new Vector3(punch, 0f), duration, vibrato: 10, elasticity: 1f);
        tween.OnComplete(_effectEnded);
        CallLater(static (AnimatrixButton b) => b.InvokeOnClick(), duration);
    }

    private void EffectEnded() => isPlayingEffect = false;

    private void InvokeOnClick()
    {
        foreach (var listener in _onClick.ToArray())
            listener();
    }
}
