using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Base of the components the game keeps one instance of, reachable from everywhere through <see cref="Instance"/>
/// and kept across scene loads when the scene sets <see cref="ShouldPersistOnLoad"/>. Each derived class names
/// itself as T. The instance is registered per host (in <see cref="EngineContext.Singletons"/>), so hosts running
/// side by side each have their own.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>Whether the instance survives scene loads, and whether the creation step does anything. Set in
    /// the scene; false otherwise.</summary>
    public bool ShouldPersistOnLoad;

    private bool _isEnabled;

    /// <summary>
    /// The registered instance of the running host (<see cref="EngineContext.Current"/>). When none is registered,
    /// or the registered one's object has been destroyed, the first T on an active object of the loaded scenes is
    /// registered (the engine's usual search, which skips inactive objects); failing that, a new object named
    /// after T is created with a new T on it. An instance with <see cref="ShouldPersistOnLoad"/> set is marked to
    /// survive scene loads on every access.
    /// </summary>
    public static T Instance
    {
        get
        {
            var context = EngineContext.Current;
            var instance = Registered(context);
            if (instance is null)
            {
                instance = context.Scenes.Find<T>() ?? context.Scenes.Create(typeof(T).Name).Add(new T());
                context.Singletons[typeof(T)] = instance;
            }
            if (instance.ShouldPersistOnLoad)
                context.Scenes.KeepAcrossScenes(instance.Object);
            return instance;
        }
    }

    /// <summary>Reading gives the value last written; writing stores it and activates or deactivates the
    /// instance's object.</summary>
    public bool isEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Instance.Object.SetActive(value);
        }
    }

    /// <summary>Activates or deactivates the instance's object without changing <see cref="isEnabled"/>.</summary>
    public void EnableDisableScreen(bool state) => Instance.Object.SetActive(state);

    /// <summary>
    /// The creation step. With <see cref="ShouldPersistOnLoad"/> set, the first instance registers itself and is
    /// kept across scene loads, and any later one destroys its object. An object that <see cref="Instance"/>
    /// already registered before its creation ran counts as the first one, not as a copy. A derived class that
    /// overrides this without calling it replaces the step and relies on <see cref="Instance"/> alone for
    /// registration.
    /// </summary>
    protected override void OnCreate()
    {
        if (!ShouldPersistOnLoad)
            return;
        var registered = Registered(Engine);
        if (registered is not null && !ReferenceEquals(registered, this))
        {
            Object.Destroy();
            return;
        }
        Engine.Singletons[typeof(T)] = this;
        Scene.KeepAcrossScenes(Object);
    }

    private static T? Registered(EngineContext context) =>
        context.Singletons.TryGetValue(typeof(T), out var found) && found is T t && t.IsAttached && t.Object.IsAlive ? t : null;
}
