using System.Numerics;
using Downshaft.Engine.Tweening;

namespace UIAnimatrix;

/// <summary>Settings of a scale effect on the widget, on its descendants or on its children.</summary>
public struct ScaleEffects
{
    public enum EffectTypes
    {
        PunchScaleEffect = 0,
        SimpleScaleEffect = 1,
        GroupScaleEffect = 2,
        GroupScaleWithIncrementEffect = 3,
    }

    public EffectTypes _effectType;

    /// <summary>Scale tweened to; for the punch, the punch's strength.</summary>
    public Vector3 endValue;

    /// <summary>Scale given when hidden.</summary>
    public Vector3 resetValue;

    public float duration;

    /// <summary>Seconds before the tween; for the punch, the seconds between punches.</summary>
    public float delay;

    public Ease easingEffect;

    /// <summary>Extra delay per child for <see cref="EffectTypes.GroupScaleWithIncrementEffect"/>.</summary>
    public float delayIncrement;

    public float vibrato;
    public float elasticity;
}
