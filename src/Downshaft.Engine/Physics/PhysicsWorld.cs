using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// The collision world of a host. Shapes join it when they are enabled on an active object and leave when they
/// are disabled, deactivated or destroyed. Each fixed step (<see cref="Step"/>) moves the dynamic bodies, pushes
/// them out of solid shapes and reports trigger contacts that started. Shapes without a body or on a static body
/// are kept in a grid; the world notices when code moves any shape's object, so every shape is where its object is.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext _context;
    private readonly List<Shape> _shapes = new();
    private readonly List<Shape> _moving = new();
    private readonly List<Body> _bodies = new();
    private readonly List<Shape> _queryResults = new();
    private readonly ShapeGrid _grid = new();
    private readonly TriggerContacts _contacts = new();
    private readonly BodySolver _solver = new();
    private long _stamp;
    private long _refreshedAt = -1;
    private bool _dirty;
    private bool _movingDirty;
    private int _nextId;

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
        Refresh();
        var probe = ShapeGeometry.Circle(centre, radius);
        Shape? best = null;
        _queryResults.Clear();
        _grid.Query(probe.Min, probe.Max, _queryResults);
        for (int i = 0; i < _queryResults.Count; i++)
            Consider(_queryResults[i], probe, layerMask, ref best);
        for (int i = 0; i < _moving.Count; i++)
            Consider(_moving[i], probe, layerMask, ref best);
        _queryResults.Clear();
        return best;
    }

    /// <summary>Moves the dynamic bodies, pushes them out of solid shapes and reports trigger contacts that started
    /// touching, to the components of both objects.</summary>
    public void Step(float dt)
    {
        Refresh();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Type == BodyType.Dynamic)
                _solver.Solve(body, dt, Gravity, _grid, _moving);
        }
        _contacts.Detect(_moving, _grid);
        for (int i = 0; i < _shapes.Count; i++)
            _shapes[i].State.PreviousCentre = _shapes[i].State.Geometry.Centre;
        _contacts.Dispatch(_context);
    }

    /// <summary>A new stamp for an object whose transform or parent changed.</summary>
    internal long NextTransformStamp() => ++_stamp;

    internal void Add(Shape shape)
    {
        shape.State = new ShapeState { Id = ++_nextId, Registered = true };
        _shapes.Add(shape);
        _dirty = true;
    }

    internal void Remove(Shape shape)
    {
        if (!_shapes.Remove(shape))
            return;
        _grid.Remove(shape);
        if (shape.State.IsMoving)
            _movingDirty = true;
        shape.State.Registered = false;
        shape.State.IsMoving = false;
        _dirty = true;
    }

    internal void ShapeChanged(Shape shape)
    {
        shape.State.Stale = true;
        _dirty = true;
    }

    internal void Add(Body body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void Remove(Body body) => _bodies.Remove(body);

    internal void BodyChanged() => _dirty = true;

    /// <summary>Shapes below a new body belong to it from now on.</summary>
    internal void BodyAdded(Body body)
    {
        MarkStale(body.Object);
        _dirty = true;
    }

    private void MarkStale(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shape shape)
                shape.State.Stale = true;
        for (int i = 0; i < obj.ChildCount; i++)
            MarkStale(obj.GetChild(i));
    }

    private static void Consider(Shape shape, in ShapeGeometry probe, int layerMask, ref Shape? best)
    {
        if (best != null && shape.State.Id > best.State.Id)
            return;
        if (Layers.Contains(layerMask, shape.Layer) && Collision.Touching(probe, shape.State.Geometry, 0f))
            best = shape;
    }

    /// <summary>Brings every shape's placement, body and grid cells up to date with the objects.</summary>
    private void Refresh()
    {
        if (!_dirty && _stamp == _refreshedAt)
            return;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            ref var st = ref shape.State;
            if (!st.Placed || st.Stale || Placement.ChainStamp(shape.Object) > st.PlacedStamp)
                Place(shape);
            bool moving = st.Body is { Type: not BodyType.Static };
            if (moving != st.IsMoving)
            {
                st.IsMoving = moving;
                _movingDirty = true;
            }
            if (moving)
                _grid.Remove(shape);
            else if (!st.InGrid)
                _grid.Insert(shape);
        }
        if (_movingDirty)
        {
            _moving.Clear();
            for (int i = 0; i < _shapes.Count; i++)
                if (_shapes[i].State.IsMoving)
                    _moving.Add(_shapes[i]);
            _movingDirty = false;
        }
        _dirty = false;
        _refreshedAt = _stamp;
    }

    private void Place(Shape shape)
    {
        ref var st = ref shape.State;
        st.PlacedStamp = _stamp;
        st.Geometry = shape.Measure();
        st.Body = Placement.FindBody(shape.Object);
        if (!st.Placed)
            st.PreviousCentre = st.Geometry.Centre;
        st.Placed = true;
        st.Stale = false;
        if (st.InGrid)
            _grid.Update(shape);
    }
}
