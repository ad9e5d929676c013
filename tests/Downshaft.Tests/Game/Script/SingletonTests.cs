/*
 * Checks how Singleton<T> finds, creates, keeps and discards its instance over scene changes. The
 * tests build small catalogs of scenes, mostly through With, load a second scene and look at which
 * objects are alive and which one Instance returns. ShouldPersistOnLoad decides whether a later
 * copy is destroyed or tolerated. Registration belongs to a host's context, so the host that
 * stepped last decides what Instance means.
 */
using Downshaft.Engine.Core;
using Downshaft.Game;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Game.Script;

public sealed class SingletonTests
{
    /// <summary>
    /// Returns a builder that runs when its scene loads. keepHolder carries the object across
    /// scenes by way of the scene manager, which lets a test keep an instance alive without setting
    /// the singleton's own flag.
    /// </summary>
    private static SceneBuilder With<T>(string objectName, bool persist, bool keepHolder = false) where T : Singleton<T>, new() => ctx =>
    {
        var obj = ctx.Scenes.Create(objectName);
        obj.Add(new T { ShouldPersistOnLoad = persist });
        if (keepHolder)
            ctx.Scenes.KeepAcrossScenes(obj);
    };

    [Fact]
    public void OfTwoScenesHoldingAFlaggedInstanceOnlyTheFirstRemains()
    {
        using var host = new TestCatalog()
            .Scene("A", With<Keeper>("KeeperA", persist: true))
            .Scene("B", With<Keeper>("KeeperB", persist: true))
            .Start();
        var first = host.Find<Keeper>()!;
        host.Step();

        host.LoadScene("B");
        // The duplicate is fetched right after loading, while it can still be found by name; a
        // moment later it is destroyed.
        var duplicate = host.Context.Scenes.FindObject("KeeperB")!.Get<Keeper>()!;
        host.RunSeconds(0.1);

        Assert.True(first.Object.IsAlive);
        Assert.False(duplicate.Object.IsAlive);
        Assert.Same(first, Assert.Single(host.Context.Scenes.FindAll<Keeper>(includeInactive: true)));
        Assert.Same(first, Keeper.Instance);
        Assert.Equal(1, first.Starts);
        // The duplicate is gone before its start step could run, so it has no chance to act.
        Assert.Equal(0, duplicate.Starts);
    }

    [Fact]
    public void WithoutTheFlagALaterCopyStaysAndTheFirstIsReturnedWhileItLives()
    {
        using var host = new TestCatalog()
            .Scene("A", With<Keeper>("First", persist: false, keepHolder: true))
            .Scene("B", With<Keeper>("Second", persist: false))
            .Start();
        var first = Keeper.Instance;
        Assert.Equal("First", first.Object.Name);

        host.LoadScene("B");
        host.RunSeconds(0.1);
        var second = host.Context.Scenes.FindObject("Second")!.Get<Keeper>()!;

        Assert.True(second.Object.IsAlive);
        Assert.Same(first, Keeper.Instance);
        // Once the registered instance is dead, Instance has to look again and finds the copy that
        // was there all along.
        first.Object.Destroy();
        host.Step();
        Assert.Same(second, Keeper.Instance);
    }

    [Fact]
    public void WithNoInstanceAnywhereExactlyOneObjectNamedAfterTheTypeIsMade()
    {
        using var host = new TestCatalog().Scene("Empty", _ => { }).Start();

        var made = Keeper.Instance;

        Assert.Same(made, Keeper.Instance);
        Assert.Equal("Keeper", made.Object.Name);
        Assert.Same(made, Assert.Single(host.Context.Scenes.FindAll<Keeper>(includeInactive: true)));
        Assert.Single(host.Context.Scenes.Roots);
        Assert.False(made.ShouldPersistOnLoad);

        // The made object lacks the flag, so the scene change destroys it; Instance must then make
        // a new one and not hand back the dead reference.
        host.LoadScene("Empty");
        Assert.False(made.Object.IsAlive);
        var remade = Keeper.Instance;
        Assert.NotSame(made, remade);
        Assert.Single(host.Context.Scenes.Roots);
    }

