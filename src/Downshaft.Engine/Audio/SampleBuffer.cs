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
    /// Renders the parts at once (the calling thread renders some itself rather than wait), then adds each one's
    /// mix with its gain in the order given, so the sum is exactly that of mixing them one after the other.
    /// </summary>
    public void MixRendered(params (Func<SampleBuffer> Render, float Gain)[] parts)
    {
        var rendered = new SampleBuffer[parts.Length];
        Parallel.For(0, parts.Length, i => rendered[i] = parts[i].Render());
        for (int i = 0; i < parts.Length; i++)
            Mix(rendered[i], parts[i].Gain);
    }

    /// <summary>Adds repeats every <paramref name="delaySeconds"/>, each <paramref name="feedback"/> of the last,
    /// at <paramref name="wet"/> of the dry level.</summary>
    public void Echo(double delaySeconds, float feedback, float wet)
    {
        int delay = Math.Max(1, IndexAt(delaySeconds));
        var dry = (float[])Samples.Clone();
        var line = new float[Length];
        // A loop runs the delay line twice round, so that the repeats from its end are already there at its start.
        int laps = Loops ? 2 : 1;
        for (int lap = 0; lap < laps; lap++)
        {
            for (int i = 0; i < Length; i++)
            {
                int from = i - delay;
                float back = from >= 0 ? line[from] : Loops ? line[from + Length] : 0f;
                line[i] = dry[i] + feedback * back;
            }
        }
        for (int i = 0; i < Length; i++)
            Samples[i] = dry[i] + wet * (line[i] - dry[i]);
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
    public AudioClip ToClip(string name)
    {
        var samples = new short[Length];
        for (int i = 0; i < Length; i++)
            samples[i] = Synth.ToSample(Samples[i]);
        return new AudioClip(name, samples, SampleRate);
    }
}
