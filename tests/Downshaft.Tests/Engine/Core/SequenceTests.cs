/*
 * Checks when sequences, the IEnumerator<Wait> iterators started on a component, run, wait, resume
 * and end. The constructor builds a headless host with two Runner components, and tests advance it
 * with Step for one frame or RunSeconds for many, at 60 frames and, at time scale 1, 50 physics
 * steps a second. Iterators from Steps note their progress in the shared _steps list, while those
 * from Loop and Guarded call back so that resumes can be counted. A start runs the iterator up to
 * its first wait, so expected lists and counts include that first stretch.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class SequenceTests : IDisposable
{
    private readonly List<string> _steps = new();
    private readonly HeadlessHost _host;
    private readonly Runner _runner;
    private readonly Runner _other;

    public SequenceTests()
    {
        // The builder fills locals because a lambda may not assign readonly fields. Run has loaded
        // the scene, and so called the builder, before it returns, which is why the null! values
        // are gone when the fields are set.
        Runner runner = null!, other = null!;
        _host = TestCatalog.Run(ctx =>
        {
            runner = ctx.Scenes.Create("Runner").Add(new Runner());
            other = ctx.Scenes.Create("Other").Add(new Runner());
        });
        _runner = runner;
        _other = other;
    }

    public void Dispose() => _host.Dispose();

    private Clock Clock => _host.Context.Clock;

    [Fact]
    public void StartedSequenceRunsAtOnceUpToItsFirstWait()
    {
        // Calling Steps runs none of its body, as it is an iterator; "a" is noted only because
        // StartSequence advances it at once.
        var handle = _runner.StartSequence(Steps("a", Wait.NextFrame, "b"));

        Assert.Equal(new[] { "a" }, _steps);
        Assert.True(handle.IsRunning);
        _host.Step();
        Assert.Equal(new[] { "a", "b" }, _steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void SequenceWithoutWaitsEndsInsideStart()
    {
        var handle = _runner.StartSequence(Steps("only"));

        Assert.Equal(new[] { "only" }, _steps);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// The wait is one scaled second, so it takes 1 / timeScale seconds of running: 2 s at 0.5 and
    /// 0.5 s at 2. Each row checks 0.05 s before and after that moment, leaving room for whole
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.95, 1.05)]
    [InlineData(0.5, 1.95, 2.05)]
    [InlineData(2.0, 0.45, 0.55)]
    public void SecondsPassOnScaledTime(float timeScale, double notYet, double done)
    {
        Clock.TimeScale = timeScale;
        _runner.StartSequence(Steps("start", Wait.Seconds(1), "end"));

        _host.RunSeconds(notYet);
        Assert.Equal(new[] { "start" }, _steps);
        _host.RunSeconds(done - notYet);
        Assert.Equal(new[] { "start", "end" }, _steps);
    }

    [Fact]
    public void SecondsHoldAtTimeScaleZeroAndResumeAfterwards()
    {
        _runner.StartSequence(Steps("start", Wait.Seconds(0.5f), "end"));
        _host.RunSeconds(0.3);
        Clock.TimeScale = 0;

        _host.RunSeconds(10);
        Assert.Equal(new[] { "start" }, _steps);
        Clock.TimeScale = 1;
        // With 0.3 s passed before the hold, this makes 0.45 s of the 0.5 s wait, and the next run
        // makes 0.55 s. Had the ten held seconds counted, "end" would have come long before.
        _host.RunSeconds(0.15);
        Assert.Equal(new[] { "start" }, _steps);
        _host.RunSeconds(0.1);
        Assert.Equal(new[] { "start", "end" }, _steps);
    }

    [Fact]
    public void PhysicsStepWaitResumesOncePerFixedStepAndNotWhilePaused()
    {
        int resumes = 0;
        _runner.StartSequence(Loop(Wait.PhysicsStep, () => resumes++));
        // Loop calls back once during the start, before its first wait, so the count is cleared to
        // leave only resumes.
        resumes = 0;
        long before = Clock.PhysicsStepCount;

        _host.RunSeconds(1);
        Assert.Equal(50, resumes);
        Assert.Equal(50, Clock.PhysicsStepCount - before);
        // One long frame of 0.1 s holds five physics steps of 0.02 s, and the sequence resumes in
        // each of them: 50 + 5 = 55.
        _host.Step(0.1f);
        Assert.Equal(55, resumes);

        Clock.TimeScale = 0;
        _host.RunSeconds(1);
        Assert.Equal(55, resumes);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void NextFrameResumesEveryFrameAtAnyTimeScale(float timeScale)
    {
        Clock.TimeScale = timeScale;
        int resumes = 0;
        _runner.StartSequence(Loop(Wait.NextFrame, () => resumes++));
        resumes = 0;

        for (int i = 0; i < 7; i++)
            _host.Step();

        Assert.Equal(7, resumes);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void UntilResumesInTheFrameAfterTheConditionHolds(float timeScale)
    {
        Clock.TimeScale = timeScale;
        bool open = false;
        int tests = 0;
        _runner.StartSequence(Steps("wait", Wait.Until(() => { tests++; return open; }), "open"));

        _host.RunSeconds(0.5);
        Assert.Equal(new[] { "wait" }, _steps);
        // Half a second is 30 frames with one test of the condition in each; a test made during
        // the start would give 31.
        Assert.Equal(30, tests);
        open = true;
        _host.Step();
        Assert.Equal(new[] { "wait", "open" }, _steps);
        _host.RunSeconds(0.5);
        // The frame that found the condition true made test 31, and the condition is not asked
        // again once the wait is over.
        Assert.Equal(31, tests);
    }

    [Fact]
    public void ForWaitsUntilTheNestedSequenceHasEnded()
    {
        _runner.StartSequence(Outer());

        Assert.Equal(new[] { "outer", "inner" }, _steps);
        _host.RunSeconds(0.45);
        Assert.Equal(new[] { "outer", "inner" }, _steps);
        _host.RunSeconds(0.1);
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, _steps);

        IEnumerator<Wait> Outer()
        {
            _steps.Add("outer");
            // The inner sequence starts while the argument is evaluated, so "inner" is noted
            // before the outer one begins to wait.
            yield return Wait.For(_runner.StartSequence(Steps("inner", Wait.Seconds(0.5f), "inner done")));
            _steps.Add("outer done");
        }
    }

    [Fact]
    public void ForAnEndedSequenceResumesTheNextFrame()
    {
        var ended = _runner.StartSequence(Steps("short"));
        // The awaited sequence ended inside its own start, yet the wait still lasts until the next
        // frame instead of falling through at once.
        _runner.StartSequence(Steps("waiting", Wait.For(ended), "resumed"));

        Assert.Equal(new[] { "short", "waiting" }, _steps);
        _host.Step();
        Assert.Equal(new[] { "short", "waiting", "resumed" }, _steps);
    }

    [Fact]
    public void SequenceStartedDuringAFrameResumesNoEarlierThanTheNextOne()
    {
        int tests = 0;
        bool started = false;
        // The probe starts both sequences from inside a frame, once only thanks to the flag.
        // Neither may be picked up by the rest of that same frame.
        _runner.Object.Add(new FrameProbe(() =>
        {
            if (started)
                return;
            started = true;
            _runner.StartSequence(Steps("next", Wait.NextFrame, "next done"));
            // This condition is true the first time it is tested, so "until done" in the first
            // frame would mean that it was tested too early.
            _runner.StartSequence(Steps("until", Wait.Until(() => ++tests > 0), "until done"));
        }));

        _host.Step();
        Assert.Equal(new[] { "next", "until" }, _steps);
        Assert.Equal(0, tests);
        _host.Step();
        Assert.Equal(new[] { "next", "until", "next done", "until done" }, _steps);
    }

    [Fact]
    public void SequenceStartedFromInsideAnotherRunsAtOnce()
    {
        _runner.StartSequence(Starter());
        _host.Step();

        Assert.Equal(new[] { "starter", "child 1", "starter again" }, _steps);
        _host.Step();
        Assert.Equal(new[] { "starter", "child 1", "starter again", "child 2" }, _steps);

        IEnumerator<Wait> Starter()
        {
            _steps.Add("starter");
            yield return Wait.NextFrame;
            // The child runs to its first wait inside this call, so "child 1" comes before
            // "starter again". Its NextFrame wait then leaves "child 2" for the following frame,
            // not for the pass now under way.
            _runner.StartSequence(Steps("child 1", Wait.NextFrame, "child 2"));
            _steps.Add("starter again");
        }
    }

    [Fact]
    public void StopSequenceEndsOnlyThatRunAndRunsItsCleanUp()
    {
        int a = 0, b = 0;
        bool cleanedUp = false;
        var first = _runner.StartSequence(Guarded(() => a++, () => cleanedUp = true));
        var second = _runner.StartSequence(Loop(Wait.NextFrame, () => b++));
        _host.Step();

        _runner.StopSequence(first);
        _host.RunSeconds(0.1);

        Assert.False(first.IsRunning);
        Assert.True(cleanedUp);
        // The start and one step make two calls, and none follow the stop. The other sequence goes
        // on: 1 at the start, 1 for the step and 6 for 0.1 s give 8.
        Assert.Equal(2, a);
        Assert.True(second.IsRunning);
        Assert.Equal(8, b);
    }

    [Fact]
    public void StopSequencesEndsEveryRunOfTheComponentOnly()
    {
        var mine = new[] { _runner.StartSequence(Loop(Wait.NextFrame, () => { })), _runner.StartSequence(Steps("x", Wait.Seconds(1))) };
        var theirs = _other.StartSequence(Loop(Wait.NextFrame, () => { }));

        _runner.StopSequences();
        _host.Step();

        Assert.All(mine, h => Assert.False(h.IsRunning));
        Assert.True(theirs.IsRunning);
    }

    [Fact]
    public void ManySequencesEndingInOnePassLeaveTheOthersRunningAndOldHandlesStale()
    {
        var shorts = Enumerable.Range(0, 20).Select(i => _runner.StartSequence(Steps($"s{i}", Wait.Seconds(0.1f), $"e{i}"))).ToList();
        int ticks = 0;
        var survivor = _runner.StartSequence(Loop(Wait.NextFrame, () => ticks++));

        _host.RunSeconds(0.2);

        Assert.All(shorts, h => Assert.False(h.IsRunning));
        // Texts starting with "e" are the ends, those with "s" the starts, so this counts 20
        // finished sequences.
        Assert.Equal(20, _steps.Count(s => s.StartsWith('e')));
        Assert.True(survivor.IsRunning);
        Assert.Equal(1, _host.Context.Sequences.Count);

        var reused = Enumerable.Range(0, 20).Select(_ => _runner.StartSequence(Loop(Wait.NextFrame, () => { }))).ToList();
        // Stopping through a handle whose run has ended must do nothing, even though 20 newer runs
        // have started since; a handle that matched a newer run would end the wrong sequence.
        foreach (var stale in shorts)
            _runner.StopSequence(stale);
        Assert.All(reused, h => Assert.True(h.IsRunning));
        Assert.DoesNotContain(shorts, reused.Contains);
        int before = ticks;
        _host.Step();
        Assert.Equal(before + 1, ticks);
    }

    [Fact]
    public void DestroyingTheOwnerEndsItsSequences()
    {
        var handle = _runner.StartSequence(Loop(Wait.NextFrame, () => { }));

        _runner.Object.Destroy();
        _host.Step();

        Assert.False(handle.IsRunning);
        Assert.Equal(0, _host.Context.Sequences.Count);
    }

    /// <summary>
    /// Plays a script: each Wait in the list is yielded and each string is noted when reached.
    /// Anything else fails the cast to string.
    /// </summary>
    private IEnumerator<Wait> Steps(string first, params object[] rest)
    {
        _steps.Add(first);
        foreach (var item in rest)
        {
            if (item is Wait wait)
                yield return wait;
            else
                _steps.Add((string)item);
        }
    }

    /// <summary>
    /// Calls back before each wait, so the start itself makes one call, and never ends unless it is
    /// stopped or the callback throws.
    /// </summary>
    private static IEnumerator<Wait> Loop(Wait wait, Action each)
    {
        while (true)
        {
            each();
            yield return wait;
        }
    }

    /// <summary>
    /// Stopped at its yield, the iterator runs the finally block only when it is disposed, so
    /// cleanUp shows that stopping a sequence disposes its iterator.
    /// </summary>
    private static IEnumerator<Wait> Guarded(Action each, Action cleanUp)
    {
        try
        {
            while (true)
            {
                each();
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            cleanUp();
        }
    }
}
