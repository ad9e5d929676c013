/*
 * Checks calls scheduled with CallLater: when they fire, how the time scale stretches or holds
 * them, and what cancels them. The constructor starts a host whose scene holds one Runner; the
 * tests schedule on it, advance the host and read the Runner's counters. xUnit builds a new
 * instance for each test, so the counters start at zero and Dispose ends that test's own host.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Runner _runner;
    /// <summary>
    /// The same delegate object serves to schedule, cancel and query, so no test depends on how two
    /// separate lambdas would compare.
    /// </summary>
    private static readonly Action<Runner> Ring = static r => r.Ring();
    private static readonly Action<Runner> Chime = static r => r.Chime();

    public DelayedCallTests()
    {
        Runner runner = null!;
        // The callback has to run before Run returns, because the field is filled from the local
        // on the next line.
        _host = TestCatalog.Run(ctx => runner = ctx.Scenes.Create("Runner").Add(new Runner()));
        _runner = runner;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1.0f, 0.95, 1.05)]
    [InlineData(0.5f, 1.95, 2.05)]
    public void CallRunsOnceWhenItsScaledDelayHasPassed(float timeScale, double notYet, double done)
    {
        _host.Context.Clock.TimeScale = timeScale;
        _runner.CallLater(Ring, 1f);

        // At scale 0.5 a delay of 1 needs 2 seconds of running: no ring at 1.95, one by 2.05.
        _host.RunSeconds(notYet);
        Assert.Equal(0, _runner.Rings);
        _host.RunSeconds(done - notYet);
        Assert.Equal(1, _runner.Rings);
        _host.RunSeconds(2);
        Assert.Equal(1, _runner.Rings);
    }

    [Fact]
    public void CallHoldsAtTimeScaleZero()
    {
        _runner.CallLater(Ring, 0.2f);
        _host.Context.Clock.TimeScale = 0;

        _host.RunSeconds(5);
        Assert.Equal(0, _runner.Rings);
        _host.Context.Clock.TimeScale = 1;
        _host.RunSeconds(0.25);
        Assert.Equal(1, _runner.Rings);
    }

    [Fact]
    public void CancelCallsWithoutANameCancelsEveryCallOfTheComponent()
    {
        _runner.CallLater(Ring, 0.1f);
        _runner.CallLater(Chime, 0.1f);

        _runner.CancelCalls();
        _host.RunSeconds(0.5);

        Assert.Equal((0, 0), (_runner.Rings, _runner.Chimes));
    }

    [Fact]
    public void CancelCallsOfOneOperationLeavesTheOtherOperations()
    {
        _runner.CallLater(Ring, 0.1f);
        _runner.CallLater(Chime, 0.1f);

        _runner.CancelCalls(Ring);
        _host.RunSeconds(0.5);

        Assert.Equal((0, 1), (_runner.Rings, _runner.Chimes));
    }

    [Fact]
    public void DestroyingTheObjectCancelsItsCalls()
    {
        _runner.CallLater(Ring, 0.5f);

        _runner.Object.Destroy();
        // The destruction is carried out at the end of a frame, so one step must pass before the
        // call is gone.
        _host.Step();

        Assert.False(_host.Context.DelayedCalls.IsPending(_runner, Ring));
        _host.RunSeconds(1);
        Assert.Equal(0, _runner.Rings);
    }

    [Fact]
    public void PrivateOperationOfABaseClassRuns()
    {
        var alarm = _runner.Object.Add(new InheritedAlarm());

        alarm.Arm(0.1f);
        _host.RunSeconds(0.2);

        Assert.Equal(1, alarm.Fired);
    }

    [Fact]
    public void OperationOfAnotherKindOfComponentIsRefusedWhenScheduled()
    {
        // The lambda takes an Alarm but the owner is a Runner; the exception comes from CallLater
        // itself, not when the call falls due.
        Assert.Throws<ArgumentException>(() => _runner.CallLater(static (Alarm a) => a.Arm(1), 1f));
    }
}
