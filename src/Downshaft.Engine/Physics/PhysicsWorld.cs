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
    private readonly List<Shape> _shapes = new();
    private readonly List<Shape> _moving = new();
    private readonly List<Shape> _pending = new();
    private readonly List<SceneObject> _movedObjects = new();
    private readonly List<Body> _bodies = new();
    private readonly List<Shape> _queryResults = new();
    private readonly ShapeGrid _grid = new();
    private readonly TriggerContacts _contacts = new();
    private readonly BodySolver _solver = new();
    private bool _reclassify;
    private bool _movingDirty;
    private int _nextId;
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
        Refresh();
        _contacts.Detect(_moving, _grid, _stepCount);
        _stepCount++;
        _contacts.Dispatch(_context);
    }

    /// <summary>Called by an object the first time its transform or parent changes after the last refresh.</summary>
    internal void ObjectMoved(SceneObject obj) => _movedObjects.Add(obj);

    internal void Add(Shape shape)
    {
        shape.State = new ShapeState { Id = ++_nextId, Owner = shape };
        _shapes.Add(shape);
        _pending.Add(shape);
    }

    internal void Remove(Shape shape)
    {
        if (!_shapes.Remove(shape))
            return;
        _grid.Remove(shape);
        if (shape.State.IsMoving)
            _movingDirty = true;
        shape.State.Owner = null;
        shape.State.IsMoving = false;
    }

    internal void ShapeChanged(Shape shape) => _pending.Add(shape);

    internal void Add(Body body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void Remove(Body body) => _bodies.Remove(body);

    internal void BodyChanged() => _reclassify = true;

    /// <summary>Shapes below a new body belong to it from now on.</summary>
    internal void BodyAdded(Body body) => QueueTree(body.Object);

    private void QueueTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shape { IsRegistered: true } shape)
                _pending.Add(shape);
        for (int i = 0; i < obj.ChildCount; i++)
            QueueTree(obj.GetChild(i));
    }

    private static void Consider(Shape shape, in ShapeGeometry probe, int layerMask, ref Shape? best)
    {
        if (best != null && shape.State.Id > best.State.Id)
            return;
        if (Layers.Contains(layerMask, shape.Layer) && Collision.Touching(probe, shape.State.Geometry, 0f))
            best = shape;
    }

    /// <summary>Brings the shapes below moved objects, new and changed shapes, and body types up to date.</summary>
    private void Refresh()
    {
        if (_movedObjects.Count > 0)
        {
            // An object whose parent moved too is re-placed with the parent's tree.
            for (int i = 0; i < _movedObjects.Count; i++)
                if (_movedObjects[i] is { IsAlive: true } obj && !ParentMoved(obj))
                    PlaceTree(obj);
            for (int i = 0; i < _movedObjects.Count; i++)
                _movedObjects[i].MovedForPhysics = false;
            _movedObjects.Clear();
        }
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
                if (_pending[i].IsRegistered)
                    Place(_pending[i]);
            _pending.Clear();
        }
        if (_reclassify)
        {
            for (int i = 0; i < _shapes.Count; i++)
                Classify(_shapes[i]);
            _reclassify = false;
        }
        if (_movingDirty)
        {
            _moving.Clear();
            for (int i = 0; i < _shapes.Count; i++)
                if (_shapes[i].State.IsMoving)
                    _moving.Add(_shapes[i]);
            _movingDirty = false;
        }
    }

    private static bool ParentMoved(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
            if (p.MovedForPhysics)
                return true;
        return false;
    }

    private void PlaceTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shape { IsRegistered: true } shape)
                Place(shape);
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                PlaceTree(obj.GetChild(i));
    }

    private void Place(Shape shape)
    {
        ref var st = ref shape.State;
        var geometry = shape.Measure();
        if (!st.Placed || st.PreviousStep != _stepCount)
        {
            st.PreviousStep = _stepCount;
            st.PreviousCentre = st.Placed ? st.Geometry.Centre : geometry.Centre;
        }
        st.Geometry = geometry;
        st.Body = Placement.FindBody(shape.Object);
        st.Placed = true;
        if (st.InGrid)
            _grid.Update(shape);
        Classify(shape);
    }

    private void Classify(Shape shape)
    {
        ref var st = ref shape.State;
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
}
