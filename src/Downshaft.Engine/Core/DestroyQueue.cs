namespace Downshaft.Engine.Core;

/// <summary>
/// The objects of a host waiting to be destroyed: those due after a delay of scaled time, and those that go at the
/// end of the current frame. Destroying deactivates the tree, tears its components down and takes it out of its
/// parent or the scene's roots.
/// </summary>
internal sealed class DestroyQueue
{
    private readonly Clock _clock;
    private readonly ObjectLifecycle _lifecycle;
    private readonly List<(SceneObject Obj, double Due)> _delayed = new();
    private readonly List<SceneObject> _due = new();

    internal DestroyQueue(Clock clock, ObjectLifecycle lifecycle)
    {
        _clock = clock;
        _lifecycle = lifecycle;
    }

    /// <summary>Marks the object to go at the end of this frame, or after a delay of scaled time.</summary>
    internal void Schedule(SceneObject obj, float delay)
    {
        if (!obj.IsAlive)
            return;
        if (delay > 0)
            _delayed.Add((obj, _clock.Time + delay));
        else if (!obj.PendingDestroy)
        {
            obj.PendingDestroy = true;
            _due.Add(obj);
        }
    }

    /// <summary>Destroys what is due: the delayed objects whose time has come and everything marked this frame.</summary>
    internal void ProcessDue()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due <= _clock.Time)
            {
                Schedule(_delayed[i].Obj, 0);
                _delayed.RemoveAt(i);
            }
        }
        for (int i = 0; i < _due.Count; i++)
            DestroyNow(_due[i]);
        _due.Clear();
    }

    /// <summary>Destroys the object and its children at once.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        if (obj.ActiveInHierarchy)
            _lifecycle.DeactivateTree(obj);
        _lifecycle.TearDown(obj);
        obj.DetachForDestroy();
    }
}
