namespace Downshaft.Engine.Audio;

/// <summary>
/// Two slightly detuned sawtooths through a resonant low-pass filter that opens at the attack and closes as the
/// note goes on: brass stabs and synthesizer leads.
/// </summary>
public sealed record SawVoice : Voice
{
    /// <summary>Detune between the two sawtooths, in semitones.</summary>
    public float Detune { get; init; } = 0.1f;

    /// <summary>Filter cutoff in hertz while the note holds.</summary>
    public float Cutoff { get; init; } = 900f;

    /// <summary>Filter cutoff in hertz at the attack, closing towards <see cref="Cutoff"/>.</summary>
    public float CutoffAttack { get; init; } = 3200f;

    /// <summary>How fast the filter closes from its attack cutoff, per second.</summary>
    public float FilterFall { get; init; } = 8f;

    /// <summary>Filter resonance, 0..0.9.</summary>
    public float Resonance { get; init; } = 0.25f;

    /// <summary>Seconds to full level.</summary>
    public float Attack { get; init; } = 0.02f;

    /// <summary>Depth in semitones of a pitch wobble that sets in after the attack.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Wobbles a second of the vibrato.</summary>
    public float VibratoHz { get; init; } = 5.5f;

    /// <inheritdoc/>
    protected override void Render(Span<float> wave, float note, int held, int length, int rate)
    {
        double phaseA = 0, phaseB = 0.37;
        float band = 0f, low = 0f, a1 = 1f, a2 = 0f, a3 = 0f;
        float k = 2f - 2f * Math.Clamp(Resonance, 0f, 0.9f);
        float detune = MathF.Pow(2f, Detune / 12f), stepA = 0f, stepB = 0f;
        for (int n = 0; n < wave.Length; n++)
        {
            float t = n / (float)rate;
            if ((n & 15) == 0)
            {
                float wobble = VibratoDepth * MathF.Min(1f, t * 3f) * Synth.Sine(VibratoHz * t);
                stepA = Synth.NoteHz(note + wobble) / rate;
                stepB = stepA * detune;
                float cutoff = Cutoff + (CutoffAttack - Cutoff) * MathF.Exp(-FilterFall * t);
                float g = MathF.Tan(MathF.PI * MathF.Min(cutoff, rate * 0.45f) / rate);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            float x = 0.5f * (Synth.Saw(phaseA, stepA) + Synth.Saw(phaseB, stepB));
            phaseA += stepA;
            phaseB += stepB;
            // A state-variable filter in its trapezoidal form, stable at any cutoff; band and low hold its state.
            float v3 = x - low;
            float v1 = a1 * band + a2 * v3;
            float v2 = low + a2 * band + a3 * v3;
            band = 2f * v1 - band;
            low = 2f * v2 - low;
            wave[n] = v2 * MathF.Min(1f, t / Attack) * Letting(n, held, length);
        }
    }
}
