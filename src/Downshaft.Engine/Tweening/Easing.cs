namespace Downshaft.Engine.Tweening;

/// <summary>
/// Evaluates the <see cref="Ease"/> curves. Each family is defined by its "in" curve; "out" is the in curve
/// mirrored (1 − in(1 − t)) and "in-out" runs the in curve over the first half and the out curve over the second.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>Eased progress for linear progress t; t is clamped to 0..1, and 0 and 1 map to 0 and 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (ease == Ease.Linear)
            return t;
        int family = ((int)ease - 1) / 3;
        int kind = ((int)ease - 1) % 3;
        return kind switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    private static float In(int family, float t) => family switch
    {
        0 => 1f - MathF.Cos(t * MathF.PI / 2f),
        1 => t * t,
        2 => t * t * t,
        3 => t * t * t * t,
        4 => t * t * t * t * t,
        5 => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        6 => 1f - MathF.Sqrt(1f - t * t),
        7 => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        8 => t <= 0f || t >= 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        _ => 1f - OutBounce(1f - t),
    };

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
