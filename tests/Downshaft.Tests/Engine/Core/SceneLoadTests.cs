/*
 * Checks scene changes: when a requested load happens, what survives it, and which objects a
 * search finds. The constructor starts a host in scene A, which has one kept tree and one ordinary
 * object; the tests ask for B, step the host so that the load takes place, then look at the events
 * and the tree. Scene B adds an active object and an inactive branch for the searches.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class SceneLoadTests : IDisposable
{
    private readonly List<string> _events = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// Set each time scene A is built, so after a second visit to A these fields point to the new
    /// objects.
    /// </summary>
    private SceneObject _kept = null!;
    private SceneObject _left = null!;

    public SceneLoadTests()
    {
        _host = new TestCatalog()
            .Scene("A", ctx =>
            {
                _kept = ctx.Scenes.Create("Kept");
                // The load count in the label keeps recorders from different builds of A apart in
                // the shared list.
                _kept.Add(new Recorder($"kept{ctx.Scenes.LoadCount}", _events));
                _kept.Add(new Marker("kept"));
                ctx.Scenes.Create("KeptChild", _kept).Add(new Recorder($"keptChild{ctx.Scenes.LoadCount}", _events));
                ctx.Scenes.KeepAcrossScenes(_kept);
                _left = ctx.Scenes.Create("Left");
                _left.Add(new Recorder("left", _events));
            })
            .Scene("B", ctx =>
            {
                var b = ctx.Scenes.Create("InB");
                b.Add(new Recorder("b", _events));
                b.Add(new Marker("active"));
                var hidden = ctx.Scenes.Create("Hidden");
                hidden.SetActive(false);
                hidden.Add(new Marker("hidden"));
                var under = ctx.Scenes.Create("Under", hidden);
                under.Add(new Marker("under hidden"));
            })
            .Start();
    }

    public void Dispose() => _host.Dispose();

    private Scenes Scenes => _host.Context.Scenes;

    [Fact]
    public void LoadAskedDuringAFrameHappensAtItsEnd()
    {
        var seenDuringFrame = new List<string>();
        _left.Add(new FrameProbe(() =>
        {
            Scenes.Load("B");
            // Read straight after the request: the active scene is still A, because Load only
            // notes what to do at the end of the frame.
            seenDuringFrame.Add(Scenes.ActiveName);
        }));
        _kept.Add(new FrameProbe(() => seenDuringFrame.Add(_left.IsAlive ? "left alive" : "left gone")));
        _events.Clear();

        _host.Step();

        Assert.Equal(new[] { "A", "left alive" }, seenDuringFrame.Take(2));
        Assert.Equal("B", Scenes.ActiveName);
        Assert.False(_left.IsAlive);
        // All within the one step: the old scene's object is disabled and destroyed before the new
        // scene's is created, enabled and started. The kept recorders add nothing here.
        Assert.Equal(new[] { "left:Disabled", "left:Destroyed", "b:Create", "b:Enabled", "b:Start" },
            _events.Where(e => !e.EndsWith(":Frame") && !e.EndsWith(":Physics")));
        Assert.Null(Scenes.PendingLoad);
    }

    [Fact]
    public void KeptObjectSurvivesWithoutBeingCreatedAgain()
    {
        // Held in a local because building A again overwrites the field.
        var original = _kept;

        Scenes.Load("B");
        _host.Step();
        Scenes.Load("A");
        _host.Step();

        Assert.True(original.IsAlive);
        Assert.NotSame(original, _kept);
        foreach (var recorder in new[] { original.Get<Recorder>()!, original.GetChild(0).Get<Recorder>()! })
        {
            Assert.Equal(1, recorder.Count("Create"));
            Assert.Equal(1, recorder.Count("Enabled"));
            Assert.Equal(1, recorder.Count("Start"));
            Assert.Equal(0, recorder.Count("Disabled"));
            Assert.Equal(0, recorder.Count("Destroyed"));
        }
        // The second visit to A builds another kept object beside the surviving one, which makes
        // two markers.
        Assert.Equal(2, Scenes.FindAll<Marker>().Count(m => m.Name == "kept"));
    }

    [Fact]
    public void KeptObjectsSequencesRunOnAcrossTheLoadWhileTheSceneOnesEnd()
    {
        var kept = _kept.Get<Recorder>()!.StartSequence(Forever());
        var left = _left.Get<Recorder>()!.StartSequence(Forever());

        Scenes.Load("B");
        _host.Step();
        _host.Step();

        Assert.True(kept.IsRunning);
        Assert.False(left.IsRunning);
    }

    [Theory]
    [InlineData(false, new[] { "kept", "active" })]
    [InlineData(true, new[] { "kept", "active", "hidden", "under hidden" })]
    public void FindAllSearchesKeptObjectsAndSkipsInactiveUnlessAsked(bool includeInactive, string[] names)
    {
        Scenes.Load("B");
        _host.Step();

        Assert.Equal(names, Scenes.FindAll<Marker>(includeInactive).Select(m => m.Name));
    }

    [Fact]
    public void FindReturnsTheFirstActiveMatchOrAnInactiveOneWhenAsked()
    {
        Scenes.Load("B");
        _host.Step();
        _kept.SetActive(false);

        Assert.Equal("active", Scenes.Find<Marker>()!.Name);
        // Including inactive objects takes the first match in search order, so the inactive kept
        // marker wins over the active one; it is not a fallback for when no active match exists.
        Assert.Equal("kept", Scenes.Find<Marker>(includeInactive: true)!.Name);
        Scenes.FindObject("InB")!.SetActive(false);
        Assert.Null(Scenes.Find<Marker>());
        Assert.Null(_host.Find<Marker>());
    }

    [Fact]
    public void UnknownSceneIsRefused()
    {
        Assert.Throws<ArgumentException>(() => Scenes.Load("Nowhere"));
        // The refused request leaves nothing pending, so no load follows at the end of the frame.
        Assert.Null(Scenes.PendingLoad);
    }

    /// <summary>
    /// Endless, so a sequence that has stopped was ended by the scene change.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }
}
