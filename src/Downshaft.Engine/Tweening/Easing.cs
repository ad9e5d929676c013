namespace Downshaft.Engine.Tweening;

/// <summary>Easing curves from linear progress t in 0..1.</summary>
public static class Easing
{
    /// <summary>No easing: progress as it is.</summary>
    public static float Linear(float t) => t;

    /// <summary>Starts slowly and speeds up (quadratic).</summary>
    public static float InQuad(float t) => t * t;

    /// <summary>Starts quickly and slows to a stop (quadratic); the tweens' default.</summary>
    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>Slow at both ends, quickest in the middle (quadratic).</summary>
    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;

    /// <summary>Overshoots the end a little and settles back, like something that pops into place.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }

    /// <summary>Slow at both ends along a half sine wave; smoother than the quadratic one.</summary>
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;
}
