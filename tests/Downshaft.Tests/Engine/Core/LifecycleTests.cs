/*
 * Checks the order and number of hook calls as objects are built, activated, moved, disabled and
 * destroyed. Recorders write their hooks into one list per test, and the tests change the tree,
 * step the host and compare that list. Activation, deactivation and moving act at once, while
 * OnStart after a later activation and the removal of destroyed objects wait for a step. Frame and
 * Physics entries are often filtered out, because how many there are depends on the steps taken.
 */
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Shared by the recorders of a test, so the order between components can be read from it.
    /// xUnit makes a new instance, and so an empty list, for each test.
    /// </summary>
    private readonly List<string> _events = new();

    [Fact]
    public void SceneLoadCreatesEveryComponentBeforeEnablingAnyAndStartsBeforeTheFirstFrame()
    {
        using var host = TestCatalog.Run(ctx =>
        {
            var a = ctx.Scenes.Create("A");
            a.Add(new Recorder("a1", _events));
            a.Add(new Recorder("a2", _events));
            ctx.Scenes.Create("B", a).Add(new Recorder("b", _events));
            // No hook runs while the scene is still being built, not even OnCreate; the hooks
            // follow once the callback has returned.
            Assert.Empty(_events);
        });

        // Each hook goes through the whole scene before the next one begins, with parents ahead of
        // children and components in the order they were added.
        Assert.Equal(
            new[] { "a1:Create", "a2:Create", "b:Create", "a1:Enabled", "a2:Enabled", "b:Enabled", "a1:Start", "a2:Start", "b:Start" },
            _events);

        host.Step();
        host.Step();
        // Skips the nine startup entries, three hooks for each of three components. Physics
        // entries may lie between the frames, hence the filter.
        Assert.Equal(new[] { "a1:Frame", "a2:Frame", "b:Frame", "a1:Frame", "a2:Frame", "b:Frame" },
            _events.Skip(9).Where(e => e.EndsWith(":Frame")));
        Assert.Equal(1, _events.Count(e => e == "a1:Start"));
    }

    [Fact]
    public void ObjectBuiltInactiveIsCreatedOnFirstActivationAndOnlyReEnabledAfterwards()
    {
        SceneObject pool = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            pool = ctx.Scenes.Create("Pool");
            pool.SetActive(false);
            pool.Add(new Recorder("p", _events));
            ctx.Scenes.Create("Child", pool).Add(new Recorder("c", _events));
        });
        host.RunSeconds(0.2);
        Assert.Empty(_events);

        pool.SetActive(true);
        // Checked before any step: SetActive itself runs OnCreate and OnEnabled for the tree, and
        // OnStart comes only with the next step.
        Assert.Equal(new[] { "p:Create", "c:Create", "p:Enabled", "c:Enabled" }, _events);
        host.Step();
        Assert.Equal(new[] { "p:Start", "c:Start" }, _events.Skip(4).Take(2));

        _events.Clear();
        pool.SetActive(false);
        host.Step();
        pool.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "p:Disabled", "c:Disabled", "p:Enabled", "c:Enabled" }, _events.Where(e => !e.EndsWith(":Frame") && !e.EndsWith(":Physics")));
        // Two steps ran but each recorder has one Frame, since the first step fell while the pool
        // was inactive.
        Assert.Equal(new[] { "p:Frame", "c:Frame" }, _events.Where(e => e.EndsWith(":Frame")));
    }

    [Fact]
    public void InactiveChildOfAnActivatedObjectWaitsForItsOwnActivation()
    {
        SceneObject parent = null!, child = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            parent = ctx.Scenes.Create("Parent");
            parent.SetActive(false);
            child = ctx.Scenes.Create("Child", parent);
            child.SetActive(false);
            child.Add(new Recorder("c", _events));
        });

        parent.SetActive(true);
        host.Step();
        // The child's own flag is still off, so the parent's activation gives it no hook, not even
        // OnCreate.
        Assert.Empty(_events);
        Assert.False(child.ActiveInHierarchy);

        child.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c:Create", "c:Enabled", "c:Start" }, _events.Take(3));
    }

    [Fact]
    public void DeactivationDisablesTheTreeAndEndsItsSequences()
    {
        SceneObject parent = null!;
        Runner own = null!, childs = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            parent = ctx.Scenes.Create("Parent");
            own = parent.Add(new Runner());
            parent.Add(new Recorder("p", _events));
            var child = ctx.Scenes.Create("Child", parent);
            childs = child.Add(new Runner());
            child.Add(new Recorder("c", _events));
        });
        // Both sequences are endless, so a handle that stops running was stopped by the engine.
        var a = own.StartSequence(Forever());
        var b = childs.StartSequence(Forever());
        host.Step();
        Assert.True(a.IsRunning && b.IsRunning);

        parent.SetActive(false);

        // No step lies between SetActive and these checks, so the sequences must end within the
        // call, the child's included.
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(new[] { "p:Disabled", "c:Disabled" }, _events.Where(e => e.EndsWith(":Disabled")));
        parent.SetActive(true);
        host.Step();
        // Activating the tree again does not revive a sequence that deactivation ended.
        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void DeactivationEndsSequencesOfAComponentThatWasDisabledOnItsOwn()
    {
        Runner runner = null!;
        using var host = TestCatalog.Run(ctx => runner = ctx.Scenes.Create("Holder").Add(new Runner()));
        runner.Enabled = false;
        // A disabled component can still start a sequence. Deactivating the object must end it
        // although the component has no enabled state left to lose.
        var handle = runner.StartSequence(Forever());

        runner.Object.SetActive(false);

        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void MovingUnderAnInactiveParentDisablesAndMovingBackEnables()
    {
        SceneObject hidden = null!, shown = null!;
        Recorder mover = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            hidden = ctx.Scenes.Create("Hidden");
            hidden.SetActive(false);
            shown = ctx.Scenes.Create("Shown");
            mover = ctx.Scenes.Create("Mover", shown).Add(new Recorder("m", _events));
        });
        var handle = mover.StartSequence(Forever());
        _events.Clear();

        // The move alone disables the component and ends its sequence; neither move needs a step
        // to take effect.
        mover.Object.SetParent(hidden);
        Assert.False(handle.IsRunning);
        mover.Object.SetParent(shown);

        Assert.Equal(new[] { "m:Disabled", "m:Enabled" }, _events);
    }

    [Fact]
    public void DisablingAComponentCallsOnDisabledAndReEnablingCallsOnEnabledOnly()
    {
        Recorder r = null!;
        using var host = TestCatalog.Run(ctx => r = ctx.Scenes.Create("X").Add(new Recorder("r", _events)));
        host.Step();
        _events.Clear();

        r.Enabled = false;
        host.Step();
        r.Enabled = true;
        host.Step();

        // The step taken while disabled leaves no Frame, so only the one after re-enabling counts,
        // and OnStart is not repeated.
        Assert.Equal(new[] { "r:Disabled", "r:Enabled", "r:Frame" }, _events.Where(e => !e.EndsWith(":Physics")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComponentAddedDuringAPhaseIsNotCalledInThatPhase(bool inPhysicsStep)
    {
        Spawner spawner = null!;
        using var host = TestCatalog.Run(ctx => spawner = ctx.Scenes.Create("S").Add(new Spawner(inPhysicsStep, _events)));
        // Stops as soon as the component has been added, so the counts below describe that very
        // frame. The bound of three makes a spawner that never adds one fail at the next check
        // instead of looping forever.
        for (int i = 0; i < 3 && spawner.Added is null; i++)
            host.Step(0.02f);

        Assert.NotNull(spawner.Added);
        Assert.Equal(new[] { "added:Create", "added:Enabled" }, _events.Take(2));
        Assert.Equal(0, spawner.Added.Count(inPhysicsStep ? "Physics" : "Frame"));
        host.Step(0.02f);
        Assert.Equal(1, spawner.Added.Count("Start"));
        Assert.Equal(1, spawner.Added.Count("Physics"));
        // At least one, not exactly one: a component added in the physics step may already get
        // OnFrame later in that same frame.
        Assert.True(spawner.Added.Count("Frame") >= 1);
        Assert.True(_events.IndexOf("added:Start") < _events.IndexOf("added:Physics"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameForTheWholeTree()
    {
        SceneObject root = null!, child = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            root = ctx.Scenes.Create("Root");
            root.Add(new Recorder("r", _events));
            child = ctx.Scenes.Create("Child", root);
            child.Add(new Recorder("c", _events));
        });
        var stillAliveInFrame = new List<bool>();
        root.Add(new FrameProbe(() =>
        {
            // The second call must change nothing; the check below expects one Disabled and one
            // Destroyed for each label.
            root.Destroy();
            root.Destroy();
            // Still inside the frame that asked for the destruction, so the object and its child
            // must both be alive.
            stillAliveInFrame.Add(root.IsAlive && child.IsAlive);
        }));
        _events.Clear();

        host.Step();

        Assert.Equal(new[] { true }, stillAliveInFrame);
        Assert.False(root.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(host.Context.Scenes.FindObject("Root"));
        Assert.Null(host.Context.Scenes.FindObject("Child"));
        // Runs on after the destruction so that a repeated hook or a late Frame would have time to
        // show up in the list.
        host.RunSeconds(0.1);
        foreach (var label in new[] { "r", "c" })
            Assert.Equal(new[] { $"{label}:Disabled", $"{label}:Destroyed" }, _events.Where(e => e == $"{label}:Disabled" || e == $"{label}:Destroyed"));
        Assert.DoesNotContain(_events.Skip(_events.IndexOf("r:Destroyed")), e => e.EndsWith(":Frame"));
    }

    [Fact]
    public void DestroyingAChildLeavesTheParent()
    {
        SceneObject root = null!, child = null!;
        using var host = TestCatalog.Run(ctx =>
        {
            root = ctx.Scenes.Create("Root");
            child = ctx.Scenes.Create("Child", root);
        });

        child.Destroy();
        host.Step();

        Assert.True(root.IsAlive);
        Assert.False(child.IsAlive);
        Assert.Empty(root.Children);
    }

    [Fact]
    public void DelayedDestroyRunsOnScaledTime()
    {
        SceneObject doomed = null!;
        using var host = TestCatalog.Run(ctx => doomed = ctx.Scenes.Create("Doomed"));
        doomed.Destroy(0.5f);

        host.RunSeconds(0.4);
        Assert.True(doomed.IsAlive);
        host.Context.Clock.TimeScale = 0;
        host.RunSeconds(2);
        Assert.True(doomed.IsAlive);
        host.Context.Clock.TimeScale = 1;
        // Scaled time stands at 0.4 after the pause, which added nothing. It is now 0.45, short of
        // the 0.5 delay, and the next 0.1 takes it to 0.55.
        host.RunSeconds(0.05);
        Assert.True(doomed.IsAlive);
        host.RunSeconds(0.1);
        Assert.False(doomed.IsAlive);
    }

    /// <summary>
    /// Never finishes by itself, so its handle stops running only when the engine ends it.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }
}
