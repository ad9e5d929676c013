using System.Reflection;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// Runs the game without a window or a sound device, frames of exactly 1/60 s. Tests and the benchmark drive
/// it; the desktop program uses it too, with a canvas and a sound output plugged in.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Length of one headless frame in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly List<string> _log = new();
    private readonly StreamWriter? _logFile;
    private readonly bool _ownsDataDir;
    private readonly GameLoop _loop;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        _ownsDataDir = options.DataDir is null;
        DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "downshaft-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        var catalog = options.Catalog ?? FindCatalog();
        FirstScene = catalog.FirstScene;
        var pendingLines = new List<string>();
        Prefs = new Prefs(DataDir, pendingLines.Add);
        Context = new EngineContext(catalog.CreateRegistry(), Prefs, options.Seed, options.Settings, options.Audio ?? new NullAudioOutput(), options.Network);
        Context.Log.AddSink(AddCapture);
        if (options.LogFile)
        {
            try
            {
                _logFile = new StreamWriter(Path.Combine(DataDir, "game.log"), append: true) { AutoFlush = true };
                Context.Log.AddSink(_logFile.WriteLine);
            }
            catch (IOException)
            {
                _logFile = null;
            }
            catch (UnauthorizedAccessException)
            {
                _logFile = null;
            }
        }
        if (options.EchoLog)
            Context.Log.AddSink(Console.WriteLine);
        foreach (var line in pendingLines)
            Context.Log.Line(line);
        _loop = new GameLoop(Context, options.Canvas);
        Context.MakeCurrent();
    }

    /// <summary>The host's state.</summary>
    public EngineContext Context { get; }

    /// <summary>The folder of the store and the log.</summary>
    public string DataDir { get; }

    /// <summary>The game's first scene.</summary>
    public string FirstScene { get; }

    /// <summary>The preferences store.</summary>
    public Prefs Prefs { get; }

    /// <summary>Input fed to the next frame.</summary>
    public InputState Input => Context.Input;

    /// <summary>The console lines written so far (the most recent 100 000).</summary>
    public IReadOnlyList<string> Log => _log;

    /// <summary>Names of the clips played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => Context.Audio.Played;

    /// <summary>Loads a scene now: builds it, runs creation and the scene start.</summary>
    public void LoadScene(string name)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadNow(name);
        Context.RunStarts();
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Step() => _loop.Frame(FrameSeconds);

    /// <summary>Runs one frame of the given real length (used by the desktop program).</summary>
    public void Step(float realSeconds) => _loop.Frame(realSeconds);

    /// <summary>Runs frames of 1/60 s until the given game seconds have passed (real seconds, unscaled).</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>The first component of type T on an active object of the loaded scenes.</summary>
    public T? Find<T>() where T : class
    {
        Context.MakeCurrent();
        return Context.Scenes.Find<T>();
    }

    public void Dispose()
    {
        Prefs.Dispose();
        _logFile?.Dispose();
        if (_ownsDataDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
            }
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
