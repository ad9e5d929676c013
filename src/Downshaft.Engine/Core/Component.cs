using System.Numerics;
using Downshaft.Engine.Physics;

namespace Downshaft.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the scene has been built (or the object is first active).</item>
/// <item><see cref="OnEnabled"/> after creation and each time the object becomes active again.</item>
/// <item><see cref="OnStart"/> once, before the first <see cref="OnFrame"/>.</item>
/// <item><see cref="OnPhysicsStep"/> each fixed step of 0.02 s of scaled time, then <see cref="OnTouch"/> for new
/// trigger contacts.</item>
/// <item><see cref="OnFrame"/> once a frame.</item>
/// <item><see cref="OnDisabled"/> when the object is deactivated (its timed sequences end then).</item>
/// <item><see cref="OnDestroyed"/> when the object is destroyed.</item>
/// </list>
/// Only components that override <see cref="OnFrame"/>, <see cref="OnPhysicsStep"/> or <see cref="OnTouch"/> are
/// called for them. <see cref="OnPointerUp"/> runs when a pointer press is released over the object.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Removed { get; set; }
    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>True once attached.</summary>
    public bool IsAttached => _object != null;

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            bool was = IsActiveAndEnabled;
            _enabled = value;
            _object?.Context.Lifecycle.ComponentEnabledChanged(this, was);
        }
    }

    /// <summary>True when enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _object is { } o && o.ActiveInHierarchy;

    /// <summary>Host state: clock, scenes, physics, store, random source, log, input, sound.</summary>
    public EngineContext Engine => Object.Context;

    /// <summary>The loaded scenes: find, create, load.</summary>
    public Scenes Scene => Engine.Scenes;

    /// <summary>The host's clock.</summary>
    public Clock Clock => Engine.Clock;

    /// <summary>The host's console log.</summary>
    public Log Log => Engine.Log;

    /// <summary>The host's random source.</summary>
    public Rand Rand => Engine.Rand;

    /// <summary>The host's collision world.</summary>
    public PhysicsWorld Physics => Engine.Physics;

    /// <summary>The object's world position.</summary>
    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    internal Component CopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy._object = null;
        copy.Created = copy.Started = copy.EnabledCalled = copy.Removed = false;
        return copy;
    }

    internal void Attach(SceneObject obj)
    {
        _object = obj;
        Hooks = ComponentHooksCache.For(GetType());
    }

    /// <summary>Called once when the component first exists in an active object.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called when the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called once before the component's first frame.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called once a frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called each fixed physics step while active and enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called when a trigger shape of this object starts touching another shape, or the other way round.</summary>
    protected internal virtual void OnTouch(Shape other) { }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called when a pointer press is released over the object's drawn area.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => Engine.Sequences.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence of one wait and one step: after <paramref name="wait"/>, <paramref name="step"/> runs
    /// with this component, which must be a <typeparamref name="T"/>. It stops and ends like any sequence, and its
    /// runner is pooled: written as a static lambda (<c>static (Sc_Door d) => d.IE_END()</c>), starting it again and
    /// again allocates nothing.
    /// </summary>
    public SequenceHandle StartSequence<T>(Wait wait, Action<T> step) where T : Component =>
        Engine.Sequences.Start(this as T ?? throw new ArgumentException($"The step is for {typeof(T).Name}, not {GetType().Name}.", nameof(step)), wait, step);

    /// <summary>Stops one sequence of this component.</summary>
    public void StopSequence(SequenceHandle handle) => Engine.Sequences.Stop(handle);

    /// <summary>Stops every sequence this component started.</summary>
    public void StopSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Runs an operation of this component, which must be a <typeparamref name="T"/>, after some seconds of
    /// scaled time, even while the component is disabled, unless the call is cancelled or the object destroyed. Written
    /// as a static lambda (<c>CallLater(static (AdsManager a) => a.HideAd(), 5)</c>), scheduling it allocates
    /// nothing.</summary>
    public void CallLater<T>(Action<T> operation, float seconds) where T : Component =>
        Engine.DelayedCalls.Schedule(this as T ?? throw new ArgumentException($"The operation is of {typeof(T).Name}, not {GetType().Name}.", nameof(operation)), operation, seconds);

    /// <summary>Cancels every delayed call of this component.</summary>
    public void CancelCalls() => Engine.DelayedCalls.CancelAll(this);

    /// <summary>Cancels the delayed calls of this component that run the given operation.</summary>
    public void CancelCalls(Delegate operation) => Engine.DelayedCalls.Cancel(this, operation);
}
