namespace Downshaft.Engine.Audio;

/// <summary>
/// A mono mix being synthesized, in floats. A looping buffer wraps: what is added past its end sounds at its
/// start, and its echo runs as if it had always been looping, so that the last sample runs into the
/// first without a seam. Turn it into a clip with <see cref="ToClip"/>.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>A silent buffer of a length in seconds; <paramref name="loops"/> makes it a seamless loop.</summary>
    public SampleBuffer(int sampleRate, double seconds, bool loops)
    {
        SampleRate = sampleRate;
        Loops = loops;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    private SampleBuffer(int sampleRate, bool loops, int length)
    {
        SampleRate = sampleRate;
        Loops = loops;
        Samples = new float[length];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True when the buffer is a seamless loop.</summary>
    public bool Loops { get; }

    /// <summary>The mix so far.</summary>
    public float[] Samples { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>The sample index at a time in seconds.</summary>
    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a whole sound, scaled, starting at a sample index: past the end it wraps in a loop and is
    /// dropped otherwise.</summary>
    public void Add(int first, ReadOnlySpan<float> sound, float gain)
    {
        int n = Samples.Length;
        if (Loops)
            first = ((first % n) + n) % n;
        while (sound.Length > 0 && first < n)
        {
            if (first < 0)
            {
                int skip = Math.Min(-first, sound.Length);
                sound = sound[skip..];
                first += skip;
                continue;
            }
            int count = Math.Min(sound.Length, n - first);
            var target = Samples.AsSpan(first, count);
            for (int i = 0; i < count; i++)
                target[i] += sound[i] * gain;
            sound = sound[count..];
            first = Loops ? 0 : n;
        }
    }

    /// <summary>Adds another buffer's mix, scaled.</summary>
    public void Mix(SampleBuffer other, float gain)
    {
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++)
            Samples[i] += other.Samples[i] * gain;
    }

    /// <summary>
    /// Renders the parts one after another into one scratch buffer of this buffer's length and rate, each on a
    /// silent copy, and adds each one's mix with its gain in the order given: the sum of mixing them one after the
    /// other, with one part's samples held at a time.
    /// </summary>
    public void MixParts(params (Action<SampleBuffer> Render, float Gain)[] parts)
    {
        var part = new SampleBuffer(SampleRate, Loops, Length);
        foreach (var (render, gain) in parts)
        {
            Array.Clear(part.Samples);
            render(part);
            Mix(part, gain);
        }
    }

    /// <summary>Adds repeats every <paramref name="delaySeconds"/>, each <paramref name="feedback"/> of the last,
    /// at <paramref name="wet"/> of the dry level. The delay is at most the buffer's length.</summary>
    public void Echo(double delaySeconds, float feedback, float wet)
    {
        int delay = Math.Max(1, IndexAt(delaySeconds));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(delay, Length, nameof(delaySeconds));
        // The delay line keeps only its last turn of one delay: the slot a sample is written to holds the line
        // one delay back. A loop runs the line twice round, so that the repeats from its end are already there at
        // its start, and the second turn writes the mix.
        var line = new float[delay];
        int laps = Loops ? 2 : 1;
        for (int lap = 0; lap < laps; lap++)
        {
            bool last = lap == laps - 1;
            for (int i = 0, slot = (int)((long)lap * Length % delay); i < Length; i++)
            {
                float dry = Samples[i];
                float echoed = dry + feedback * line[slot];
                line[slot] = echoed;
                if (last)
                    Samples[i] = dry + wet * (echoed - dry);
                if (++slot == delay)
                    slot = 0;
            }
        }
    }

    /// <summary>Takes away any constant offset, so that the mix is centred on zero.</summary>
    public void RemoveOffset()
    {
        double sum = 0;
        foreach (var s in Samples)
            sum += s;
        float mean = (float)(sum / Length);
        for (int i = 0; i < Length; i++)
            Samples[i] -= mean;
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (var s in Samples)
            peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the mix so that its largest sample reaches <paramref name="peak"/> of full range.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current <= 0f)
            return;
        float gain = peak / current;
        for (int i = 0; i < Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>A 16-bit clip of the mix (values beyond −1..1 are clamped).</summary>
    public AudioClip ToClip(string name) => new(name, ToSamples(), SampleRate);

    /// <summary>The mix as 16-bit samples (values beyond −1..1 are clamped).</summary>
    public short[] ToSamples()
    {
        var samples = new short[Length];
        for (int i = 0; i < Length; i++)
            samples[i] = Synth.ToSample(Samples[i]);
        return samples;
    }
}
