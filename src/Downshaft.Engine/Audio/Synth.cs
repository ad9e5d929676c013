namespace Downshaft.Engine.Audio;

/// <summary>
/// Building blocks of synthesized sound: pitches, oscillators (by time for simple effects, by phase with
/// band-limited edges for music), decays and a repeatable noise. Phases count in cycles (0..1 is one period).
/// </summary>
public static class Synth
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => MathF.Sin(2f * MathF.PI * i / TableSize)).ToArray();

    /// <summary>Frequency in hertz of a note numbered as MIDI does (69 is A at 440 Hz, 60 middle C).</summary>
    public static float NoteHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A sine of the given frequency at time t.</summary>
    public static float Tone(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    /// <summary>A hard square of the given frequency at time t (bright, for short effects).</summary>
    public static float HardSquare(float hz, float t)
    {
        float cycles = hz * t;
        return cycles - MathF.Floor(cycles) < 0.5f ? 1f : -1f;
    }

    /// <summary>An exponential fall from 1 at t = 0, <paramref name="rate"/> per second.</summary>
    public static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    /// <summary>A sine at a phase.</summary>
    public static float Sine(double phase) => MathF.Sin((float)(2.0 * Math.PI * (phase - Math.Floor(phase))));

    /// <summary>A sine at a phase in cycles, read from a table: for the inner loops of voices.</summary>
    public static float FastSine(float phase)
    {
        float x = (phase - MathF.Floor(phase)) * TableSize;
        int i = (int)x;
        return SineTable[i] + (x - i) * (SineTable[i + 1] - SineTable[i]);
    }

    /// <summary>A sawtooth at a phase that advances <paramref name="step"/> cycles a sample, with its edge
    /// smoothed so that it does not alias.</summary>
    public static float Saw(double phase, float step)
    {
        float p = (float)(phase - Math.Floor(phase));
        return 2f * p - 1f - EdgeCorrection(p, step);
    }

    /// <summary>White noise in −1..1 that depends only on the index, so a sound is the same on every run.</summary>
    public static float Noise(int index)
    {
        uint h = (uint)index * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 32768f - 1f;
    }

    /// <summary>A 16-bit sample from a value in −1..1 (clamped), at <paramref name="scale"/> of full range.</summary>
    public static short ToSample(float value, float scale = 1f) =>
        (short)MathF.Round(Math.Clamp(value * scale, -1f, 1f) * short.MaxValue);

    // The polynomial correction that rounds off the sawtooth's jump of 2 at phase 0 over one sample on each side.
    private static float EdgeCorrection(float p, float step)
    {
        if (p < step)
        {
            float x = p / step;
            return x + x - x * x - 1f;
        }
        if (p > 1f - step)
        {
            float x = (p - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
