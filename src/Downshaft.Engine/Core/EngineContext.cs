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

    private readonly List<IFrameOverlay> _overlays = new();
    private object? _settings;

    internal EngineContext(SceneRegistry registry, Prefs prefs, Log log, WarningNotices notices, int? seed, object? settings, IAudioOutput audio, NetworkOptions network)
    {
        Registry = registry;
        Prefs = prefs;
        Log = log;
        Notices = notices;
        _settings = settings;
        Rand = new Rand(seed);
        Sequences = new SequenceScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Tweens = new TweenRunner();
        Lifecycle = new ObjectLifecycle(Sequences, DelayedCalls);
        Destroys = new DestroyQueue(Clock, Lifecycle);
        Scenes = new Scenes(this, registry, Lifecycle, Destroys);
        Cloner = new ObjectCloner(Scenes, Lifecycle);
        Physics = new PhysicsWorld(this);
        Audio = new AudioPlayer(audio);
        Screen = new Screen(this);
        Drawing = new DrawList();
        Network = network;
        Ads = new AdNetwork(Clock, seed);
        AddOverlay(Ads);
    }

    /// <summary>The context whose host ran last on this thread; used by the few per-host statics of the game.</summary>
    public static EngineContext Current => _current ?? throw new InvalidOperationException("No host is running on this thread.");

    /// <summary>True when some host has run on this thread.</summary>
    public static bool HasCurrent => _current != null;

    /// <summary>Game time.</summary>
    public Clock Clock { get; } = new();

    /// <summary>Console lines.</summary>
    public Log Log { get; }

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

    /// <summary>The log's warnings, shown on screen over the widgets.</summary>
    public WarningNotices Notices { get; }

    /// <summary>World drawables and the camera.</summary>
    public DrawList Drawing { get; }

    /// <summary>Tweens on game time, each ending with its owner object.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The network the host may reach: its reachability report and the HTTP probes.</summary>
    public NetworkOptions Network { get; }

    /// <summary>The local advertising layer.</summary>
    public AdNetwork Ads { get; }

    /// <summary>What runs over the game each frame, in the order added (the later drawn on top); the ad layer is the first.</summary>
    internal IReadOnlyList<IFrameOverlay> Overlays => _overlays;

    /// <summary>Adds an overlay that runs and draws over the game from the next frame on.</summary>
    public void AddOverlay(IFrameOverlay overlay) => _overlays.Add(overlay);

    /// <summary>Per-host registry of single instances, keyed by type.</summary>
    public Dictionary<Type, object> Singletons { get; } = new();

    /// <summary>Keeps the screen from dimming while a level runs; the desktop host reads it.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>True once the game asked to quit: the host ends the run after the current frame and closes as it
    /// does when its window is closed.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after the current frame (the game's own way out).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Asks the platform to open a web address; the desktop host sets it. Only https addresses pass.
    /// False when the address could not be handed to a browser (the platform's reason goes to the log).</summary>
    public Func<Uri, bool>? OpenUrl { get; set; }

    /// <summary>Reads the system clipboard's text for a paste into a text field; the desktop host sets it.</summary>
    public Func<string?>? ReadClipboard { get; set; }

    /// <summary>Creation, enabling, starts and per-frame calls of the components.</summary>
    internal ObjectLifecycle Lifecycle { get; }

    /// <summary>Objects waiting to be destroyed.</summary>
    internal DestroyQueue Destroys { get; }

    /// <summary>Copies object trees.</summary>
    internal ObjectCloner Cloner { get; }

    /// <summary>Counts the changes of any object's activation, parent or life, so that an object's activity in the
    /// hierarchy, read far more often than any of them changes, is kept until the next one.</summary>
    internal long HierarchyChanges { get; set; }

    /// <summary>
    /// The game's settings, of the game's own type T: the object the host was given, or a T with its defaults
    /// when it was given none (made on the first call and kept). Throws when the host holds settings of another type.
    /// </summary>
    public T GetSettings<T>() where T : class, new()
    {
        _settings ??= new T();
        return _settings as T
            ?? throw new InvalidOperationException($"The host holds settings of type {_settings.GetType().Name}, not {typeof(T).Name}.");
    }

    internal void MakeCurrent() => _current = this;

    /// <summary>The end of a frame: the objects due go, then a scene load asked for this frame happens.</summary>
    internal void EndOfFrame()
    {
        Destroys.ProcessDue();
        Lifecycle.CompactHooks();
        Scenes.LoadPending();
    }
}
