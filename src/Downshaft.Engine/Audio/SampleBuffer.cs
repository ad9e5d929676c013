namespace Downshaft.Engine.Audio;

/// <summary>
/// A mono mix being synthesized, in floats. A looping buffer wraps: what is added past its end sounds at its
/// start, and its echo runs as if it had always been looping, so that the last sample runs into the
/// first without a seam. Turn it into a clip with <see cref="ToClip"/>.
/// </summary>
/// <remarks>
/// A part of a mix (see <see cref="MixParts"/>) is rendered into a stretch of the buffer at a time: a buffer of the
/// whole one's length, rate and loop that holds only the samples of one stretch, and keeps of every sound added to
/// it what lands there. Only adding sounds works on a stretch; what needs every sample throws.
/// </remarks>
public sealed class SampleBuffer
{
    // A part is rendered this many samples at a time (about 3 s at 44.1 kHz, 512 KiB): long enough that few notes
    // are rendered again for the stretch after the one they start in, short enough to be little beside the mix.
    internal const int StretchSamples = 1 << 17;

    private readonly float[] _samples;
    private readonly SampleBuffer? _whole;
    private int _from;
    private NoteCache? _notes;

    /// <summary>A silent buffer of a length in seconds; <paramref name="loops"/> makes it a seamless loop.</summary>
    public SampleBuffer(int sampleRate, double seconds, bool loops)
    {
        SampleRate = sampleRate;
        Loops = loops;
        _samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        Length = _samples.Length;
    }

    // A stretch of the whole buffer, holding stored samples from the whole one's index 0 until moved; one that holds
    // none, a survey, only counts the notes its part plays.
    private SampleBuffer(SampleBuffer whole, int stored)
    {
        SampleRate = whole.SampleRate;
        Loops = whole.Loops;
        Length = whole.Length;
        _whole = whole;
        _samples = new float[stored];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True when the buffer is a seamless loop.</summary>
    public bool Loops { get; }

    /// <summary>The mix so far (not on a stretch of a part).</summary>
    public float[] Samples => _whole is null ? _samples : throw new InvalidOperationException(
        "a part rendered a stretch at a time can only add sounds; a part with an effect over its length is mixed whole");

    /// <summary>Number of samples.</summary>
    public int Length { get; }

    /// <summary>The sample index at a time in seconds.</summary>
    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a whole sound, scaled, starting at a sample index: past the end it wraps in a loop and is
    /// dropped otherwise.</summary>
    public void Add(int first, ReadOnlySpan<float> sound, float gain) => Place(first, sound.Length, sound, gain, add: true);

    /// <summary>
    /// How many samples from the start of a sound <paramref name="length"/> long added at <paramref name="first"/>
    /// are kept: 0 when none lands in the buffer (or in its stretch), so that a voice renders no more of a note than
    /// is heard.
    /// </summary>
    internal int Kept(int first, int length) => Place(first, length, default, 0f, add: false);

    /// <summary>True for a stretch that holds no samples: its part is rendered only to count the notes it plays, and
    /// effects do nothing to it.</summary>
    internal bool Surveys => _whole is not null && _samples.Length == 0;

    /// <summary>The notes the whole buffer keeps while it is mixed, for its voices.</summary>
    internal NoteCache Notes => (_whole ?? this)._notes ??= new NoteCache();

    /// <summary>Whether the sample at <paramref name="index"/> (wrapped in a loop) is one this buffer or its stretch
    /// holds.</summary>
    internal bool Holds(int index)
    {
        if (Loops)
            index = ((index % Length) + Length) % Length;
        return index >= _from && index < _from + _samples.Length;
    }

    // Walks the stretches of the buffer that a sound of a length at a first index covers (wrapping in a loop,
    // dropping what falls outside otherwise), adds the sound where they meet the stored samples when asked, and
    // returns how far into the sound the last stored sample it reaches lies.
    private int Place(int first, int length, ReadOnlySpan<float> sound, float gain, bool add)
    {
        int n = Length, storedEnd = _from + _samples.Length, at = 0, kept = 0;
        if (Loops)
            first = ((first % n) + n) % n;
        while (at < length && first < n)
        {
            if (first < 0)
            {
                int skip = Math.Min(-first, length - at);
                at += skip;
                first += skip;
                continue;
            }
            int count = Math.Min(length - at, n - first);
            int low = Math.Max(first, _from), high = Math.Min(first + count, storedEnd);
            if (low < high)
            {
                if (add)
                {
                    var target = _samples.AsSpan(low - _from, high - low);
                    var source = sound.Slice(at + low - first, high - low);
                    for (int i = 0; i < target.Length; i++)
                        target[i] += source[i] * gain;
                }
                kept = at + high - first;
            }
            at += count;
            first = Loops ? 0 : n;
        }
        return kept;
    }

    /// <summary>Adds another buffer's mix, scaled.</summary>
    public void Mix(SampleBuffer other, float gain)
    {
        var samples = Samples;
        var others = other.Samples;
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++)
            samples[i] += others[i] * gain;
    }

