using Downshaft.Engine.Audio;
using Downshaft.Game.Levels;
using static Downshaft.Engine.Audio.Synth;

namespace Downshaft.Game.Art;

/// <summary>
/// The game's twelve sounds: short effects from tones, sweeps and noise, made at once, and the two looping tunes
/// of the menu and the levels, each made the first time its samples are needed.
/// </summary>
public static class SoundBank
{
    private const int EffectRate = 22050;
    private static readonly Lazy<Sounds> Made = new(Make);

    /// <summary>Every clip of the game, the two tunes last.</summary>
    public static IReadOnlyList<AudioClip> All => Made.Value.List;

    internal static Sounds Clips => Made.Value;

    /// <summary>The clips by their use.</summary>
    internal sealed record Sounds(AudioClip Click, AudioClip Fire, AudioClip Light, AudioClip Lose, AudioClip DeathEnemy,
        AudioClip Money, AudioClip Five, AudioClip Siren, AudioClip Bomb, AudioClip Jump, AudioClip Game, AudioClip Menu)
    {
        public IReadOnlyList<AudioClip> List => new[] { Click, Fire, Light, Lose, DeathEnemy, Money, Five, Siren, Bomb, Jump, Game, Menu };
    }

    /// <summary>The two tunes, the one <paramref name="firstScene"/> plays first (the levels' tune for a level, else
    /// the menu's): the order to make them in ahead of their first use.</summary>
    public static IReadOnlyList<AudioClip> TunesFirstFor(string firstScene)
    {
        var c = Clips;
        return LevelMap.IsLevel(firstScene) ? new[] { c.Game, c.Menu } : new[] { c.Menu, c.Game };
    }

    private static Sounds Make() => new(
        Clip("click", 0.05f, (t, i) => Tone(1400, t) * Decay(t, 60)),
        Clip("fire", 0.18f, (t, i) => (Noise(i) * 0.7f + Tone(180 - 400 * t, t) * 0.5f) * Decay(t, 22)),
        Clip("light", 0.4f, (t, i) => (Noise(i) * 0.5f + Tone(2400, t) * 0.3f * Decay(t, 30)) * Decay(t, 9)),
        Clip("lose", 0.9f, (t, i) => HardSquare(330 - 200 * t, t) * 0.4f * Decay(t, 3)),
        Clip("enemy_down", 0.35f, (t, i) => (HardSquare(520 - 500 * t, t) * 0.35f + Noise(i) * 0.2f) * Decay(t, 10)),
        Clip("coin", 0.25f, (t, i) => Tone(t < 0.07f ? 988 : 1319, t) * 0.6f * Decay(t, 12)),
        Clip("door_500", 0.5f, (t, i) => (Tone(523, t) + Tone(659, t) * From(t, 0.1f) + Tone(784, t) * From(t, 0.2f)) * 0.25f * Decay(t, 5)),
        Clip("siren", 0.5f, (t, i) => HardSquare(880 + 220 * MathF.Sin(t * 25), t) * 0.25f * Decay(t, 4)),
        Clip("bomb", 1.1f, (t, i) => (Noise(i) * 0.9f + Tone(55, t) * 0.6f) * Decay(t, 3.5f)),
        Clip("jump", 0.2f, (t, i) => Tone(300 + 900 * t, t) * 0.5f * Decay(t, 10)),
        new AudioClip("game_music", MusicScore.Rate, GameMusic.Make),
        new AudioClip("menu_music", MusicScore.Rate, MenuMusic.Make));

    // An effect at 85% of full range, less where it would clip, ended by a 5 ms fade so that its last sample
    // meets silence without a click.
    private static AudioClip Clip(string name, float seconds, Func<float, int, float> wave)
    {
        var buffer = new SampleBuffer(EffectRate, seconds, loops: false);
        int n = buffer.Length, fade = EffectRate / 200;
        for (int i = 0; i < n; i++)
            buffer.Samples[i] = wave(i / (float)EffectRate, i) * Math.Min(1f, (n - 1 - i) / (float)fade);
        if (buffer.Peak() * 0.85f > 0.95f)
            buffer.Normalize(0.95f);
        else
            buffer.Normalize(buffer.Peak() * 0.85f);
        return buffer.ToClip(name);
    }

    private static float From(float t, float start) => t >= start ? 1 : 0;
}
