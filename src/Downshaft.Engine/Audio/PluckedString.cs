namespace Downshaft.Engine.Audio;

/// <summary>
/// A plucked string: a burst of noise circulating in a tuned delay line that loses its highs on every round
/// (the Karplus-Strong method). Bright for a twangy guitar, dark and short for a muted or upright bass.
/// </summary>
public sealed record PluckedString : Voice
{
    /// <summary>A string with a release of 0.05 s; set the other settings as needed.</summary>
    public PluckedString() => Release = 0.05f;

    /// <summary>How bright the pick is, 0 (a thumb on a bass) to 1 (a hard pick near the bridge).</summary>
    public float Brightness { get; init; } = 0.6f;

    /// <summary>Level kept per round trip of the string; closer to 1 rings longer.</summary>
    public float Sustain { get; init; } = 0.996f;

    /// <summary>Depth (0..1) of a level wobble, as from an amplifier's tremolo.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Wobbles a second of the tremolo.</summary>
    public float TremoloHz { get; init; } = 6f;

    /// <inheritdoc/>
    protected override void Render(Span<float> wave, float note, int held, int length, int rate)
    {
        float period = rate / Synth.NoteHz(note);
        int lag = Math.Max(2, (int)(period - 0.5f));
        float frac = period - 0.5f - lag;
        int ring = lag + 4;
        var line = new float[ring];
        var burst = Burst((int)MathF.Ceiling(period), (int)(note * 1000), rate);
        float tremolo = 0f, tremoloStep = TremoloHz / rate;
        for (int n = 0; n < wave.Length; n++)
        {
            int write = n % ring;
            float a = n >= lag ? line[Back(write, lag, ring)] : 0f;
            float b = n >= lag + 1 ? line[Back(write, lag + 1, ring)] : 0f;
            float c = n >= lag + 2 ? line[Back(write, lag + 2, ring)] : 0f;
            float delayed = (1 - frac) * a + frac * b;
            float before = (1 - frac) * b + frac * c;
            float y = (n < burst.Length ? burst[n] : 0f) + Sustain * 0.5f * (delayed + before);
            line[write] = y;
            float level = Letting(n, held, length);
            if (TremoloDepth > 0f)
            {
                level *= 1f - TremoloDepth * 0.5f * (1f + Synth.FastSine(tremolo));
                tremolo += tremoloStep;
                if (tremolo >= 1f)
                    tremolo -= 1f;
            }
            wave[n] = y * level;
        }
    }

    private static int Back(int write, int lag, int ring)
    {
        int i = write - lag;
        return i < 0 ? i + ring : i;
    }

    // One period of noise through two gentle low-pass stages, different for every pitch. The
    // brightness sets their cutoff from 200 Hz (0) to 12 kHz (1).
    private float[] Burst(int length, int seed, int rate)
    {
        var burst = new float[length];
        float cutoff = 200f * MathF.Pow(60f, Math.Clamp(Brightness, 0f, 1f));
        float keep = 1f - MathF.Exp(-2f * MathF.PI * cutoff / rate);
        float first = 0f, second = 0f, sum = 0f;
        for (int i = 0; i < length; i++)
        {
            first += keep * (Synth.Noise(seed * 31 + i) - first);
            second += keep * (first - second);
            burst[i] = second;
            sum += second;
        }
        // A smooth window over the period, so that the pluck starts from silence instead of with a click.
        float mean = sum / length, peak = 1e-6f;
        for (int i = 0; i < length; i++)
        {
            burst[i] = (burst[i] - mean) * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * (i + 0.5f) / length));
            peak = Math.Max(peak, MathF.Abs(burst[i]));
        }
        for (int i = 0; i < length; i++)
            burst[i] /= peak;
        return burst;
    }
}
