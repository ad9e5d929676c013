namespace UIAnimatrix;

/// <summary>The configuration of an <see cref="AnimatrixEffects"/>: the kind of effect and the settings of each
/// kind; only the settings of the kind named by <see cref="_effect"/> are used.</summary>
public struct Effect
{
    public Effects _effect;
    public FadeEffect _fadeEffect;
    public ScaleEffects _scaleEffect;
    public RotateEffects _rotateEffect;
    public MoveEffects _moveEffect;
}
