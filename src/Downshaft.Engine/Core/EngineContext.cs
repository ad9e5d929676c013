using System.Collections;
using System.Reflection;
using Downshaft.Engine.Ads;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace Downshaft.Engine.Core;

/// <summary>
/// Everything a host owns: clock, scenes, physics world, preferences store, random source, log, input, sound,
/// screen widgets and drawing. Components reach it through their object; nothing of it is process-wide, so two
/// hosts can run side by side.
/// </summary>
public sealed class EngineContext
{
    [ThreadStatic] private static EngineContext? _current;

    private readonly List<Component> _frameHooks = new();
    private readonly List<Component> _physicsHooks = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _building = new();
    private readonly List<Component> _activating = new();
    private readonly List<(SceneObject Obj, double Due)> _delayedDestroys = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private bool _hooksDirty;
    private int _buildDepth;

    internal EngineContext(SceneRegistry registry, Prefs prefs, int? seed, GameSettings settings, IAudioOutput audio, NetworkOptions network)
    {
        Registry = registry;
        Prefs = prefs;
        Settings = settings;
        Rand = new Rand(seed);
        Scenes = new Scenes(this);
        Sequences = new SequenceScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Physics = new PhysicsWorld(this);
        Audio = new AudioPlayer(audio);
        Screen = new Screen(this);
        Drawing = new DrawList();
        Tweens = new TweenRunner(Clock);
        Network = network;
        Ads = new AdNetwork(Clock, settings.Ads, seed);
    }

    /// <summary>The context whose host ran last on this thread; used by the few per-host statics of the game.</summary>
    public static EngineContext Current => _current ?? throw new InvalidOperationException("No host is running on this thread.");

    /// <summary>True when some host has run on this thread.</summary>
    public static bool HasCurrent => _current != null;

    /// <summary>Game time.</summary>
    public Clock Clock { get; } = new();

    /// <summary>Console lines.</summary>
    public Log Log { get; } = new();

    /// <summary>The seedable random source.</summary>
    public Rand Rand { get; }

    /// <summary>Loaded scene, searches and scene loading.</summary>
    public Scenes Scenes { get; }

    /// <summary>Every scene the game can load.</summary>
    public SceneRegistry Registry { get; }

    /// <summary>Timed sequences.</summary>
    public SequenceScheduler Sequences { get; }

