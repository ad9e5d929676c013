using System.Collections.Concurrent;
using System.Globalization;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Replay;

/// <summary>
/// The data folder's <c>runs/</c>: finished runs are written there on a worker thread of their own (the frame only
/// hands them over), and after each write the folder keeps the best run of each name and the last
/// <see cref="KeepLast"/> runs, removing older files. A run that cannot be written is reported once, through
/// <see cref="TakeProblem"/>, for the frame thread to log.
/// </summary>
public sealed class RunFolder
{
    /// <summary>The data folder's folder of run files.</summary>
    public const string FolderName = "runs";

    /// <summary>The most recent runs always kept.</summary>
    public const int KeepLast = 20;

    // The frame only queues a run (and, when the worker is idle, wakes one): it never waits for a write.
    private readonly ConcurrentQueue<RunFile> _queue = new();
    private int _draining;
    private readonly ConcurrentQueue<string> _problems = new();
    // Newest first; replaced whole by the worker, never changed in place, so that a reader needs no lock.
    private volatile List<RunSummary>? _index;
    private long _sequence;
    private RunSummary? _watch;

    public RunFolder(string dataDir) => Path = System.IO.Path.Combine(dataDir, FolderName);

    /// <summary>The folder's path.</summary>
    public string Path { get; }

    /// <summary>Hands a finished run to the worker, which writes it and prunes the folder.</summary>
    public void Save(RunFile run)
    {
        _queue.Enqueue(run);
        if (Interlocked.Exchange(ref _draining, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static folder => ((RunFolder)folder!).Drain(), this);
    }

    /// <summary>Waits until every run handed over is written.</summary>
    public void Flush()
    {
        while (!_queue.IsEmpty || Volatile.Read(ref _draining) == 1)
            Thread.Sleep(1);
    }

    private void Drain()
    {
        do
        {
            while (_queue.TryDequeue(out var run))
                Write(run, System.IO.Path.Combine(Path, FileNameFor(run)));
            Volatile.Write(ref _draining, 0);
        }
        while (!_queue.IsEmpty && Interlocked.Exchange(ref _draining, 1) == 0);
    }

    /// <summary>The runs folder a host's session keeps, for the menu; null when runs are not kept.</summary>
    public static RunFolder? Of(EngineContext ctx) => ctx.Singletons.TryGetValue(typeof(RunFolder), out var folder) ? folder as RunFolder : null;

    /// <summary>Asks the session to play a kept run over the menu, from its start.</summary>
    public void RequestWatch(RunSummary run) => _watch = run;

    /// <summary>The run asked for by <see cref="RequestWatch"/>, once.</summary>
    public RunSummary? TakeWatchRequest()
    {
        var run = _watch;
        _watch = null;
        return run;
    }

    /// <summary>A line about a run that could not be written, once for each such run; null when there is none.</summary>
    public string? TakeProblem() => _problems.TryDequeue(out var line) ? line : null;

    /// <summary>The folder's runs of this version, newest first; read from the files' heads the first time.</summary>
    public IReadOnlyList<RunSummary> Runs() => Index().Where(r => r.Version == RunFile.CurrentVersion).ToList();

    /// <summary>The newest run of this version that ended a run of <paramref name="name"/> with <paramref name="score"/>
    /// and plays again as it was played (no full-screen ad held it), if any.</summary>
    public RunSummary? Find(string name, int score) =>
        Runs().FirstOrDefault(r => r.Name == name && r.End.Score == score && r.End.Outcome is RunOutcome.Lost or RunOutcome.Won && !r.ShowedFullScreenAd);

    private void Write(RunFile run, string file)
    {
        try
        {
            Directory.CreateDirectory(Path);
            string temporary = file + ".part";
            File.WriteAllBytes(temporary, run.ToBytes());
            File.Move(temporary, file, overwrite: true);
            var index = Index().Where(r => r.Path != file).Prepend(new RunSummary(file, run.Version, run.Name, run.Started, run.End, run.ShowedFullScreenAd)).ToList();
            Prune(index);
            _index = index;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problems.Enqueue($"runs: cannot write the run of {run.Scene} to {file} ({e.Message.ReplaceLineEndings(" ")})");
        }
    }

    // Newest first: the last runs, and the best of each name (the newer of equal scores) among those this version
    // can play, stay; a file of another version goes once it is no longer among the last.
    private static void Prune(List<RunSummary> index)
    {
        var keep = index.Take(KeepLast).ToHashSet();
        foreach (var best in index.Where(r => r.Version == RunFile.CurrentVersion).GroupBy(r => r.Name).Select(g => g.MaxBy(r => r.End.Score)!))
            keep.Add(best);
        foreach (var old in index.Where(r => !keep.Contains(r)).ToList())
        {
            try
            {
                File.Delete(old.Path);
                index.Remove(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private List<RunSummary> Index()
    {
        if (_index is { } index)
            return index;
        Interlocked.CompareExchange(ref _index, ReadIndex(), null);
        return _index;
    }

    private List<RunSummary> ReadIndex()
    {
        var index = new List<RunSummary>();
        if (!Directory.Exists(Path))
            return index;
        foreach (var file in Directory.EnumerateFiles(Path, "*" + RunFile.Extension))
        {
            try
            {
                // A pipe or a device put there is never opened: a pipe with no writer would block for ever.
                if (SmallFile.Problem(file, RunFile.MaxFileBytes) != null)
                    continue;
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
                if (RunFile.ReadSummary(stream, file) is { } summary)
                    index.Add(summary);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        index.Sort((a, b) => b.Started.CompareTo(a.Started));
        return index;
    }

    // Names are the player's own text: they never go into a file name, which is the start time and a counter.
    private string FileNameFor(RunFile run) => string.Create(CultureInfo.InvariantCulture,
        $"{run.Started:yyyyMMdd-HHmmss-fff}-{Environment.ProcessId}-{Interlocked.Increment(ref _sequence)}{RunFile.Extension}");
}
