using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Makes an object a body of the collision world. Its shapes are the shapes on its object and on children that
/// have no Body of their own. A dynamic body falls and moves by its velocity each physics step and is pushed out
/// of the solid shapes of static and kinematic bodies and of objects without a body; a static or kinematic body
/// moves only when code moves its object. Dynamic bodies pass through each other. A disabled body is not moved,
/// and its shapes keep its type.
/// </summary>
public sealed class Body : Component
{
    private BodyType _type = BodyType.Dynamic;
    private BodyState _state;

    /// <summary>Dynamic by default. It can change at any time; switching to static or kinematic stops the body.</summary>
    public BodyType Type
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            if (value != BodyType.Dynamic)
                Velocity = Vector2.Zero;
            if (IsAttached)
                Physics.BodyChanged(this);
        }
    }

    /// <summary>World units per second; used by dynamic bodies only.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies the world's gravity for this body; 1 by default.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The layers whose solid shapes stop this body; every layer by default.</summary>
    public int CollisionMask { get; set; } = -1;

    /// <summary>The world's bookkeeping of this body, made fresh for a body that has none of its own yet.</summary>
    internal ref BodyState State
    {
        get
        {
            if (!ReferenceEquals(_state.Owner, this))
                _state = new BodyState { Owner = this, Index = -1, Shapes = new List<Shape>() };
            return ref _state;
        }
    }

    /// <summary>Lets the shapes already in the world find their new body.</summary>
    protected internal override void OnCreate() => Physics.BodyAdded(this);

    /// <summary>Starts simulating the body.</summary>
    protected internal override void OnEnabled() => Physics.Add(this);

    /// <summary>Stops simulating the body.</summary>
    protected internal override void OnDisabled() => Physics.Remove(this);

    /// <summary>Stops simulating the body for good.</summary>
    protected internal override void OnDestroyed() => Physics.Remove(this);
}
