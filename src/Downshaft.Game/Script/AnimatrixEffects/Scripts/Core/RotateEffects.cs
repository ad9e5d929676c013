using System.Numerics;
using Downshaft.Engine.Tweening;

namespace UIAnimatrix;

/// <summary>Settings of a turn of the widget's local rotation.</summary>
public struct RotateEffects
{
    public enum EffectTypes
    {
        RotateEffect = 0,
    }

    public EffectTypes _effectType;

    /// <summary>Euler angles in degrees turned to; beyond 360 turns more than once.</summary>
    public Vector3 endValue;

    /// <summary>Euler angles given when hidden.</summary>
    public Vector3 resetRotation;

    public float duration;
    public float delay;

    /// <summary>Rounds of the turn; -1 turns until hidden.</summary>
    public int loopCount;

    public LoopType loopType;
}
