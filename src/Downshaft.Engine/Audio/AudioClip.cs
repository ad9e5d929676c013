namespace Downshaft.Engine.Audio;

/// <summary>
/// A named sound: mono 16-bit PCM samples at a sample rate. A clip that takes long to make can be made when its
/// samples are first asked for, so that a scene can hold it before it exists.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;
    private readonly Func<short[]>? _make;
    private readonly Func<SampleBuffer>? _mix;

    /// <summary>
    /// A clip named <paramref name="name"/> of mono 16-bit samples played at <paramref name="sampleRate"/> samples a
    /// second.
    /// </summary>
    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<short[]>(samples), null)
    {
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> makes the first time they are asked for: on the thread that
    /// asks first, while any other that asks meanwhile waits for them.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<short[]> make)
        : this(name, sampleRate, new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), make)
    {
    }

    /// <summary>
    /// A clip whose samples are those of the mix <paramref name="mix"/> makes, made the first time they are asked for
    /// as the clip above does; a caller that keeps the samples elsewhere can read them off the mix instead (see
    /// <see cref="MakeReader"/>).
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<SampleBuffer> mix)
        : this(name, sampleRate, () => mix().ToSamples())
    {
        _mix = mix;
    }

    private AudioClip(string name, int sampleRate, Lazy<short[]> samples, Func<short[]>? make)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        _make = make;
    }

    /// <summary>The clip's name, recorded each time it plays.</summary>
    public string Name { get; }

    /// <summary>Mono samples; made now if they are made on first use and not made yet.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>
    /// The samples for a caller that keeps them elsewhere: a clip made on first use and not made yet makes them anew
    /// and does not keep them, so that they are garbage once the caller is done with them.
    /// </summary>
    public short[] MakeSamples() => _make is null || _samples.IsValueCreated ? _samples.Value : _make();

    /// <summary>
    /// The samples for a caller that keeps them elsewhere, as <see cref="MakeSamples"/>, to be read a stretch at a
    /// time: a clip made from a mix is read off the mix, made anew, without making its 16-bit samples whole.
    /// </summary>
    public ISampleReader MakeReader() =>
        _mix is not null && !_samples.IsValueCreated ? new MixSamples(_mix()) : new MemorySamples(MakeSamples());

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate == 0 ? 0 : Samples.Length / (float)SampleRate;
}
