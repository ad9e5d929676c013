using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// The collision world of a host. Shapes join it when they are enabled on an active object and leave when they
/// are disabled, deactivated or destroyed. Each fixed step (<see cref="Step"/>) moves the dynamic bodies, pushes
/// them out of solid shapes and reports trigger contacts that started. An object whose transform or parent
/// changes tells the world, which measures the shapes below it again before the next step or query, so every
/// shape, with a body or without, is where its object is.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext _context;
    private readonly ShapeIndex _index = new();
    private readonly List<Body> _bodies = new();
    private readonly List<Shape> _queryResults = new();
    private readonly LayerPairs _layerPairs = new();
    private readonly TriggerContacts _contacts = new();
    private readonly BodySolver _solver = new();
    private long _stepCount;

    internal PhysicsWorld(EngineContext context) => _context = context;

    /// <summary>
    /// Acceleration of dynamic bodies in units per second squared; (0, -25) by default. With floors 2.9 units
    /// apart, a body falling one floor passes 6.5 units per second well before it lands (after about 0.9 units),
    /// while stepping off a 0.3-unit edge lands at under 4.
    /// </summary>
    public Vector2 Gravity { get; set; } = new(0f, -25f);

    /// <summary>
    /// The shape that overlaps the circle, among the enabled shapes on active objects whose layer is in the mask,
    /// triggers included; when several do, the one registered first. Null when none does.
    /// </summary>
    public Shape? OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        Shape? hit = null;
        OverlapCircle(centre, radius, new ReadOnlySpan<int>(in layerMask), new Span<Shape?>(ref hit));
        return hit;
    }

    /// <summary>
    /// Several <see cref="OverlapCircle(Vector2, float, int)"/> queries of one circle in one pass: hit i is what the
    /// query with layer mask i would return.
    /// </summary>
    public void OverlapCircle(Vector2 centre, float radius, ReadOnlySpan<int> layerMasks, Span<Shape?> hits)
    {
        if (hits.Length < layerMasks.Length)
            throw new ArgumentException("One hit is needed for each layer mask.", nameof(hits));
        _index.Refresh(_stepCount);
        var probe = ShapeGeometry.Circle(centre, radius);
        hits[..layerMasks.Length].Clear();
        int anyMask = 0;
        foreach (int mask in layerMasks)
            anyMask |= mask;
        var filter = ShapeFilter.InMask(anyMask);
        _queryResults.Clear();
        _index.Still.Query(probe.Min, probe.Max, filter, _queryResults);
        _index.QueryMoving(probe.Min, probe.Max, filter, _queryResults);
        for (int i = 0; i < _queryResults.Count; i++)
        {
            var shape = _queryResults[i];
            ref var st = ref shape.State;
            if (!Collision.Touching(probe, st.Geometry, 0f))
                continue;
            int layer = st.Layer, id = st.Id;
            for (int m = 0; m < layerMasks.Length; m++)
                if (Layers.Contains(layerMasks[m], layer) && (hits[m] is not { } best || id < best.State.Id))
                    hits[m] = shape;
        }
        _queryResults.Clear();
    }

    /// <summary>
    /// Sets two layers apart for trigger contacts: a pair of shapes on these layers is never tested nor reported.
    /// For layers whose shapes can never act on each other; solid contacts and queries are not affected.
    /// </summary>
    public void IgnoreContacts(int layerA, int layerB)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31)
            throw new ArgumentOutOfRangeException(layerA > 31 || layerA < 0 ? nameof(layerA) : nameof(layerB), "A layer is a number from 0 to 31.");
        _layerPairs.Ignore(layerA, layerB);
    }

    /// <summary>Moves the dynamic bodies, pushes them out of solid shapes and reports trigger contacts that started
    /// touching, to the components of both objects.</summary>
    public void Step(float dt)
    {
        _index.Refresh(_stepCount);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Type == BodyType.Dynamic)
                _solver.Solve(body, dt, Gravity, _index);
        }
        _index.Refresh(_stepCount);
        _contacts.Detect(_index, _layerPairs, _stepCount);
        _stepCount++;
        _contacts.Dispatch(_context);
    }

    /// <summary>Called by an object the first time its transform or parent changes after the last refresh.</summary>
    internal void ObjectMoved(SceneObject obj) => _index.ObjectMoved(obj);

    internal void Add(Shape shape) => _index.Add(shape);

    internal void Remove(Shape shape) => _index.Remove(shape);

    internal void ShapeChanged(Shape shape) => _index.ShapeChanged(shape);

    /// <summary>Called by an object whose layer changed.</summary>
    internal void LayerChanged(SceneObject obj) => _index.LayerChanged(obj);

    // Bodies do not act on each other, so the order in which they are solved does not matter and a body leaves the
    // list by taking the last one's place.
    internal void Add(Body body)
    {
        ref var st = ref body.State;
        if (st.Index >= 0)
            return;
        st.Index = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Remove(Body body)
    {
        ref var st = ref body.State;
        if (st.Index < 0)
            return;
        var last = _bodies[^1];
        _bodies[st.Index] = last;
        last.State.Index = st.Index;
        _bodies.RemoveAt(_bodies.Count - 1);
        st.Index = -1;
    }

    internal void BodyChanged(Body body) => _index.BodyChanged(body);

    /// <summary>Shapes below a new body belong to it from now on.</summary>
    internal void BodyAdded(Body body) => _index.BodyAdded(body);
}
