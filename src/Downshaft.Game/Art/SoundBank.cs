using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Art;

/// <summary>
/// The game's twelve sounds, synthesized once: short effects from tones, sweeps and noise, and two looping
/// tunes. <see cref="EnsureAudioManager"/> gives a scene the persistent audio manager with these clips.
/// </summary>
public static class SoundBank
{
    private const int Rate = 22050;
    private static readonly Lazy<Clips> All = new(Make);

    private sealed record Clips(AudioClip Click, AudioClip Fire, AudioClip Light, AudioClip Lose, AudioClip DeathEnemy,
        AudioClip Money, AudioClip Five, AudioClip Siren, AudioClip Bomb, AudioClip Game, AudioClip Menu, AudioClip Jump);

    /// <summary>Adds the audio manager with every clip to the scene being built (a later copy removes itself).</summary>
    public static void EnsureAudioManager(EngineContext ctx)
    {
        var c = All.Value;
        ctx.Scenes.Create("AudioManager").Add(new Sc_AudioManager
        {
            _Click = c.Click, _Fire = c.Fire, _Light = c.Light, _Lose = c.Lose, _DeathEnemy = c.DeathEnemy, _Money = c.Money,
            _500 = c.Five, _DynamiteSiren = c.Siren, _DynamiteBomb = c.Bomb, _GamePlayMusic = c.Game, _MenuMusic = c.Menu, _jump = c.Jump,
        });
    }

    private static Clips Make() => new(
        Clip("click", 0.05f, t => Tone(1400, t) * Decay(t, 60)),
        Clip("fire", 0.18f, t => (Noise(t) * 0.7f + Tone(180 - 400 * t, t) * 0.5f) * Decay(t, 22)),
        Clip("light", 0.4f, t => (Noise(t) * 0.5f + Tone(2400, t) * 0.3f * Decay(t, 30)) * Decay(t, 9)),
        Clip("lose", 0.9f, t => Square(330 - 200 * t, t) * 0.4f * Decay(t, 3)),
        Clip("enemy_down", 0.35f, t => (Square(520 - 500 * t, t) * 0.35f + Noise(t) * 0.2f) * Decay(t, 10)),
        Clip("coin", 0.25f, t => Tone(t < 0.07f ? 988 : 1319, t) * 0.6f * Decay(t, 12)),
        Clip("door_500", 0.5f, t => (Tone(523, t) + Tone(659, t) * Step(t, 0.1f) + Tone(784, t) * Step(t, 0.2f)) * 0.25f * Decay(t, 5)),
        Clip("siren", 0.5f, t => Square(880 + 220 * MathF.Sin(t * 25), t) * 0.25f * Decay(t, 4)),
        Clip("bomb", 1.1f, t => (Noise(t) * 0.9f + Tone(55, t) * 0.6f) * Decay(t, 3.5f)),
        Tune("game_music", 110, new[] { 0, 0, 7, 5, 0, 0, 10, 7 }, 0.22f),
        Tune("menu_music", 98, new[] { 0, 3, 7, 10, 7, 3, 5, 2 }, 0.3f),
        Clip("jump", 0.2f, t => Tone(300 + 900 * t, t) * 0.5f * Decay(t, 10)));

    private static AudioClip Clip(string name, float seconds, Func<float, float> wave)
    {
        var samples = new short[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = ToSample(wave(i / (float)Rate));
        return new AudioClip(name, samples, Rate);
    }

    // A bass line with a soft arpeggio above it, eight steps a bar, four bars; loops seamlessly.
    private static AudioClip Tune(string name, float rootHz, int[] steps, float stepSeconds)
    {
        int perStep = (int)(stepSeconds * Rate);
        var samples = new short[perStep * steps.Length * 4];
        for (int bar = 0; bar < 4; bar++)
        {
            for (int s = 0; s < steps.Length; s++)
            {
                float bass = rootHz * MathF.Pow(2, (steps[s] + (bar == 3 ? 5 : 0)) / 12f);
                float lead = bass * 2 * MathF.Pow(2, (s % 3) * 4 / 12f);
                int offset = (bar * steps.Length + s) * perStep;
                for (int i = 0; i < perStep; i++)
                {
                    float t = i / (float)Rate;
                    float v = Square(bass, t) * 0.16f * Decay(t, 4) + Tone(lead, t) * 0.12f * Decay(t, 9);
                    samples[offset + i] = ToSample(v);
                }
            }
        }
        return new AudioClip(name, samples, Rate);
    }

    private static float Tone(float hz, float t) => MathF.Sin(2 * MathF.PI * hz * t);

    private static float Square(float hz, float t) => Tone(hz, t) >= 0 ? 1 : -1;

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    private static float Step(float t, float from) => t >= from ? 1 : 0;

    // Deterministic noise from the sample time, so the clips are the same on every run.
    private static float Noise(float t)
    {
        uint h = (uint)(t * Rate) * 2654435761u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 32768f - 1f;
    }

    private static short ToSample(float v) => (short)(Math.Clamp(v, -1f, 1f) * 28000);
}
