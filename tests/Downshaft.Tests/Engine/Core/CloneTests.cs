/*
 * Clones a small object tree and checks what the copy shares with its source and what it owns. The
 * constructor builds the tree: an enemy under "World", with a muzzle and an inactive box below it,
 * and a Wired component whose fields point both inside and outside the tree. Each test then calls
 * Clone on the enemy, except the last, which clones inside a scene build of its own. Recorder
 * components log lifecycle calls into lists, so a test can tell which object received which event
 * and when.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class CloneTests : IDisposable
{
    private readonly List<string> _events = new();
    private readonly HeadlessHost _host;
    private SceneObject _enemy = null!;
    private SceneObject _world = null!;

    public CloneTests()
    {
        _host = TestCatalog.Run(ctx =>
        {
            _world = ctx.Scenes.Create("World");
            _enemy = ctx.Scenes.Create("Enemy", _world);
            _enemy.LocalPosition = new Vector3(3, 1, -4);
            _enemy.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
            _enemy.LocalScale = new Vector3(2, 2, 1);
            _enemy.Tag = "Enemy";
            _enemy.Layer = 8;
            var muzzle = ctx.Scenes.Create("Muzzle", _enemy);
            muzzle.LocalPosition = new Vector3(0.5f, 0.2f, 0);
            var flash = muzzle.Add(new Marker("flash"));
            var box = ctx.Scenes.Create("Box", _enemy);
            // Deactivated before its Recorder is added, so that component has had no Create or
            // Enabled call when the tests begin.
            box.SetActive(false);
            box.Add(new Recorder("box", new List<string>()));
            var wired = _enemy.Add(new Wired());
            wired.Speed = 4.5f;
            wired.Target = muzzle;
            wired.Partner = flash;
            // The world is the enemy's parent, so it lies outside the cloned tree although it is
            // related to it.
            wired.Outside = _world;
            wired.Self = wired;
            // Mixes two objects inside the tree, one outside and a null, so a single array shows
            // how each kind of element is copied.
            wired.Parts = new SceneObject?[] { muzzle, box, _world, null };
            wired.Listeners.Add(flash);
            // The second listener sits on a separate top-level object, so a clone must go on
            // pointing at this very marker.
            wired.Listeners.Add(ctx.Scenes.Create("Listener").Add(new Marker("listener")));
            wired.Hits.Add(1);
            _enemy.Add(new Recorder("enemy", _events));
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CloneCopiesTheTreeWithItsPlacementAndState()
    {
        var copy = _enemy.Clone();

        Assert.Null(copy.Parent);
        Assert.Equal(("Enemy", "Enemy", 8), (copy.Name, copy.Tag, copy.Layer));
        // The copy has no parent, yet the positions agree because "World" was left where it was
        // created.
        AssertClose(_enemy.Position, copy.Position);
        // A point away from the origin also shows the rotation and scale, which the position alone
        // would not.
        AssertClose(_enemy.TransformPoint(Vector3.UnitX), copy.TransformPoint(Vector3.UnitX));
        Assert.Equal(new[] { "Muzzle", "Box" }, copy.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(0.5f, 0.2f, 0), copy.GetChild(0).LocalPosition);
        Assert.False(copy.GetChild(1).ActiveSelf);
        Assert.Equal(_enemy.Components.Select(c => c.GetType()), copy.Components.Select(c => c.GetType()));
        Assert.All(copy.Components, c => Assert.DoesNotContain(c, _enemy.Components));
        Assert.Same(copy, copy.Get<Wired>()!.Object);
        Assert.Equal(4.5f, copy.Get<Wired>()!.Speed);
        // The scene's search finds the copy's component as well as the source's, so the clone is
        // registered with the scene.
        Assert.Equal(2, _host.Context.Scenes.FindAll<Wired>().Count);
    }

    [Fact]
    public void CloneRedirectsReferencesInsideTheTreeAndKeepsOutsideOnes()
    {
        var copy = _enemy.Clone();
        var w = copy.Get<Wired>()!;
        var muzzle = copy.GetChild(0);
        var box = copy.GetChild(1);

        Assert.Same(muzzle, w.Target);
        Assert.Same(muzzle.Get<Marker>(), w.Partner);
        Assert.Same(_world, w.Outside);
        Assert.Same(w, w.Self);
        // The order is kept: the two inner objects become the copy's own, while the world and the
        // null stay as they were.
        Assert.Equal(new[] { muzzle, box, _world, null }, w.Parts);
        Assert.Equal(new Component[] { muzzle.Get<Marker>()!, _enemy.Get<Wired>()!.Listeners[1] }, w.Listeners);
    }

    [Fact]
    public void CloneGivesTheCopyItsOwnListsAndArrays()
    {
        var source = _enemy.Get<Wired>()!;
        var w = _enemy.Clone().Get<Wired>()!;

        // Changes the copy's two lists and its array, so that any collection still shared would
        // show up in the source.
        w.Hits.Add(2);
        w.Listeners.Clear();
        w.Parts[0] = null;

        Assert.Equal(new[] { 1 }, source.Hits);
        Assert.Equal(new[] { 1, 2 }, w.Hits);
        Assert.Equal(2, source.Listeners.Count);
        Assert.Same(_enemy.GetChild(0), source.Parts[0]);
    }

    [Fact]
    public void CopyGetsItsOwnLifecycleAndInactivePartsWaitForActivation()
    {
        var copy = _enemy.Clone();
        var recorder = copy.Get<Recorder>()!;
        // The copy's event list starts with the entries its source had already logged, so this
        // count is the index where the copy's own events begin.
        int atClone = _events.Count;

        Assert.Equal(new[] { "enemy:Create", "enemy:Enabled" }, recorder.Events.Skip(atClone));
        Assert.Equal(atClone, _events.Count);
        _host.Step();
        // Create and Enabled take the first two places after the copied entries, so Start, which
        // waits for the step, comes third.
        Assert.Equal("enemy:Start", recorder.Events[atClone + 2]);
        Assert.Equal(1, recorder.Events.Skip(atClone).Count(e => e == "enemy:Start"));
        var boxRecorder = copy.GetChild(1).Get<Recorder>()!;
        Assert.Empty(boxRecorder.Events);

        // Activation alone brings Create and Enabled, with no step needed.
        copy.GetChild(1).SetActive(true);
        Assert.Equal(new[] { "box:Create", "box:Enabled" }, boxRecorder.Events);
    }

    [Fact]
    public void CloneUnderAParentKeepsTheLocalPlacement()
    {
        var holder = _host.Context.Scenes.Create("Holder");
        holder.LocalPosition = new Vector3(10, 0, 0);

        var copy = _enemy.Clone(holder);

        Assert.Same(holder, copy.Parent);
        Assert.Equal(_enemy.LocalPosition, copy.LocalPosition);
        // The local position (3, 1, -4) is kept and now counts from the holder at (10, 0, 0), so
        // the copy moves to (13, 1, -4) in the world.
        Assert.Equal(new Vector3(13, 1, -4), copy.Position);
    }

    [Fact]
    public void CopiesMadeWhileASceneIsBuiltWaitForTheEndOfTheBuild()
    {
        // Starts at -1 so that the check for 0 also proves the build callback ran.
        int duringBuild = -1;
        var prefabEvents = new List<string>();
        using var host = TestCatalog.Run(ctx =>
        {
            var prefab = ctx.Scenes.Create("Bullet");
            prefab.Add(new Recorder("bullet", prefabEvents));
            prefab.Clone();
            prefab.Clone();
            duringBuild = prefabEvents.Count;
        });

        Assert.Equal(0, duringBuild);
        var recorders = host.Context.Scenes.FindAll<Recorder>();
        Assert.Equal(3, recorders.Count);
        // The prefab was cloned before it had logged anything, so each list holds exactly its own
        // three events and no copied ones.
        Assert.All(recorders, r => Assert.Equal(new[] { "bullet:Create", "bullet:Enabled", "bullet:Start" }, r.Events));
        // Lists compare by reference, so three distinct ones mean that neither copy writes into
        // the prefab's list or the other's.
        Assert.Equal(3, recorders.Select(r => r.Events).Distinct().Count());
    }

    /// <summary>
    /// Allows a small distance because the half turn is stored in floats and does not come out
    /// exact.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
