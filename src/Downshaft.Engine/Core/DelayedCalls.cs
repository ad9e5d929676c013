using System.Runtime.InteropServices;

namespace Downshaft.Engine.Core;

/// <summary>
/// Calls of a component's operations after a delay of scaled time. An operation is a step over the component
/// (<c>static (AdsManager a) => a.HideAd()</c>): written as a static lambda it is made once, so scheduling it again
/// and again allocates nothing, and the same lambda names the calls to cancel.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Clock _clock;
    private readonly List<Entry> _entries = new();

    internal DelayedCalls(Clock clock) => _clock = clock;

    private struct Entry
    {
        public Component Owner;
        public Delegate Operation;
        public Action<Delegate, Component> Run;
        public double Due;
        public bool Cancelled;
    }

    internal void Schedule<T>(T owner, Action<T> operation, float seconds) where T : Component =>
        _entries.Add(new Entry { Owner = owner, Operation = operation, Run = Runner<T>.Run, Due = _clock.Time + seconds });

    internal void CancelAll(Component owner) => Cancel(owner, null);

    internal void Cancel(Component owner, Delegate? operation)
    {
        var span = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].Owner, owner) && (operation is null || ReferenceEquals(span[i].Operation, operation)))
                span[i].Cancelled = true;
    }

    /// <summary>True when the component has a pending call of the operation.</summary>
    public bool IsPending<T>(T owner, Action<T> operation) where T : Component
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && ReferenceEquals(e.Operation, operation))
                return true;
        return false;
    }

    internal void RunDue()
    {
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > _clock.Time)
                continue;
            CollectionsMarshal.AsSpan(_entries)[i].Cancelled = true;
            if (e.Owner.IsAttached && e.Owner.Object.IsAlive)
                e.Run(e.Operation, e.Owner);
        }
        _entries.RemoveAll(e => e.Cancelled);
    }

    // One invoker for each type of owner, made once, so that an entry needs no closure.
    private static class Runner<T> where T : Component
    {
        public static readonly Action<Delegate, Component> Run = static (operation, owner) => ((Action<T>)operation)((T)owner);
    }
}
