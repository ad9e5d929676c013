namespace Downshaft.Engine.Audio;

/// <summary>
/// A two-operator FM voice: a sine whose phase is swung by a second sine at <see cref="Ratio"/> times its pitch,
/// the swing fading after the attack. Low ratios with a quick fade give an electric piano; a ratio near 4 with a
/// slow fall and a tremolo gives struck metal bars.
/// </summary>
public sealed record FmVoice : Voice
{
    /// <summary>A voice with a release of 0.12 s; set the other settings as needed.</summary>
    public FmVoice() => Release = 0.12f;

    /// <summary>Pitch of the modulator relative to the note.</summary>
    public float Ratio { get; init; } = 1f;

    /// <summary>Depth of the modulation at the attack, in radians.</summary>
    public float Index { get; init; } = 1.5f;

    /// <summary>How fast the modulation fades, per second.</summary>
    public float IndexFall { get; init; } = 4f;

    /// <summary>Seconds to full level.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>How fast the level falls while held, per second.</summary>
    public float Fall { get; init; } = 1.2f;

    /// <summary>Depth (0..1) of a level wobble.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Wobbles a second of the tremolo.</summary>
    public float TremoloHz { get; init; } = 5f;

    /// <inheritdoc/>
    protected override void Render(Span<float> wave, float note, int held, int length, int rate)
    {
        float hz = Synth.NoteHz(note);
        // Levels fall by a fixed factor a sample, and phases advance by a fixed step, so no sample needs an
        // exponential or a long multiplication of time by pitch.
        float fallStep = MathF.Exp(-Fall / rate), indexStep = MathF.Exp(-IndexFall / rate);
        float carrierStep = hz / rate, modulatorStep = hz * Ratio / rate, tremoloStep = TremoloHz / rate;
        float carrier = 0f, modulator = 0f, tremolo = 0f, fall = 1f, index = Index, releaseFrom = 1f;
        int attack = Math.Max(1, (int)(Attack * rate));
        for (int n = 0; n < wave.Length; n++)
        {
            float level = (n < attack ? n / (float)attack : 1f) * fall;
            if (n == held)
                releaseFrom = level;
            if (n >= held)
                level = releaseFrom * Letting(n, held, length);
            if (TremoloDepth > 0f)
                level *= 1f - TremoloDepth * 0.5f * (1f + Synth.FastSine(tremolo));
            wave[n] = Synth.FastSine(carrier + index / Tau * Synth.FastSine(modulator)) * level;
            carrier = Wrap(carrier + carrierStep);
            modulator = Wrap(modulator + modulatorStep);
            tremolo = Wrap(tremolo + tremoloStep);
            fall *= fallStep;
            index *= indexStep;
        }
    }

    private const float Tau = 2f * MathF.PI;

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
