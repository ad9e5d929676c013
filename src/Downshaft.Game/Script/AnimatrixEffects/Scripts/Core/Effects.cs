namespace UIAnimatrix;

/// <summary>The kinds of entrance effect an <see cref="AnimatrixEffects"/> can play.</summary>
public enum Effects
{
    Rotate = 0,
    Scale = 1,
    Move = 2,
    Fade = 3,
}
