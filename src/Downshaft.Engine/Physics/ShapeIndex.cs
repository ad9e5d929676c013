using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Where every registered shape is. Shapes without a body or on a static body are filed in the grid of still
/// shapes; shapes on dynamic and kinematic bodies, a few dozen at most, in a list by registration order that
/// queries go through (a grid would have to file them again at nearly every move), and each body knows its shapes. <see cref="Refresh"/> brings them up to date before every step and query:
/// it measures again only the shapes below objects that moved, finds a shape's body again only when its object or a
/// parent changed parent or gained a body, files again the shapes of bodies whose type changed, and takes in new
/// layers and trigger flags.
/// </summary>
internal sealed class ShapeIndex
{
    private readonly List<SceneObject> _movedObjects = new();
    private readonly List<Shape> _pending = new();
    private readonly List<Body> _retyped = new();
    private int _nextId;

    /// <summary>Shapes without a body or on a static body.</summary>
    public ShapeGrid Still { get; } = new();

    /// <summary>The moving shapes by increasing registration number.</summary>
    public List<Shape> MovingShapes { get; } = new();

    public void Add(Shape shape)
    {
        shape.State = new ShapeState { Id = ++_nextId, Owner = shape };
        _pending.Add(shape);
    }

    public void Remove(Shape shape)
    {
        if (!shape.IsRegistered)
            return;
        ref var st = ref shape.State;
        Still.Remove(shape);
        if (st.IsMoving)
            MovingShapes.RemoveAt(MovingPlace(shape));
        if (st.Body != null)
            Leave(st.Body, shape);
        st.Owner = null;
        st.IsMoving = false;
        st.Body = null;
    }

    /// <summary>The shape's size or offset changed.</summary>
    public void ShapeChanged(Shape shape) => _pending.Add(shape);

    /// <summary>Called by an object the first time its transform or parent changes after the last refresh.</summary>
    public void ObjectMoved(SceneObject obj) => _movedObjects.Add(obj);

    /// <summary>The object's shapes take its new layer.</summary>
    public void LayerChanged(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shape { IsRegistered: true } shape)
                _pending.Add(shape);
    }

    /// <summary>Shapes below a new body belong to it from now on.</summary>
    public void BodyAdded(Body body) => QueueTree(body.Object);

    public void BodyChanged(Body body) => _retyped.Add(body);

    public void Refresh(long step)
    {
        if (_movedObjects.Count > 0)
        {
            // An object whose parent moved too is placed again with the parent's tree.
            for (int i = 0; i < _movedObjects.Count; i++)
                if (_movedObjects[i] is { IsAlive: true } obj && !ParentMoved(obj))
                    PlaceTree(obj, obj.ReparentedForPhysics, step);
            for (int i = 0; i < _movedObjects.Count; i++)
            {
                _movedObjects[i].MovedForPhysics = false;
                _movedObjects[i].ReparentedForPhysics = false;
            }
            _movedObjects.Clear();
        }
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
                if (_pending[i].IsRegistered)
                    Place(_pending[i], findBody: true, step);
            _pending.Clear();
        }
        if (_retyped.Count > 0)
        {
            for (int i = 0; i < _retyped.Count; i++)
            {
                var shapes = _retyped[i].State.Shapes;
                for (int k = 0; k < shapes.Count; k++)
                    Classify(shapes[k]);
            }
            _retyped.Clear();
        }
    }

    private void QueueTree(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shape { IsRegistered: true } shape)
                _pending.Add(shape);
        for (int i = 0; i < obj.ChildCount; i++)
            QueueTree(obj.GetChild(i));
    }

    private static bool ParentMoved(SceneObject obj)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
            if (p.MovedForPhysics)
                return true;
        return false;
    }

    private void PlaceTree(SceneObject obj, bool findBody, long step)
    {
        var comps = obj.ComponentList;
        for (int i = 0, left = obj.ShapeCount; left > 0; i++)
            if (comps[i] is Shape shape)
            {
                left--;
                if (shape.IsRegistered)
                    Place(shape, findBody, step);
            }
        for (int i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.ActiveSelf)
                PlaceTree(child, findBody || child.ReparentedForPhysics, step);
        }
    }

    private void Place(Shape shape, bool findBody, long step)
    {
        ref var st = ref shape.State;
        var geometry = shape.Measure();
        if (!st.Placed || st.PreviousStep != step)
        {
            st.PreviousStep = step;
            st.PreviousCentre = st.Placed ? st.Geometry.Centre : geometry.Centre;
        }
        st.Geometry = geometry;
        st.Layer = shape.Object.Layer;
        st.IsTrigger = shape.IsTrigger;
        if (st.InGrid)
            Still.Update(shape);
        // A shape that only moved keeps its body, and with it the list it is filed in.
        if (!findBody && st.Placed)
            return;
        SetBody(shape, Placement.FindBody(shape.Object));
        st.Placed = true;
        Classify(shape);
    }

    private void SetBody(Shape shape, Body? body)
    {
        ref var st = ref shape.State;
        if (ReferenceEquals(st.Body, body))
            return;
        if (st.Body != null)
            Leave(st.Body, shape);
        st.Body = body;
        if (body != null)
        {
            var shapes = body.State.Shapes;
            shapes.Insert(PlaceById(shapes, st.Id), shape);
        }
    }

    private static void Leave(Body body, Shape shape)
    {
        var shapes = body.State.Shapes;
        int i = PlaceById(shapes, shape.State.Id);
        if (i < shapes.Count && ReferenceEquals(shapes[i], shape))
            shapes.RemoveAt(i);
    }

    private void Classify(Shape shape)
    {
        ref var st = ref shape.State;
        bool moving = st.Body is { Type: not BodyType.Static };
        if (moving != st.IsMoving)
        {
            if (moving)
            {
                Still.Remove(shape);
                MovingShapes.Insert(PlaceById(MovingShapes, st.Id), shape);
            }
            else
                MovingShapes.RemoveAt(MovingPlace(shape));
            st.IsMoving = moving;
        }
        if (!moving && !st.InGrid)
            Still.Insert(shape);
    }

    /// <summary>Appends each moving shape that the filter keeps and whose rectangle overlaps the given one, by
    /// registration order; the same shapes a grid query would find.</summary>
    public void QueryMoving(Vector2 min, Vector2 max, in ShapeFilter filter, List<Shape> results)
    {
        var shapes = MovingShapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            ref var st = ref shape.State;
            var own = st.Geometry;
            var ownMin = own.Min;
            var ownMax = own.Max;
            if (ownMin.X >= max.X || min.X >= ownMax.X || ownMin.Y >= max.Y || min.Y >= ownMax.Y || !filter.Keeps(st.Layer, st.IsTrigger, st.Id))
                continue;
            results.Add(shape);
        }
    }

    private int MovingPlace(Shape shape) => PlaceById(MovingShapes, shape.State.Id);

    /// <summary>Where a shape with this registration number stands, or would stand, in a list ordered by them.</summary>
    private static int PlaceById(List<Shape> shapes, int id)
    {
        int lo = 0, hi = shapes.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (shapes[mid].State.Id < id)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
