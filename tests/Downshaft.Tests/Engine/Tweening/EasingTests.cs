/*
 * Samples the easing curves through Easing.Evaluate and checks their ends, their continuity, known
 * values and overshoot. Exact values are compared to four decimals, which leaves room for float
 * rounding.
 */
using Downshaft.Engine.Tweening;

namespace Downshaft.Tests.Engine.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAt0EndsAt1AndIsContinuous(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        for (int i = 1; i <= 1000; i++)
        {
            // Neighbouring samples are 0.001 apart, so the limit of 0.05 allows a slope of up to
            // 50 and still catches a larger break between two pieces of a curve.
            float jump = MathF.Abs(Easing.Evaluate(ease, i / 1000f) - Easing.Evaluate(ease, (i - 1) / 1000f));
            Assert.True(jump < 0.05f, $"{ease} jumps by {jump} at {i / 1000f}");
        }
    }

    /// <summary>
    /// InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and InExpo at 0.5 is 2^(10 * 0.5 - 10) = 2^-5 =
    /// 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void CurvesHaveTheirStandardValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingCurvesGoPastTheEnd(Ease ease)
    {
        float highest = 0;
        for (int i = 0; i <= 100; i++)
            highest = Math.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.05f);
    }
}
