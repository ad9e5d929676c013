using System.Collections.Concurrent;
using System.Reflection;

namespace Downshaft.Engine.Core;

/// <summary>Calls of a component's parameterless operations by name after a delay of scaled time.</summary>
public sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    private readonly Clock _clock;
    private readonly List<Entry> _entries = new();

    internal DelayedCalls(Clock clock) => _clock = clock;

    private struct Entry
    {
        public Component Owner;
        public string Operation;
        public MethodInfo Method;
        public double Due;
        public bool Cancelled;
    }

    internal void Schedule(Component owner, string operation, float seconds)
    {
        var method = Methods.GetOrAdd((owner.GetType(), operation), key => Resolve(key.Item1, key.Item2));
        _entries.Add(new Entry { Owner = owner, Operation = operation, Method = method, Due = _clock.Time + seconds });
    }

    internal void CancelAll(Component owner) => Cancel(owner, null);

    internal void Cancel(Component owner, string? operation)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].Owner, owner) && (operation is null || span[i].Operation == operation))
                span[i].Cancelled = true;
    }

    /// <summary>True when the component has a pending call of the operation.</summary>
    public bool IsPending(Component owner, string operation)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Operation == operation)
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
            MarkCancelled(i);
            if (e.Owner.IsAttached && e.Owner.Object.IsAlive)
                e.Method.Invoke(e.Owner, null);
        }
        _entries.RemoveAll(e => e.Cancelled);
    }

    private void MarkCancelled(int i)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        span[i].Cancelled = true;
    }

    // Private operations of a base class are invisible from the derived type, so each level is searched in turn,
    // the most derived first.
    private static MethodInfo Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetMethod(name, flags, Type.EmptyTypes) is { } method)
                return method;
        throw new ArgumentException($"{type.Name} has no parameterless operation {name}.");
    }
}