    [Fact]
    public void InactiveInstancesAreNotFound()
    {
        using var host = new TestCatalog().Scene("Hidden", ctx =>
        {
            var hidden = ctx.Scenes.Create("Hidden");
            // Deactivated before the component is added, so the Keeper never sits on an active
            // object.
            hidden.SetActive(false);
            hidden.Add(new Keeper());
        }).Start();

        var instance = Keeper.Instance;

        Assert.Equal("Keeper", instance.Object.Name);
        // The hidden one and the one Instance had to make because it passed over it.
        Assert.Equal(2, host.Context.Scenes.FindAll<Keeper>(includeInactive: true).Count);
    }

    [Fact]
    public void ObjectRegisteredByInstanceBeforeItsCreationStepIsKept()
    {
        EarlyReader reader = null!;
        using var host = new TestCatalog()
            .Scene("A", ctx =>
            {
                // Early is created ahead of Real, so its reader can ask for Instance before Real's
                // creation step has run. That step then finds its own object already registered
                // and must not treat it as a duplicate.
                reader = ctx.Scenes.Create("Early").Add(new EarlyReader());
                With<Keeper>("Real", persist: true)(ctx);
            })
            .Scene("B", _ => { })
            .Start();
        var real = host.Context.Scenes.FindObject("Real")!;

        host.LoadScene("B");
        host.RunSeconds(0.1);

        Assert.Same(real.Get<Keeper>(), reader.Seen);
        Assert.True(real.IsAlive);
        Assert.True(real.Persistent);
        Assert.Same(real.Get<Keeper>(), Keeper.Instance);
    }

    [Fact]
    public void ReplacedCreationStepLeavesRegistrationAndPersistenceToInstance()
    {
        using var host = new TestCatalog()
            .Scene("A", With<SelfMadeKeeper>("MadeA", persist: true))
            .Scene("B", With<SelfMadeKeeper>("MadeB", persist: true))
            .Start();
        var first = host.Find<SelfMadeKeeper>()!;
        Assert.True(first.CreationRan);
        // The replaced OnCreate does not call the base, so the flag has no effect until Instance
        // is first read below.
        Assert.False(first.Object.Persistent);

        Assert.Same(first, SelfMadeKeeper.Instance);
        Assert.True(first.Object.Persistent);
        host.LoadScene("B");
        host.RunSeconds(0.1);

        // Removing duplicates is also part of the replaced step, so MadeB survives beside MadeA,
        // though Instance still returns the first.
        Assert.Equal(new[] { "MadeA", "MadeB" }, host.Context.Scenes.FindAll<SelfMadeKeeper>().Select(k => k.Object.Name));
        Assert.Same(first, SelfMadeKeeper.Instance);
    }

    [Fact]
    public void IsEnabledStoresTheValueAndSwitchesTheObjectWhileEnableDisableScreenOnlySwitches()
    {
        using var host = new TestCatalog().Scene("A", With<Keeper>("K", persist: true)).Start();
        var k = Keeper.Instance;

        k.isEnabled = false;
        Assert.False(k.isEnabled);
        Assert.False(k.Object.ActiveSelf);
        // An instance already registered is returned even while its object is inactive, unlike one
        // that has yet to be searched for.
        Assert.Same(k, Keeper.Instance);

        k.EnableDisableScreen(true);
        Assert.True(k.Object.ActiveSelf);
        // The stored value and the object's state can differ: EnableDisableScreen moves only the
        // latter.
        Assert.False(k.isEnabled);

        k.isEnabled = true;
        k.EnableDisableScreen(false);
        Assert.True(k.isEnabled);
        Assert.False(k.Object.ActiveSelf);
    }

    [Fact]
    public void TwoHostsKeepSeparateInstances()
    {
        using var a = new TestCatalog().Scene("A", With<Keeper>("InA", persist: true)).Start();
        using var b = new TestCatalog().Scene("Empty", _ => { }).Start();

        // Stepping a host makes its context the current one, so each read of Instance below
        // belongs to the host stepped just before it.
        a.Step();
        var inA = Keeper.Instance;
        b.Step();
        var inB = Keeper.Instance;
        a.Step();
        var againA = Keeper.Instance;

        Assert.Same(a.Context, inA.Engine);
        Assert.Same(b.Context, inB.Engine);
        Assert.Equal(("InA", "Keeper"), (inA.Object.Name, inB.Object.Name));
        Assert.Same(inA, againA);
        Assert.Same(inA, a.Context.Singletons[typeof(Keeper)]);
        Assert.Same(inB, b.Context.Singletons[typeof(Keeper)]);
    }
}
