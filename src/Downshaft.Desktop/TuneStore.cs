using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;

namespace Downshaft.Desktop;

/// <summary>
/// Where the music channel reads the tunes from. A tune is made once and kept in a file of the cache folder (see
/// <see cref="TuneFile"/>): a later run plays it from there, a chunk at a time, neither making it again nor holding it
/// whole. A tune whose file cannot be written plays from memory, as does any other clip played as music. Something
/// other than a regular file in a tune's place (a named pipe would hold the music for ever) is never opened: the
/// tune is made again and put in its place, as for a damaged file, with one line.
/// </summary>
public sealed class TuneStore : IDisposable
{
    private readonly string _folder;
    private readonly string _maker;
    private readonly IReadOnlyList<AudioClip> _order;
    private readonly Action<string>? _said;
    private readonly Dictionary<AudioClip, Lazy<ISampleReader>> _tunes = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A store of <paramref name="tunes"/>, in the order to get them ready, in <paramref name="folder"/>;
    /// <paramref name="maker"/> names the code that makes them, so that a file made by another build of it is made
    /// again; <paramref name="said"/> receives the line said for a tune's file that is not a regular file.
    /// </summary>
    public TuneStore(string folder, string maker, IReadOnlyList<AudioClip> tunes, Action<string>? said = null)
    {
        _folder = folder;
        _maker = maker;
        _order = tunes;
        _said = said;
        foreach (var tune in tunes)
            _tunes[tune] = new Lazy<ISampleReader>(() => Open(tune), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// Gets the tunes ready one after the other on a worker, in their order: the first from now, the others once
    /// <paramref name="later"/> is done. A tune asked for meanwhile is got ready by the thread that asks, or waited
    /// for while the worker does it.
    /// </summary>
    public Task Prepare(Task later) => Task.Run(async () =>
    {
        for (int i = 0; i < _order.Count; i++)
        {
            if (i > 0)
                await later;
            _ = _tunes[_order[i]].Value;
        }
    });

    /// <summary>The samples of <paramref name="clip"/>: a tune of the store once it is ready, any other from memory.</summary>
    public ISampleReader ReaderFor(AudioClip clip) =>
        _tunes.TryGetValue(clip, out var tune) ? tune.Value : new MemorySamples(clip.Samples);

    /// <summary>Closes the tunes' files.</summary>
    public void Dispose()
    {
        foreach (var tune in _tunes.Values)
            if (tune.IsValueCreated)
                tune.Value.Dispose();
    }

    /// <summary>The file a tune is kept in.</summary>
    internal string PathOf(AudioClip tune) => Path.Combine(_folder, tune.Name + ".tune");

    private ISampleReader Open(AudioClip tune)
    {
        string path = PathOf(tune), key = tune.Name + " " + _maker;
        if (FileKinds.Refusal(path) is { } refusal)
            _said?.Invoke($"tunes: {path} {refusal}; the tune is made again in its place");
        else if (TuneFile.TryOpen(path, key, tune.SampleRate) is { } kept)
            return kept;
        // The made tune goes to its file a chunk at a time, without its 16-bit samples being made whole: they are
        // made so only when the file cannot be written and the tune plays from memory.
        var made = tune.MakeReader();
        ISampleReader reader = made;
        try
        {
            TuneFile.Write(path, key, tune.SampleRate, made);
            if (TuneFile.TryOpen(path, key, tune.SampleRate) is { } written)
                reader = written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        if (reader is MixSamples mix)
            reader = new MemorySamples(AllOf(mix));
        // Making the tune left its working buffers, and now its samples too when they went to the file: garbage
        // handed back to the system at once, not held while the game runs.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return reader;
    }

    private static short[] AllOf(ISampleReader reader)
    {
        var samples = new short[reader.Length];
        reader.Read(0, samples);
        return samples;
    }
}
