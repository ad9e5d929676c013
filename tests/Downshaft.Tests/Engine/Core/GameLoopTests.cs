/*
 * Checks how one host frame turns its length into fixed physics steps, scaled time and ordered
 * phases. Most tests put a probe in a fresh scene, step the host by a chosen length and compare
 * what the probe collected with the host's clock. The expected numbers rest on a fixed step of
 * 0.02 s, at most five steps a frame and a frame length capped at 0.1 s.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class GameLoopTests
{
    /// <summary>
    /// A frame of 0.05 holds two whole steps of 0.02, and one of 0.019 holds none. Frames of 0.25
    /// and 1 are cut to 0.1, which gives five steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.019f, 0, 0.019f)]
    [InlineData(0.02f, 1, 0.02f)]
    [InlineData(0.05f, 2, 0.05f)]
    [InlineData(0.1f, 5, 0.1f)]
    [InlineData(0.25f, 5, 0.1f)]
    [InlineData(1f, 5, 0.1f)]
    public void OneFrameRunsFixedStepsAndCapsItsLength(float frameSeconds, int steps, float advance)
    {
        StepProbe probe = null!;
        using var host = TestCatalog.Run(ctx => probe = ctx.Scenes.Create("Probe").Add(new StepProbe()));

        host.Step(frameSeconds);

        Assert.Equal(steps, probe.PhysicsDeltas.Count);
        Assert.Equal(steps, host.Context.Clock.PhysicsStepCount);
        Assert.Equal(advance, host.Context.Clock.Time, 6);
        Assert.Equal(advance, host.Context.Clock.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void StepsBeyondFiveAFrameAreDroppedNotCarriedOver()
    {
        StepProbe probe = null!;
        using var host = TestCatalog.Run(ctx => probe = ctx.Scenes.Create("Probe").Add(new StepProbe()));
        host.Context.Clock.TimeScale = 3;

        // At scale 3 the frame is worth 0.3 s, or fifteen steps, yet five run while the clock
        // still moves the full 0.3. The zero-length frame that follows would reveal a backlog if
        // one were kept.
        host.Step(0.1f);
        Assert.Equal(5, probe.PhysicsDeltas.Count);
        Assert.Equal(0.3, host.Context.Clock.Time, 5);
        host.Step(0f);
        Assert.Equal(5, probe.PhysicsDeltas.Count);
    }

    [Fact]
    public void FramesOfASixtiethGiveFiftyStepsASecondSeeingTheFixedStep()
    {
        StepProbe probe = null!;
        using var host = TestCatalog.Run(ctx => probe = ctx.Scenes.Create("Probe").Add(new StepProbe()));
        var perFrame = new List<long>();

        // 600 frames of 1/60 s make 10 s, and 10 / 0.02 is 500 steps. A frame is shorter than a
        // step, so it gets one or none.
        for (int i = 0; i < 600; i++)
        {
            long before = host.Context.Clock.PhysicsStepCount;
            host.Step();
            perFrame.Add(host.Context.Clock.PhysicsStepCount - before);
        }

        Assert.Equal(500, probe.PhysicsDeltas.Count);
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        Assert.All(probe.PhysicsDeltas, d => Assert.Equal(0.02f, d));
        Assert.All(probe.FrameDeltas, d => Assert.Equal(1f / 60f, d, 6));
        Assert.Equal(10.0, host.Context.Clock.Time, 4);
        Assert.Equal(600, host.Context.Clock.FrameCount);
    }

    [Fact]
    public void TimeScaleScalesFrameTimeAndZeroStopsPhysicsButNotFrames()
    {
        StepProbe probe = null!;
        using var host = TestCatalog.Run(ctx => probe = ctx.Scenes.Create("Probe").Add(new StepProbe()));
        var clock = host.Context.Clock;

        clock.TimeScale = 0.5f;
        host.RunSeconds(1);
        // One second at half scale is 0.5 s of scaled time, so 25 steps, and each of its 60 frames
        // sees 1/120.
        Assert.Equal(25, probe.PhysicsDeltas.Count);
        Assert.Equal(0.5, clock.Time, 4);
        Assert.All(probe.FrameDeltas, d => Assert.Equal(1f / 120f, d, 6));

        clock.TimeScale = 0;
        host.RunSeconds(1);
        Assert.Equal(25, probe.PhysicsDeltas.Count);
        Assert.Equal(0.5, clock.Time, 4);
        Assert.Equal(2.0, clock.UnscaledTime, 4);
        // The 60 frames run at scale zero are still delivered, each adding a delta to the first
        // 60.
        Assert.Equal(120, probe.FrameDeltas.Count);
        Assert.Equal(0f, probe.FrameDeltas[^1]);
    }

    [Fact]
    public void FrameRunsItsPhasesInOrder()
    {
        PhaseOrderProbe probe = null!;
        using var host = TestCatalog.Run(ctx => probe = ctx.Scenes.Create("Probe").Add(new PhaseOrderProbe()));
        probe.Arm();

        // Exactly one fixed step long, so the physics hook and the physics wait each show up once.
        host.Step(0.02f);

        Assert.Equal(new[] { "physics step", "physics wait", "frame", "frame wait", "delayed call", "destroyed" }, probe.Phases);
        Assert.False(probe.Object.IsAlive);
    }

    [Fact]
    public void EachFrameMakesItsHostTheCurrentOne()
    {
        using var first = TestCatalog.Run(_ => { });
        using var second = TestCatalog.Run(_ => { });

        // The second host was created later, yet stepping the first makes its context current: the
        // step decides, not the creation.
        first.Step();
        Assert.Same(first.Context, EngineContext.Current);
        second.Step();
        Assert.Same(second.Context, EngineContext.Current);
    }
}
