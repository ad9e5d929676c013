using System.Numerics;
using Downshaft.Engine.Tweening;

namespace UIAnimatrix;

/// <summary>Settings of a move of the widget's anchored position (or of its children's) to its resting place.</summary>
public struct MoveEffects
{
    public enum EffectTypes
    {
        AnchorSimpleMove = 0,
        AnchorEasingMove = 1,
        AnchorGroupMove = 2,
    }

    public EffectTypes _effectType;
    public float duration;
    public float delay;

    /// <summary>Anchored position given when hidden: where the move starts.</summary>
    public Vector2 resetPosition;

    public Ease easingEffect;

    /// <summary>Extra delay per child for <see cref="EffectTypes.AnchorGroupMove"/>.</summary>
    public float delayIncrement;

    /// <summary>Called when the move has ended (for the group move, when its last child has arrived).</summary>
    public Action? callBack;
}