    /// <summary>
    /// Sets the buffer to the mix of the parts: each rendered on silence and added with its gain in the order given,
    /// as if each had a buffer of its own. A part is rendered a stretch at a time, again for each stretch, so that
    /// only a stretch of its samples is held; the one part made <see cref="MixPart.Whole"/> is rendered first, into
    /// this buffer's own samples, and its effects run over its whole length.
    /// </summary>
    public void MixParts(params MixPart[] parts)
    {
        var samples = Samples;
        int whole = Array.FindIndex(parts, p => p.IsWhole);
        if (whole != Array.FindLastIndex(parts, p => p.IsWhole))
            throw new ArgumentException("at most one part of a mix is rendered whole", nameof(parts));
        Array.Clear(samples);
        var survey = new SampleBuffer(this, 0);
        foreach (var part in parts)
            part.Render(survey);
        Notes.Choose();
        if (whole >= 0)
            parts[whole].Render(this);
        var stretch = new SampleBuffer(this, Math.Min(Length, StretchSamples));
        var mixed = new float[stretch._samples.Length];
        for (int from = 0; from < Length; from += mixed.Length)
        {
            int count = Math.Min(mixed.Length, Length - from);
            var sum = mixed.AsSpan(0, count);
            sum.Clear();
            for (int p = 0; p < parts.Length; p++)
            {
                ReadOnlySpan<float> part;
                if (p == whole)
                    part = samples.AsSpan(from, count);
                else
                {
                    stretch._from = from;
                    Array.Clear(stretch._samples);
                    parts[p].Render(stretch);
                    part = stretch._samples.AsSpan(0, count);
                }
                float gain = parts[p].Gain;
                for (int i = 0; i < count; i++)
                    sum[i] += part[i] * gain;
            }
            sum.CopyTo(samples.AsSpan(from));
        }
    }

    /// <summary>Adds repeats every <paramref name="delaySeconds"/>, each <paramref name="feedback"/> of the last,
    /// at <paramref name="wet"/> of the dry level. The delay is at most the buffer's length.</summary>
    public void Echo(double delaySeconds, float feedback, float wet)
    {
        int delay = Math.Max(1, IndexAt(delaySeconds));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(delay, Length, nameof(delaySeconds));
        if (Surveys)
            return;
        // The delay line keeps only its last turn of one delay: the slot a sample is written to holds the line
        // one delay back. A loop runs the line twice round, so that the repeats from its end are already there at
        // its start, and the second turn writes the mix.
        var samples = Samples;
        var line = new float[delay];
        int laps = Loops ? 2 : 1;
        for (int lap = 0; lap < laps; lap++)
        {
            bool last = lap == laps - 1;
            for (int i = 0, slot = (int)((long)lap * Length % delay); i < Length; i++)
            {
                float dry = samples[i];
                float echoed = dry + feedback * line[slot];
                line[slot] = echoed;
                if (last)
                    samples[i] = dry + wet * (echoed - dry);
                if (++slot == delay)
                    slot = 0;
            }
        }
    }

    /// <summary>Takes away any constant offset, so that the mix is centred on zero.</summary>
    public void RemoveOffset()
    {
        var samples = Samples;
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        float mean = (float)(sum / Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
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
        var samples = Samples;
        float gain = peak / current;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>A 16-bit clip of the mix (values beyond −1..1 are clamped).</summary>
    public AudioClip ToClip(string name) => new(name, ToSamples(), SampleRate);

    /// <summary>The mix as 16-bit samples (values beyond −1..1 are clamped).</summary>
    public short[] ToSamples()
    {
        var samples = new short[Length];
        ToSamples(0, samples);
        return samples;
    }

    /// <summary>The 16-bit samples of the mix from <paramref name="from"/> on, as many as <paramref name="into"/>
    /// holds (values beyond −1..1 are clamped).</summary>
    public void ToSamples(int from, Span<short> into)
    {
        var mix = Samples.AsSpan(from, into.Length);
        for (int i = 0; i < into.Length; i++)
            into[i] = Synth.ToSample(mix[i]);
    }
}
