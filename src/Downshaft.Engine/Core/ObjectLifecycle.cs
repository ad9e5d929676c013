namespace Downshaft.Engine.Core;

/// <summary>
/// The hooks of a host's components: creation, enabling and disabling as objects are built, added, activated
/// and deactivated; the starts before a component's first frame; the per-frame and per-physics-step calls; touches;
/// and the teardown of destroyed objects. Objects made inside a build (a scene builder, a clone) wait for its end,
/// so that every component of the build is created before any is enabled.
/// </summary>
internal sealed class ObjectLifecycle
{
    private readonly SequenceScheduler _sequences;
    private readonly DelayedCalls _delayedCalls;
    private readonly List<Component> _frameHooks = new();
    private readonly List<Component> _physicsHooks = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _building = new();
    private readonly List<Component> _activating = new();
    private bool _hooksDirty;
    // Counts the events after which a pending component may be ready to start (one was created, an activation or
    // an enabled flag changed); a pass over the pending starts that ends with no new event leaves nothing to start
    // until the next one, as the pending ones left are disabled or on inactive objects.
    private long _startEvents;
    private long _startsPassedAt = -1;
    private int _buildDepth;

    internal ObjectLifecycle(SequenceScheduler sequences, DelayedCalls delayedCalls)
    {
        _sequences = sequences;
        _delayedCalls = delayedCalls;
    }

    /// <summary>True while a build runs: components added now are created when the outermost build ends.</summary>
    internal bool IsBuilding => _buildDepth > 0;

    /// <summary>Runs a build; when it is the outermost one, creates and then enables what it made.</summary>
    internal void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (!IsBuilding)
            CreateBuilt();
    }

    internal void ComponentAdded(Component c)
    {
        if (IsBuilding)
        {
            _building.Add(c);
            return;
        }
        if (c.Object.ActiveInHierarchy)
        {
            Create(c);
            if (c.IsActiveAndEnabled)
                Enable(c);
        }
    }

    internal void ComponentEnabledChanged(Component c, bool wasActiveAndEnabled)
    {
        _startEvents++;
        if (IsBuilding || !c.Created)
            return;
        bool now = c.IsActiveAndEnabled;
        if (now && !wasActiveAndEnabled)
            Enable(c);
        else if (!now && wasActiveAndEnabled)
            Disable(c);
    }

    internal void HierarchyActivationChanged(SceneObject obj, bool wasActive)
    {
        _startEvents++;
        if (IsBuilding)
            return;
        bool now = obj.ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            ActivateTree(obj);
        else
            DeactivateTree(obj);
    }

    // Sequences end with the object even for components that were disabled on their own and were handed a
    // sequence afterwards.
    internal void DeactivateTree(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnabledCalled)
                Disable(c);
            else
                _sequences.StopAll(c);
        }
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                DeactivateTree(obj.GetChild(i));
    }

    /// <summary>Ends the components of a destroyed tree: their sequences and delayed calls stop, the created
    /// ones get their destroyed hook, and every object of the tree reads as gone.</summary>
    internal void TearDown(SceneObject obj)
    {
        for (int i = 0; i < obj.ChildCount; i++)
            TearDown(obj.GetChild(i));
        foreach (var c in obj.Components)
        {
            _sequences.StopAll(c);
            _delayedCalls.CancelAll(c);
            if (c.Created)
                c.OnDestroyed();
            c.Removed = true;
            _hooksDirty = true;
        }
        obj.IsAlive = false;
    }

    internal void RunStarts()
    {
        long events = _startEvents;
        if (_pendingStart.Count == 0 || events == _startsPassedAt)
            return;
        int n = _pendingStart.Count;
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var c = _pendingStart[i];
            if (c.Removed || c.Started)
            {
                any = true;
                continue;
            }
            // An object already marked for destruction (a duplicate removing itself at creation) never starts.
            if (!c.IsActiveAndEnabled || c.Object.PendingDestroy)
                continue;
            c.Started = true;
            any = true;
            c.OnStart();
        }
        if (any)
            _pendingStart.RemoveAll(c => c.Removed || c.Started);
        _startsPassedAt = events;
    }

    internal void RunPhysicsHooks()
    {
        int n = _physicsHooks.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _physicsHooks[i];
            if (c.Started && !c.Removed && c.IsActiveAndEnabled)
                c.OnPhysicsStep();
        }
        CompactHooks();
    }

    internal void RunFrameHooks()
    {
        int n = _frameHooks.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _frameHooks[i];
            if (c.Started && !c.Removed && c.IsActiveAndEnabled)
                c.OnFrame();
        }
        CompactHooks();
    }

    /// <summary>Delivers a touch to every active component of the object that listens for touches.</summary>
    internal void DispatchTouch(SceneObject obj, Physics.Shape other)
    {
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.Hooks & ComponentHooks.Touch) != 0 && c.IsActiveAndEnabled && !c.Removed)
                c.OnTouch(other);
        }
    }

    /// <summary>Delivers a press released over the object (or its key) to the components that listen for it.</summary>
    internal void DispatchPointerUp(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
            if ((c.Hooks & ComponentHooks.PointerUp) != 0 && c.IsActiveAndEnabled && !c.Removed)
                c.OnPointerUp();
    }

    /// <summary>Drops destroyed components from the hook lists once something was torn down.</summary>
    internal void CompactHooks()
    {
        if (!_hooksDirty)
            return;
        _hooksDirty = false;
        _frameHooks.RemoveAll(c => c.Removed);
        _physicsHooks.RemoveAll(c => c.Removed);
        _pendingStart.RemoveAll(c => c.Removed);
    }

    private void CreateBuilt()
    {
        var built = _building.ToArray();
        _building.Clear();
        foreach (var c in built)
            if (!c.Created && c.Object.IsAlive && c.Object.ActiveInHierarchy)
                Create(c);
        foreach (var c in built)
            if (c.Created && !c.EnabledCalled && c.IsActiveAndEnabled)
                Enable(c);
    }

    // Like a scene load, an activation creates every component of the newly active tree before enabling any,
    // so an OnEnabled may rely on what the other components set up in their OnCreate. Nested activations (a hook
    // that activates another object) share the scratch list: each works on the range it appended and removes it.
    private void ActivateTree(SceneObject obj)
    {
        int start = _activating.Count;
        CollectActive(obj, _activating);
        int end = _activating.Count;
        try
        {
            for (int i = start; i < end; i++)
                if (_activating[i] is { Created: false } c && c.Object.ActiveInHierarchy)
                    Create(c);
            for (int i = start; i < end; i++)
                if (_activating[i] is { Created: true, EnabledCalled: false } c && c.IsActiveAndEnabled)
                    Enable(c);
        }
        finally
        {
            _activating.RemoveRange(start, _activating.Count - start);
        }
    }

    private static void CollectActive(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.ComponentList);
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                CollectActive(obj.GetChild(i), into);
    }

    private void Create(Component c)
    {
        c.Created = true;
        if (c.Hooks.HasFlag(ComponentHooks.Frame))
            _frameHooks.Add(c);
        if (c.Hooks.HasFlag(ComponentHooks.PhysicsStep))
            _physicsHooks.Add(c);
        _pendingStart.Add(c);
        _startEvents++;
        c.OnCreate();
    }

    private static void Enable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnabled();
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        _sequences.StopAll(c);
        c.OnDisabled();
    }
}