    /// <summary>Delayed calls by operation name.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>The collision world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The preferences store.</summary>
    public Prefs Prefs { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>Sound output and the list of clips played.</summary>
    public AudioPlayer Audio { get; }

    /// <summary>Screen widgets on the 1280×720 virtual canvas.</summary>
    public Screen Screen { get; }

    /// <summary>World drawables and the camera.</summary>
    public DrawList Drawing { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Settings of the game (ad units, addresses).</summary>
    public GameSettings Settings { get; }

    /// <summary>The network the host may reach: its reachability report and the HTTP probes.</summary>
    public NetworkOptions Network { get; }

    /// <summary>The local advertising layer.</summary>
    public AdNetwork Ads { get; }

    /// <summary>Per-host registry of single instances, keyed by type.</summary>
    public Dictionary<Type, object> Singletons { get; } = new();

    /// <summary>Keeps the screen from dimming while a level runs; the desktop host reads it.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>Asks the platform to open a web address; the desktop host sets it. Only https addresses pass.</summary>
    public Action<Uri>? OpenUrl { get; set; }

    internal bool IsBuilding => _buildDepth > 0;

    internal void MakeCurrent() => _current = this;

    internal void BuildScene(SceneBuilder builder)
    {
        _buildDepth++;
        try
        {
            builder(this);
        }
        finally
        {
            _buildDepth--;
        }
        CreateBuilt();
    }

    private void CreateBuilt()
    {
        var built = _building.ToArray();
        _building.Clear();
        foreach (var c in built)
            if (!c.Created && c.Object.IsAlive && c.Object.ActiveInHierarchy)
                Create(c);
        foreach (var c in built)
            if (c.Created && !c.EnabledCalled && c.IsActiveAndEnabled)
                Enable(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (IsBuilding)
        {
            _building.Add(c);
            return;
        }
        if (c.Object.ActiveInHierarchy)
        {
            Create(c);
            if (c.IsActiveAndEnabled)
                Enable(c);
        }
    }

    internal void ComponentEnabledChanged(Component c, bool wasActiveAndEnabled)
    {
        if (IsBuilding || !c.Created)
            return;
        bool now = c.IsActiveAndEnabled;
        if (now && !wasActiveAndEnabled)
            Enable(c);
        else if (!now && wasActiveAndEnabled)
            Disable(c);
    }

    internal void HierarchyActivationChanged(SceneObject obj, bool wasActive)
    {
        if (IsBuilding)
            return;
        bool now = obj.ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            ActivateTree(obj);
        else
            DeactivateTree(obj);
    }

    // Like a scene load, an activation creates every component of the newly active tree before enabling any,
    // so an OnEnabled may rely on what the other components set up in their OnCreate. Nested activations (a hook
    // that activates another object) share the scratch list: each works on the range it appended and removes it.
    private void ActivateTree(SceneObject obj)
    {
        int start = _activating.Count;
        CollectActive(obj, _activating);
        int end = _activating.Count;
        try
        {
            for (int i = start; i < end; i++)
                if (_activating[i] is { Created: false } c && c.Object.ActiveInHierarchy)
                    Create(c);
            for (int i = start; i < end; i++)
                if (_activating[i] is { Created: true, EnabledCalled: false } c && c.IsActiveAndEnabled)
                    Enable(c);
        }
        finally
        {
            _activating.RemoveRange(start, _activating.Count - start);
        }
    }

    private static void CollectActive(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                CollectActive(obj.GetChild(i), into);
    }

    // Sequences end with the object even for components that were disabled on their own and were handed a
    // sequence afterwards.
    private void DeactivateTree(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c.EnabledCalled)
                Disable(c);
            else
                Sequences.StopAll(c);
        }
        for (int i = 0; i < obj.ChildCount; i++)
            if (obj.GetChild(i).ActiveSelf)
                DeactivateTree(obj.GetChild(i));
    }

    private void Create(Component c)
    {
        c.Created = true;
        if (c.Hooks.HasFlag(ComponentHooks.Frame))
            _frameHooks.Add(c);
        if (c.Hooks.HasFlag(ComponentHooks.PhysicsStep))
            _physicsHooks.Add(c);
        _pendingStart.Add(c);
        c.OnCreate();
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnabled();
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        Sequences.StopAll(c);
        c.OnDisabled();
    }

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        int n = _pendingStart.Count;
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var c = _pendingStart[i];
            if (c.Removed || c.Started)
            {
                any = true;
                continue;
            }
            // An object already marked for destruction (a duplicate removing itself at creation) never starts.
            if (!c.IsActiveAndEnabled || c.Object.PendingDestroy)
                continue;
            c.Started = true;
            any = true;
            c.OnStart();
        }
        if (any)
            _pendingStart.RemoveAll(c => c.Removed || c.Started);
    }

    internal void RunPhysicsHooks()
    {
        int n = _physicsHooks.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _physicsHooks[i];
            if (c.Started && !c.Removed && c.IsActiveAndEnabled)
                c.OnPhysicsStep();
        }
        CompactHooks();
    }

    internal void RunFrameHooks()
    {
        int n = _frameHooks.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _frameHooks[i];
            if (c.Started && !c.Removed && c.IsActiveAndEnabled)
                c.OnFrame();
        }
        CompactHooks();
    }

    /// <summary>Delivers a touch to every active component of the object that listens for touches.</summary>
    internal void DispatchTouch(SceneObject obj, Shape other)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.Hooks & ComponentHooks.Touch) != 0 && c.IsActiveAndEnabled && !c.Removed)
                c.OnTouch(other);
        }
    }

    /// <summary>Delivers a pointer release to the object's components.</summary>
    internal void DispatchPointerUp(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
            if (c.Hooks.HasFlag(ComponentHooks.PointerUp) && c.IsActiveAndEnabled)
                c.OnPointerUp();
    }

    internal void ScheduleDestroy(SceneObject obj, float delay)
    {
        if (!obj.IsAlive)
            return;
        if (delay > 0)
            _delayedDestroys.Add((obj, Clock.Time + delay));
        else if (!obj.PendingDestroy)
        {
            obj.PendingDestroy = true;
            _destroyQueue.Add(obj);
        }
    }

    internal void ProcessDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due <= Clock.Time)
            {
                ScheduleDestroy(_delayedDestroys[i].Obj, 0);
                _delayedDestroys.RemoveAt(i);
            }
        }
        for (int i = 0; i < _destroyQueue.Count; i++)
            DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        if (obj.ActiveInHierarchy)
            DeactivateTree(obj);
        TearDown(obj);
        if (obj.Parent is { } parent)
            parent.RemoveChildForDestroy(obj);
        else
            Scenes.RemoveRoot(obj);
        obj.DetachForDestroy();
    }

    private void TearDown(SceneObject obj)
    {
        for (int i = 0; i < obj.ChildCount; i++)
            TearDown(obj.GetChild(i));
        foreach (var c in obj.Components)
        {
            Sequences.StopAll(c);
            DelayedCalls.CancelAll(c);
            if (c.Created)
                c.OnDestroyed();
            c.Removed = true;
            _hooksDirty = true;
        }
        obj.IsAlive = false;
    }

    private void CompactHooks()
    {
        if (!_hooksDirty)
            return;
        _hooksDirty = false;
        _frameHooks.RemoveAll(c => c.Removed);
        _physicsHooks.RemoveAll(c => c.Removed);
        _pendingStart.RemoveAll(c => c.Removed);
    }

    internal void EndOfFrame()
    {
        ProcessDestroys();
        CompactHooks();
        if (Scenes.TakePendingLoad(out var name))
        {
            Tweens.Clear();
            Scenes.LoadNow(name);
        }
    }

    internal SceneObject CloneObject(SceneObject source, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _buildDepth++;
        SceneObject copy;
        try
        {
            copy = CopyTree(source, parent, map);
            foreach (var pair in map)
                if (pair.Value is Component comp)
                    RemapFields(comp, map);
        }
        finally
        {
            _buildDepth--;
        }
        // A copy made by a scene builder waits for the end of the build like every other built object.
        if (!IsBuilding)
            CreateBuilt();
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = Scenes.Create(source.Name, parent);
        map[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (parent is null)
        {
            copy.LocalPosition = source.Position;
            copy.LocalRotation = source.Rotation;
            copy.LocalScale = source.LossyScale;
        }
        else
        {
            copy.LocalPosition = source.LocalPosition;
            copy.LocalRotation = source.LocalRotation;
            copy.LocalScale = source.LocalScale;
        }
        if (!source.ActiveSelf)
            copy.SetActive(false);
        foreach (var c in source.Components)
        {
            var cc = c.CopyForClone();
            map[c] = cc;
            copy.Add(cc);
        }
        for (int i = 0; i < source.ChildCount; i++)
            CopyTree(source.GetChild(i), copy, map);
        return copy;
    }

    private static void RemapFields(Component comp, Dictionary<object, object> map)
    {
        for (var t = comp.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(comp);
                if (value is null)
                    continue;
                if (map.TryGetValue(value, out var mapped))
                    f.SetValue(comp, mapped);
                else if (value is Array array)
                    f.SetValue(comp, CopyArray(array, map));
                else if (value is IList list && value.GetType().IsGenericType)
                    f.SetValue(comp, CopyList(list, map));
            }
        }
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } v && map.TryGetValue(v, out var m))
                copy.SetValue(m, i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list)
            copy.Add(v is not null && map.TryGetValue(v, out var m) ? m : v);
        return copy;
    }
}
