namespace UIAnimatrix;

/// <summary>Settings of a fade of the widget's group alpha.</summary>
public struct FadeEffect
{
    public enum EffectTypes
    {
        SimpleFade = 0,
    }

    public EffectTypes _effectType;

    /// <summary>Alpha faded to.</summary>
    public float endValue;

    public float duration;
    public float delay;

    /// <summary>Alpha the widget is given when hidden, so that it fades in from there when shown.</summary>
    public float resetCanvasAlpha;
}
