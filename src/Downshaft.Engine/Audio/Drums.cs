namespace Downshaft.Engine.Audio;

/// <summary>
/// Synthesized drum-kit hits, each added to a buffer at a time with a level: kick, snare, cross-stick, toms,
/// closed and open hi-hat, ride and crash cymbals, and a brush sweep for quiet jazz. Each kind of hit is
/// synthesized once for a mix, kept by it while it is made, and mixed in wherever it is played, as a drum machine
/// plays its samples.
/// </summary>
public static class Drums
{
    /// <summary>A bass drum: a sine dropping fast in pitch, with a short click.</summary>
    public static void Kick(SampleBuffer into, double start, float gain) =>
        Hit(into, start, gain, "kick", 0, 0.45, _ => (t, noise) =>
        {
            float phase = 45f * t + 90f / 30f * (1f - MathF.Exp(-30f * t));
            return MathF.Sin(2f * MathF.PI * phase) * MathF.Exp(-8f * t) + noise * 0.3f * MathF.Exp(-400f * t);
        });

    /// <summary>A snare drum: a short tone with a burst of bright noise for the wires.</summary>
    public static void Snare(SampleBuffer into, double start, float gain) =>
        Hit(into, start, gain, "snare", 0, 0.3, rate =>
        {
            var wires = new HighPass(rate, 1800f);
            return (t, noise) => Synth.Tone(190f, t) * 0.55f * MathF.Exp(-28f * t) + wires.Next(noise) * 0.9f * MathF.Exp(-16f * t);
        });

    /// <summary>A cross-stick click on the rim.</summary>
    public static void Rim(SampleBuffer into, double start, float gain) =>
        Hit(into, start, gain, "rim", 0, 0.08, _ => (t, noise) =>
            (Synth.Tone(1750f, t) * 0.6f + Synth.Tone(420f, t) * 0.5f + noise * 0.3f) * MathF.Exp(-90f * t));

    /// <summary>A tom tuned to a note, falling a little in pitch.</summary>
    public static void Tom(SampleBuffer into, double start, float note, float gain)
    {
        float hz = Synth.NoteHz(note);
        Hit(into, start, gain, "tom", note, 0.5, _ => (t, noise) =>
        {
            float phase = hz * 0.8f * t + hz * 0.2f / 12f * (1f - MathF.Exp(-12f * t));
            return MathF.Sin(2f * MathF.PI * phase) * MathF.Exp(-9f * t) + noise * 0.15f * MathF.Exp(-60f * t);
        });
    }

    /// <summary>A closed hi-hat tick.</summary>
    public static void ClosedHat(SampleBuffer into, double start, float gain) => Metal(into, start, "closed hat", 0.09, 55f, gain);

    /// <summary>An open hi-hat, ringing a little.</summary>
    public static void OpenHat(SampleBuffer into, double start, float gain) => Metal(into, start, "open hat", 0.5, 7f, gain);

    /// <summary>A crash cymbal.</summary>
    public static void Crash(SampleBuffer into, double start, float gain) => Metal(into, start, "crash", 2.2, 2.2f, gain);

    /// <summary>A ride cymbal: a clear ping over a long, quiet wash.</summary>
    public static void Ride(SampleBuffer into, double start, float gain) =>
        Hit(into, start, gain, "ride", 0, 1.4, rate =>
        {
            var wash = new HighPass(rate, 5000f);
            return (t, noise) => (Synth.Tone(3100f, t) + Synth.Tone(4730f, t) * 0.6f) * 0.25f * MathF.Exp(-14f * t)
                + (wash.Next(noise) * 0.6f + Bell(t) * 0.4f) * 0.5f * MathF.Exp(-3f * t);
        });

    /// <summary>A brush swept over the snare: soft noise swelling in and dying away.</summary>
    public static void Brush(SampleBuffer into, double start, double seconds, float gain)
    {
        float rise = (float)seconds * 0.35f;
        Hit(into, start, gain, "brush", seconds, seconds, rate =>
        {
            var soft = new LowPass(rate, 3500f);
            var air = new HighPass(rate, 600f);
            return (t, noise) =>
            {
                float shape = t < rise ? t / rise : MathF.Exp(-(t - rise) * 6f / (float)seconds);
                return air.Next(soft.Next(noise)) * shape;
            };
        });
    }

    // Six square waves at clashing pitches, as cymbals are made, brightened and mixed with noise.
    private static void Metal(SampleBuffer into, double start, string kind, double seconds, float fall, float gain) =>
        Hit(into, start, gain, kind, 0, seconds, rate =>
        {
            var bright = new HighPass(rate, 6500f);
            return (t, noise) => bright.Next(Bell(t) * 0.6f + noise * 0.7f) * MathF.Exp(-fall * t);
        });

    private static float Bell(float t)
    {
        float sum = 0f;
        foreach (var hz in BellPitches)
            sum += Synth.HardSquare(hz, t);
        return sum / BellPitches.Length;
    }

    private static readonly float[] BellPitches = { 205.3f, 304.4f, 369.6f, 522.7f, 540.0f, 800.0f };

    // Mixes in the hit of a kind (and a size: a tom's note, a brush's length), synthesizing it on first use from
    // a wave of time and noise that the factory makes for the sample rate.
    private static void Hit(SampleBuffer into, double start, float gain, string kind, double size, double seconds,
        Func<int, Func<float, float, float>> wave)
    {
        int rate = into.SampleRate;
        var hit = into.Notes.Hit((kind, size), () =>
        {
            var shape = wave(rate);
            var samples = new float[(int)(seconds * rate)];
            for (int n = 0; n < samples.Length; n++)
                samples[n] = shape(n / (float)rate, Synth.Noise(kind.Length * 7919 + n));
            return samples;
        });
        into.Add(into.IndexAt(start), hit, gain);
    }

    private sealed class LowPass(int rate, float hz)
    {
        private readonly float _a = 1f - MathF.Exp(-2f * MathF.PI * hz / rate);
        private float _y;

        public float Next(float x) => _y += _a * (x - _y);
    }

    private sealed class HighPass(int rate, float hz)
    {
        private readonly LowPass _low = new(rate, hz);

        public float Next(float x) => x - _low.Next(x);
    }
}
