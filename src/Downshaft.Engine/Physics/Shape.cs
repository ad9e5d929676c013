using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// A collision shape on an object. It takes part in the world (solid contacts, trigger contacts, queries) only
/// while it is enabled on an active object. Its world centre is the object's transform applied to
/// <see cref="Offset"/>, so a turn of 180° about the vertical axis mirrors the offset; its extent is scaled by the
/// object's absolute world scale and stays axis-aligned.
/// </summary>
public abstract class Shape : Component
{
    internal ShapeState State;
    private Vector2 _offset;
    private bool _isTrigger;

    private protected Shape()
    {
    }

    /// <summary>Position of the shape's centre in the object's own units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkStale();
        }
    }

    /// <summary>A trigger stops nothing; it reports touches to both objects' components.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            MarkStale();
        }
    }

    /// <summary>The Body on this object or its nearest parent; null when there is none (the shape is static).</summary>
    public Body? Body => Placement.FindBody(Object);

    /// <summary>The object's contact tag.</summary>
    public string Tag => Object.Tag;

    /// <summary>The object's layer.</summary>
    public int Layer => Object.Layer;

    /// <summary>The shape's world rectangle where its object is now.</summary>
    public Bounds Bounds
    {
        get
        {
            var g = Measure();
            return new Bounds(g.Min, g.Max);
        }
    }

    /// <summary>The placed shape for a world centre and the object's absolute world scale.</summary>
    private protected abstract ShapeGeometry Measure(Vector2 centre, Vector2 absoluteScale);

    internal bool IsRegistered => ReferenceEquals(State.Owner, this);

    internal ShapeGeometry Measure()
    {
        Object.World(out var position, out var rotation, out var scale);
        var centre = SceneObject.ToWorld(position, rotation, scale, new Vector3(_offset, 0f));
        return Measure(new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    /// <summary>Registers the shape with the world.</summary>
    protected internal sealed override void OnEnabled() => Physics.Add(this);

    /// <summary>Takes the shape out of the world; its contacts end.</summary>
    protected internal sealed override void OnDisabled() => Physics.Remove(this);

    /// <summary>Takes the shape out of the world for good.</summary>
    protected internal sealed override void OnDestroyed() => Physics.Remove(this);

    private protected void MarkStale()
    {
        if (IsRegistered)
            Physics.ShapeChanged(this);
    }
}
