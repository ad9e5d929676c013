using System.Reflection;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// Runs the game without a window or a sound device, frames of exactly 1/60 s. Tests and the benchmark drive
/// it; the desktop program uses it too, with a canvas and a sound output plugged in.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Headless frames in one second.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>Name of the log file in its folder (<see cref="HostOptions.LogDir"/>).</summary>
    public const string LogFileName = LogFile.FileName;

    /// <summary>Length of one headless frame in seconds.</summary>
    public const float FrameSeconds = 1f / FramesPerSecond;

    private readonly List<string> _log = new();
    private readonly LogFile? _logFile;
    private readonly bool _ownsDataDir;
    private readonly string? _scratchStoreDir;
    private readonly GameLoop _loop;

    /// <summary>
    /// Sets up a host: data folder, store, log sinks, the game's catalog and widget theme, and the loop. No scene is
    /// loaded yet; call <see cref="LoadScene"/>.
    /// </summary>
    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        _ownsDataDir = options.DataDir is null;
        DataDir = options.DataDir ?? ScratchFolder();
        var catalog = options.Catalog ?? FindCatalog();
        FirstScene = catalog.FirstScene;
        var notices = new WarningNotices();
        var log = new Log();
        log.Warned = line =>
        {
            notices.Show(line);
            options.Warning?.Invoke(line);
        };
        if (options.KeepHistory)
            log.AddSink("the capture", AddCapture);
        if (options.Echo is { } echo)
            log.AddSink("the echo", echo.WriteLine);
        // Neither the log file nor the store throws for an unusable folder: each says so once and the game goes on.
        if (options.LogFile)
            _logFile = LogFile.Open(options.LogDir ?? DataDir, log);
        string storeDir = DataDir;
        if (options.StoreInMemory)
            storeDir = PrefsDatabase.InMemory;
        else if (!StoreFileCheck.SetAsideOddFiles(DataDir, log.Warn))
            storeDir = _scratchStoreDir = ScratchFolder();
        Prefs = new Prefs(storeDir, log.Line, log.Warn);
        Context = new EngineContext(catalog.CreateRegistry(), Prefs, log, notices, options.Seed, options.Settings, options.Audio ?? new NullAudioOutput(), options.Network);
        Context.Screen.Theme = catalog.Theme;
        Context.Audio.KeepsNames = options.KeepHistory;
        _loop = new GameLoop(Context, options.Canvas);
        Context.MakeCurrent();
    }

    /// <summary>The host's state.</summary>
    public EngineContext Context { get; }

    /// <summary>The folder of the store, and of the log unless <see cref="HostOptions.LogDir"/> gave it another.</summary>
    public string DataDir { get; }

    /// <summary>The game's first scene.</summary>
    public string FirstScene { get; }

    /// <summary>The preferences store.</summary>
    public Prefs Prefs { get; }

    /// <summary>Input fed to the next frame.</summary>
    public InputState Input => Context.Input;

    /// <summary>The console lines written so far (the most recent 100 000); none unless
    /// <see cref="HostOptions.KeepHistory"/>.</summary>
    public IReadOnlyList<string> Log => _log;

    /// <summary>Names of the clips played so far, in order (the most recent 100 000); none unless
    /// <see cref="HostOptions.KeepHistory"/>.</summary>
    public IReadOnlyList<string> Sounds => Context.Audio.Played;

    /// <summary>Loads a scene now, as a load at the end of a frame does (running tweens end, the old objects go),
    /// and runs creation and the scene start.</summary>
    public void LoadScene(string name)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadNow(name);
        Context.Lifecycle.RunStarts();
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step() => _loop.Frame(FrameSeconds);

    /// <summary>Runs one frame of the given real length (used by the desktop program).</summary>
    public void Step(float realSeconds) => _loop.Frame(realSeconds);

    /// <summary>Draws the current state again without running a frame (a paused replay), for the desktop's window.</summary>
    public void Redraw() => _loop.Redraw();

    /// <summary>Runs frames of 1/60 s until the given game seconds have passed (real seconds, unscaled).</summary>
    public void RunSeconds(double seconds)
    {
        long frames = FramesIn(seconds);
        for (long i = 0; i < frames; i++)
            Step();
    }

    /// <summary>
    /// The number of headless frames in <paramref name="seconds"/>, rounded. Counted in double precision: the float
    /// frame length is a little over 1/60 s, which loses whole frames over long runs.
    /// </summary>
    public static long FramesIn(double seconds) => (long)Math.Round(seconds * FramesPerSecond);

    /// <summary>The first component of type T on an active object of the loaded scenes.</summary>
    public T? Find<T>() where T : class
    {
        Context.MakeCurrent();
        return Context.Scenes.Find<T>();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Prefs.Dispose();
        _logFile?.Dispose();
        if (_ownsDataDir)
            DeleteFolder(DataDir);
        if (_scratchStoreDir != null)
            DeleteFolder(_scratchStoreDir);
    }

    private static string ScratchFolder() => Path.Combine(Path.GetTempPath(), "downshaft-" + Guid.NewGuid().ToString("N"));

    private static void DeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void AddCapture(string line)
    {
        if (_log.Count >= 100_000)
            _log.RemoveRange(0, 50_000);
        _log.Add(line);
    }

    private static ISceneCatalog FindCatalog()
    {
        var found = FindIn(AppDomain.CurrentDomain.GetAssemblies());
        if (found is null)
        {
            // The game's assembly may not be loaded yet when nothing has touched its types.
            var dir = AppContext.BaseDirectory;
            foreach (var file in Directory.EnumerateFiles(dir, "Downshaft.*.dll"))
            {
                try
                {
                    var asm = Assembly.LoadFrom(file);
                    found = FindIn(new[] { asm });
                    if (found != null)
                        break;
                }
                catch (BadImageFormatException)
                {
                }
            }
        }
        return found ?? throw new InvalidOperationException("No scene catalog found: the game assembly is missing.");
    }

    private static ISceneCatalog? FindIn(IEnumerable<Assembly> assemblies)
    {
        foreach (var asm in assemblies)
        {
            var attr = asm.GetCustomAttribute<SceneCatalogAttribute>();
            if (attr != null)
                return (ISceneCatalog)Activator.CreateInstance(attr.Catalog)!;
        }
        return null;
    }
}
