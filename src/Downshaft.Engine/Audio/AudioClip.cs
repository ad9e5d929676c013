namespace Downshaft.Engine.Audio;

/// <summary>A named sound: mono 16-bit PCM samples at a sample rate.</summary>
public sealed class AudioClip
{
    /// <summary>
    /// A clip named <paramref name="name"/> of mono 16-bit samples played at <paramref name="sampleRate"/> samples a
    /// second.
    /// </summary>
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, recorded each time it plays.</summary>
    public string Name { get; }

    /// <summary>Mono samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => SampleRate == 0 ? 0 : Samples.Length / (float)SampleRate;
}
