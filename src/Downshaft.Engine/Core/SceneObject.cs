using System.Numerics;

namespace Downshaft.Engine.Core;

/// <summary>
/// An object of a scene: name, tag, layer, activation, a parent with ordered children, a transform
/// (local position, rotation and scale; world values through the parents) and its components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _alive = true;
    private int _layer;

    // ActiveInHierarchy as of the context's count of hierarchy changes; any later change makes it stale.
    private bool _activeInHierarchy;
    private long _activeAsOf = -1;

    internal SceneObject(EngineContext context, string name)
    {
        Context = context;
        Name = name;
    }

    /// <summary>The host state this object belongs to.</summary>
    public EngineContext Context { get; }

    /// <summary>The object's name, used by searches and logs.</summary>
    public string Name { get; set; }

    /// <summary>Contact tag ("Player", "WallBullet", ...); empty when untagged.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Physics layer 0..31 of the object's shapes.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            Context.Physics.LayerChanged(this);
        }
    }

    /// <summary>Set when the local transform or the parent changes, until the collision world has re-placed the
    /// shapes below this object.</summary>
    internal bool MovedForPhysics { get; set; }

    /// <summary>Set when the parent changes, until the collision world has found again the body of each shape
    /// below this object.</summary>
    internal bool ReparentedForPhysics { get; set; }

    /// <summary>How many of the components are collision shapes, so that the collision world passes over the
    /// objects that have none without looking at their components.</summary>
    internal int ShapeCount { get; private set; }

    /// <summary>How many widgets the object and its descendants hold, so that the walks of the interface pass over
    /// the trees that have none (a level's building: hundreds of objects and not one widget).</summary>
    internal int WidgetsInTree { get; private set; }

    /// <summary>The parent, or null for a root object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as the list itself, for the engine's loops over them on every frame.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive
    {
        get => _alive;
        internal set
        {
            _alive = value;
            Context.HierarchyChanges++;
        }
    }

    /// <summary>True when the object survives scene loads.</summary>
    public bool Persistent { get; internal set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>True once destroyed or when a destroy is due at the end of this frame.</summary>
    public bool IsDestroyed => !IsAlive || PendingDestroy;

    /// <summary>The object's own activation flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and every parent are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            long asOf = Context.HierarchyChanges;
            if (_activeAsOf == asOf)
                return _activeInHierarchy;
            bool active = _alive;
            for (var o = this; o != null && active; o = o.Parent)
                active = o._activeSelf;
            _activeInHierarchy = active;
            _activeAsOf = asOf;
            return active;
        }
    }

    /// <summary>Child number i in order.</summary>
    public SceneObject GetChild(int i) => _children[i];

    /// <summary>True when the object is the given one or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var o = this; o != null; o = o.Parent)
            if (ReferenceEquals(o, ancestor))
                return true;
        return false;
    }

    /// <summary>Moves the object under a new parent (null: a root), keeping its world placement when asked.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
        bool wasActive = ActiveInHierarchy;
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        if (Parent is null)
            Context.Scenes.RemoveRoot(this);
        else
            Parent._children.Remove(this);
        Parent?.CountWidgets(-WidgetsInTree);
        Parent = parent;
        parent?.CountWidgets(WidgetsInTree);
        Context.HierarchyChanges++;
        Moved();
        ReparentedForPhysics = MovedForPhysics;
        if (parent is null)
            Context.Scenes.AddRoot(this);
        else
            parent._children.Add(this);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, ps.X), Divide(scale.Y, ps.Y), Divide(scale.Z, ps.Z));
        }
        Context.Lifecycle.HierarchyActivationChanged(this, wasActive);
    }

    /// <summary>Activates or deactivates the object; components get their enabled/disabled hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
            return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        Context.HierarchyChanges++;
        Context.Lifecycle.HierarchyActivationChanged(this, was);
    }

    /// <summary>Adds a component; outside a scene build an active object's component is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        if (component is Physics.Shape)
            ShapeCount++;
        if (component is UI.Widget)
            CountWidgets(1);
        Context.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a new component of type T.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of type T, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t)
                return t;
        return null;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null)
            return own;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GetInChildren<T>() is T t)
                return t;
        return null;
    }

    /// <summary>Finds a direct child by name.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Name == name)
                return _children[i];
        return null;
    }

    /// <summary>Copies the object with its children and components (fields copied shallowly; references to
    /// objects inside the copied tree are redirected to their copies).</summary>
    public SceneObject Clone(SceneObject? parent = null) => Context.Cloner.Clone(this, parent);

    /// <summary>
    /// Destroys the object and its children at the end of the frame, or after a delay of scaled time.
    /// </summary>
    public void Destroy(float delay = 0) => Context.Destroys.Schedule(this, delay);

    /// <summary>Takes a destroyed object out of its parent's children or the scene's roots.</summary>
    internal void DetachForDestroy()
    {
        if (Parent is null)
            Context.Scenes.RemoveRoot(this);
        else
            Parent._children.Remove(this);
        Parent?.CountWidgets(-WidgetsInTree);
        Parent = null;
        Context.HierarchyChanges++;
        MarkWorldStale();
    }

    private void CountWidgets(int change)
    {
        if (change == 0)
            return;
        for (var o = this; o != null; o = o.Parent)
            o.WidgetsInTree += change;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
