
namespace Downshaft.Engine.Core;

/// <summary>The loaded scene of a host, the objects kept across loads, searches and scene loading by name.</summary>
public sealed class Scenes
{
    // The host's context is only handed on, to the objects made here and to the scene builders; it is never called.
    private readonly EngineContext _context;
    private readonly SceneRegistry _registry;
    private readonly ObjectLifecycle _lifecycle;
    private readonly DestroyQueue _destroys;
    private readonly List<SceneObject> _roots = new();
    private string? _pendingLoad;

    internal Scenes(EngineContext context, SceneRegistry registry, ObjectLifecycle lifecycle, DestroyQueue destroys)
    {
        _context = context;
        _registry = registry;
        _lifecycle = lifecycle;
        _destroys = destroys;
    }

    /// <summary>Name of the scene loaded last; empty before the first load.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>The root objects in order, persistent ones included.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Number of scene loads so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The scene asked for by <see cref="Load"/> that will load at the end of this frame, if any.</summary>
    public string? PendingLoad => _pendingLoad;

    /// <summary>Called with the scene's name as a load begins, before any object of the old scene goes.</summary>
    public event Action<string>? Loading;

    /// <summary>Asks for a scene load; it happens at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!_registry.Contains(name))
            throw new ArgumentException($"Unknown scene \"{name}\".", nameof(name));
        _pendingLoad = name;
    }

    /// <summary>Marks a root object (and its children) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null)
            root = root.Parent;
        root.Persistent = true;
    }

    /// <summary>Creates an object in the loaded scene, under a parent when given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(_context, name);
        if (parent is null)
            _roots.Add(obj);
        else
            obj.SetParent(parent, keepWorld: false);
        return obj;
    }

    /// <summary>The first component of type T on an active object (or any object with includeInactive).</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (FindIn<T>(root, includeInactive) is T t)
                return t;
        return null;
    }

    /// <summary>Every component of type T on active objects (or all objects with includeInactive), in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
            CollectIn(root, includeInactive, list);
        return list;
    }

    /// <summary>Counts the active objects that carry a component of type T.</summary>
    public int CountActive<T>() where T : class
    {
        int n = 0;
        foreach (var root in _roots)
            n += CountIn<T>(root);
        return n;
    }

    /// <summary>The first object with the given name, searched depth first.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in _roots)
            if (FindObjectIn(root, name) is { } o)
                return o;
        return null;
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    // Objects that come and go at the top level (a bullet leaves its holder for its flight) were added last: look for
    // them from the end.
    internal void RemoveRoot(SceneObject obj)
    {
        int i = _roots.LastIndexOf(obj);
        if (i >= 0)
            _roots.RemoveAt(i);
    }

    /// <summary>Loads the scene asked for by <see cref="Load"/>, if any; the loop calls it at the end of a frame.</summary>
    internal void LoadPending()
    {
        if (_pendingLoad is { } name)
            LoadNow(name);
    }

    /// <summary>Loads a scene now: every object not kept across scenes goes (and the tweens they own end with
    /// them), and the scene's builder makes the new objects, which are then created and enabled.</summary>
    internal void LoadNow(string name)
    {
        _pendingLoad = null;
        var builder = _registry.Get(name);
        Loading?.Invoke(name);
        foreach (var root in _roots.ToArray())
            if (!root.Persistent)
                _destroys.DestroyNow(root);
        ActiveName = name;
        LoadCount++;
        _lifecycle.Build(() => builder(_context));
    }

    private static T? FindIn<T>(SceneObject obj, bool includeInactive) where T : class
    {
        if (!includeInactive && !obj.ActiveSelf)
            return null;
        if (obj.Get<T>() is T t)
            return t;
        for (int i = 0; i < obj.ChildCount; i++)
            if (FindIn<T>(obj.GetChild(i), includeInactive) is T c)
                return c;
        return null;
    }

    private static void CollectIn<T>(SceneObject obj, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !obj.ActiveSelf)
            return;
        foreach (var c in obj.Components)
            if (c is T t)
                list.Add(t);
        for (int i = 0; i < obj.ChildCount; i++)
            CollectIn(obj.GetChild(i), includeInactive, list);
    }

    private static int CountIn<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveSelf)
            return 0;
        int n = obj.Get<T>() != null ? 1 : 0;
        for (int i = 0; i < obj.ChildCount; i++)
            n += CountIn<T>(obj.GetChild(i));
        return n;
    }

    private static SceneObject? FindObjectIn(SceneObject obj, string name)
    {
        if (obj.Name == name)
            return obj;
        for (int i = 0; i < obj.ChildCount; i++)
            if (FindObjectIn(obj.GetChild(i), name) is { } o)
                return o;
        return null;
    }
}
