namespace Downshaft.Engine.Audio;

/// <summary>
/// A named sound: mono 16-bit PCM samples at a sample rate. A clip that takes long to make can be made when its
/// samples are first asked for, so that a scene can hold it before it exists.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _samples;

    /// <summary>
    /// A clip named <paramref name="name"/> of mono 16-bit samples played at <paramref name="sampleRate"/> samples a
    /// second.
    /// </summary>
    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, sampleRate, new Lazy<short[]>(samples))
    {
    }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> makes the first time they are asked for: on the thread that
    /// asks first, while any other that asks meanwhile waits for them.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<short[]> make)
        : this(name, sampleRate, new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, Lazy<short[]> samples)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    /// <summary>The clip's name, recorded each time it plays.</summary>
    public string Name { get; }

    /// <summary>Mono samples; made now if they are made on first use and not made yet.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate == 0 ? 0 : Samples.Length / (float)SampleRate;
}
