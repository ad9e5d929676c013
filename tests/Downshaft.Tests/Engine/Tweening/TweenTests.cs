/*
 * Runs tweens on a headless host and checks what they leave on one scene object's scale or
 * rotation after a stretch of simulated time. A test starts a tween, advances the host with
 * RunSeconds or Step, then reads the object, the tween's handle or a completion counter. Where a
 * value is checked part of the way through, the ease is mostly set to linear, so the expected
 * number is a plain fraction of the distance. Host supplies a single box at scale one; the
 * scene-load test builds its own two scenes instead.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Tweening;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// The box is made inside the callback, so that callback must have run before Run returns. It
    /// goes through a local because a lambda cannot capture an out parameter. The caller owns the
    /// host and disposes it.
    /// </summary>
    private static HeadlessHost Host(out SceneObject obj)
    {
        SceneObject? made = null;
        var host = TestCatalog.Run(ctx => made = ctx.Scenes.Create("Box"));
        obj = made!;
        return host;
    }

    [Fact]
    public void ATweenReachesItsEndAfterItsDelayAndDurationAndCompletesOnce()
    {
        using var host = Host(out var box);
        int completed = 0;
        // The delay comes before the duration, so the end lies at 0.5 + 1 = 1.5 s. The checks fall
        // at 0.4 s (still waiting), 1.0 s (half way, 1 + 2 × 0.5 = 2) and 1.6 s (over).
        box.TweenScale(new Vector3(3, 3, 3), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);

        host.RunSeconds(0.4);
        Assert.Equal(Vector3.One, box.LocalScale);
        host.RunSeconds(0.6);
        Assert.Equal(2f, box.LocalScale.X, 1);
        host.RunSeconds(0.6);

        Assert.Equal(new Vector3(3, 3, 3), box.LocalScale);
        Assert.Equal(1, completed);
        // A finished tween must also leave the host's count, not just stop moving.
        Assert.Equal(0, host.Context.Tweens.Count);
    }

    [Fact]
    public void TimeScaleZeroHoldsTweensAndTheirDelays()
    {
        using var host = Host(out var box);
        bool completed = false;
        var tween = box.TweenScale(new Vector3(2, 2, 2), 0.5f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // 0.45 s is the 0.2 s delay plus half the 0.5 s duration, so the clock freezes midway.
        // After resuming, 0.25 s are left, which the last 0.3 s cover.
        host.RunSeconds(0.45);
        float held = box.LocalScale.X;

        host.Context.Clock.TimeScale = 0;
        host.RunSeconds(5);
        Assert.Equal(held, box.LocalScale.X);
        Assert.True(tween.IsActive);
        Assert.False(completed);

        host.Context.Clock.TimeScale = 1;
        host.RunSeconds(0.3);
        Assert.True(completed);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsDestroyedOwnerAndSurvivesASceneLoadWithAKeptOne()
    {
        SceneObject? kept = null, dropped = null;
        using var host = new TestCatalog()
            .Scene("A", ctx =>
            {
                kept = ctx.Scenes.Create("Kept");
                ctx.Scenes.KeepAcrossScenes(kept);
                dropped = ctx.Scenes.Create("Dropped");
            })
            .Scene("B", _ => { })
            .Start();
        int completions = 0;
        var keptTween = kept!.TweenScale(new Vector3(2, 2, 2), 1f).OnComplete(() => completions++);
        // Adding 10 instead of 1 lets one counter tell the tweens apart: a total of 1 means the
        // kept one completed once and the dropped one never did.
        var droppedTween = dropped!.TweenScale(new Vector3(2, 2, 2), 1f).OnComplete(() => completions += 10);
        host.RunSeconds(0.2);

        host.LoadScene("B");
        host.Step();
        Assert.False(droppedTween.IsActive);
        Assert.True(keptTween.IsActive);
        host.RunSeconds(1);

        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(2, 2, 2), kept!.LocalScale);
    }

    /// <summary>
    /// At 1.25 s a yoyo is a quarter into its way back: 3 − 2 × 0.25 = 2.5. At 2.5 s an incremental
    /// tween has added two whole rounds and a half: 1 + 4 + 1 = 6. By 3.2 s the rounds are over,
    /// and the yoyo rests at 3 because its third round runs forward.
    /// </summary>
    public static TheoryData<LoopType, float, float> LoopValues => new()
    {
        // A linear tween of x from 1 to 3 over 1 s, three rounds, read at a time.
        { LoopType.Restart, 0.5f, 2f },
        { LoopType.Restart, 1.5f, 2f },
        { LoopType.Restart, 3.2f, 3f },
        { LoopType.Yoyo, 0.5f, 2f },
        { LoopType.Yoyo, 1.25f, 2.5f },
        { LoopType.Yoyo, 1.75f, 1.5f },
        { LoopType.Yoyo, 3.2f, 3f },
        { LoopType.Incremental, 1.5f, 4f },
        { LoopType.Incremental, 2.5f, 6f },
        { LoopType.Incremental, 3.2f, 7f },
    };

    [Theory]
    [MemberData(nameof(LoopValues))]
    public void LoopsRestartGoBackAndForthOrKeepAdding(LoopType type, float seconds, float expectedX)
    {
        using var host = Host(out var box);
        int completed = 0;
        box.TweenScale(new Vector3(3, 1, 1), 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completed++);

        host.RunSeconds(seconds);

        Assert.Equal(expectedX, box.LocalScale.X, 1);
        // Completion belongs to the whole tween, not to a round, so it is still zero after one or
        // two rounds.
        Assert.Equal(seconds > 3 ? 1 : 0, completed);
    }

    [Fact]
    public void EndlessLoopsRunUntilStoppedAndAStoppedTweenStaysWhereItIs()
    {
        using var host = Host(out var box);
        var tween = box.TweenScale(new Vector3(3, 1, 1), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.RunSeconds(40.5);
        Assert.True(tween.IsActive);
        float x = box.LocalScale.X;
        // After 40 whole rounds the tween is half way through the next, at x = 2. It moves 2 units
        // a second, so the range allows 0.05 s either way.
        Assert.InRange(x, 1.9f, 2.1f);

        tween.Stop();
        host.RunSeconds(1);

        Assert.False(tween.IsActive);
        Assert.Equal(x, box.LocalScale.X);
    }

    [Fact]
    public void ARotationTurnsBeyondAFullCircle()
    {
        using var host = Host(out var box);
        // Start and end are the same orientation, so blending straight between the two quaternions
        // would show no motion. The angle itself has to run: 0.25 s gives 180°, 0.4 s gives 288°,
        // and 0.75 s gives 540°, which looks like 180°.
        box.TweenRotation(new Vector3(0, 0, 720), 1f).SetEase(Ease.Linear);

        host.RunSeconds(0.25);
        Assert.True(Rotations.Same(Rotations.Roll(180), box.LocalRotation));
        host.RunSeconds(0.15);
        Assert.True(Rotations.Same(Rotations.Roll(288), box.LocalRotation));
        host.RunSeconds(0.35);
        Assert.True(Rotations.Same(Rotations.Roll(180), box.LocalRotation));
        host.RunSeconds(1);
        Assert.True(Rotations.Same(Quaternion.Identity, box.LocalRotation));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void APunchSwingsOutAndBackByItsElasticityAndEndsWhereItStarted(float elasticity)
    {
        using var host = Host(out var box);
        box.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 6, elasticity: elasticity);
        float highest = 1, lowest = 1;
        // The extremes are gathered frame by frame, because a single reading could miss the peak
        // of a swing.
        for (int i = 0; i < 58; i++)
        {
            host.Step();
            highest = Math.Max(highest, box.LocalScale.X);
            lowest = Math.Min(lowest, box.LocalScale.X);
        }
        host.RunSeconds(0.2);

        Assert.InRange(highest, 1.35f, 1.5f);
        // The swing below one shrinks with the elasticity: 0.5 allows 0.125 to 0.251, and 0 allows
        // practically none.
        Assert.InRange(1 - lowest, 0.25f * elasticity, 0.5f * elasticity + 0.001f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void AHandleOfAnEndedTweenDoesNotReachTheTweenThatReusesIt()
    {
        using var host = Host(out var box);
        var first = box.TweenScale(new Vector3(2, 2, 2), 0.1f);
        host.RunSeconds(0.2);
        var second = box.TweenScale(new Vector3(4, 4, 4), 1f);

        first.Stop();
        // If the old handle still reached the new tween, this delay would hold the scale at 2 and
        // the last check would fail.
        first.SetDelay(10);
        host.RunSeconds(0.5);

        Assert.True(second.IsActive);
        Assert.True(box.LocalScale.X > 2.5f);
    }
}
