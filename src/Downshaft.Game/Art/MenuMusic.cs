using Downshaft.Engine.Audio;
using static Downshaft.Game.Art.MusicScore;

namespace Downshaft.Game.Art;

/// <summary>
/// The menu's tune: a slow, swung noir piece in D minor, 16 bars at 92 beats a minute (about 42 seconds) that
/// loops without a seam. A walking upright bass, brushes and ride cymbal, electric-piano chords and a vibraphone
/// melody with a soft echo.
/// </summary>
internal static class MenuMusic
{
    private const int Bars = 16;
    private static readonly Meter Meter = new(92f, 4, swing: 0.64f);

    // Rootless voicings, one chord a bar: Dm9, Gm9, Em7b5, A7b9 and Bbmaj7.
    private static readonly int[] Dm9 = { 53, 57, 60, 64 }, Gm9 = { 53, 57, 58, 62 }, Em7b5 = { 55, 58, 62, 64 };
    private static readonly int[] A7b9 = { 55, 58, 61, 64 }, Bbmaj7 = { 57, 58, 62, 65 };
    private static readonly int[][] Chords =
    {
        Dm9, Dm9, Gm9, Gm9, Em7b5, A7b9, Dm9, Dm9, Bbmaj7, Bbmaj7, Gm9, Gm9, Em7b5, A7b9, Dm9, A7b9,
    };

    // A walking line, four quarter notes a bar, each bar leading into the next (the last one back to the first).
    private static readonly int[][] Walk =
    {
        new[] { 38, 40, 41, 45 }, new[] { 48, 45, 41, 42 }, new[] { 43, 46, 50, 46 }, new[] { 45, 43, 38, 41 },
        new[] { 40, 43, 46, 43 }, new[] { 45, 43, 40, 37 }, new[] { 38, 41, 45, 41 }, new[] { 38, 40, 36, 35 },
        new[] { 34, 38, 41, 45 }, new[] { 46, 45, 41, 44 }, new[] { 43, 38, 41, 46 }, new[] { 50, 46, 43, 41 },
        new[] { 40, 34, 38, 40 }, new[] { 33, 40, 43, 37 }, new[] { 38, 33, 38, 41 }, new[] { 33, 37, 40, 39 },
    };

    private static IEnumerable<Note> Melody() => new[]
    {
        Bar(0, (1.5, 0.5, 69), (2, 1, 74), (3, 1, 77)),
        Bar(1, (0, 2.5, 76), (3, 0.5, 74), (3.5, 0.5, 72)),
        Bar(2, (0, 1.5, 70), (1.5, 0.5, 69), (2, 2, 74)),
        Bar(3, (0, 0.5, 72), (0.5, 0.5, 70), (1, 3, 69)),
        Bar(4, (0, 1, 67), (1, 0.5, 70), (1.5, 2.5, 74)),
        Bar(5, (0, 1, 73), (1, 1, 70), (2, 1, 67), (3, 1, 64)),
        Bar(6, (0, 3, 65), (3.5, 0.5, 69)),
        Bar(7, (0, 2, 62), (2.5, 0.5, 65), (3, 0.5, 67), (3.5, 0.5, 69)),
        Bar(8, (0, 1.5, 81), (1.5, 0.5, 77), (2, 2, 74)),
        Bar(9, (0, 0.5, 77), (0.5, 0.5, 76), (1, 1, 74), (2, 2, 69)),
        Bar(10, (0, 1, 70), (1, 0.5, 74), (1.5, 0.5, 77), (2, 2, 81)),
        Bar(11, (0, 1, 79), (1, 1, 77), (2, 1.5, 74), (3.5, 0.5, 76)),
        Bar(12, (0, 2, 79), (2, 0.5, 76), (2.5, 0.5, 74), (3, 1, 70)),
        Bar(13, (0, 1.5, 73), (1.5, 0.5, 76), (2, 1, 79), (3, 1, 82)),
        Bar(14, (0, 3.5, 81), (3.5, 0.5, 77)),
        Bar(15, (0, 1, 76), (1, 1, 73), (2, 1, 70), (3, 0.5, 69), (3.5, 0.5, 64)),
    }.SelectMany(n => n);

    /// <summary>Synthesizes the loop's mix, at <see cref="MusicScore.Rate"/>.</summary>
    public static SampleBuffer Make()
    {
        double length = Meter.BarsSeconds(Bars);
        var mix = new SampleBuffer(Rate, length, loops: true);
        mix.MixParts((Bass, 0.33f), (Piano, 0.12f), MixPart.Whole(Vibes, 0.3f), (Kit, 0.9f));
        mix.RemoveOffset();
        mix.Normalize(0.89f);
        return mix;
    }

    private static void Bass(SampleBuffer bass)
    {
        var upright = new PluckedString { Brightness = 0.2f, Sustain = 0.994f, Release = 0.06f };
        var body = new FmVoice { Ratio = 1f, Index = 0.4f, IndexFall = 6f, Fall = 2.5f, Attack = 0.01f };
        var line = Enumerable.Range(0, Bars).SelectMany(bar => Line(bar, 1, Walk[bar]));
        Play(Meter, line, (start, seconds, pitch) =>
        {
            upright.Play(bass, start, pitch, seconds * 0.9, 1f);
            body.Play(bass, start, pitch, seconds * 0.9, 0.6f);
        });
    }

    // The chords fall on the beat and on the "and" of two in even bars, and late in odd bars.
    private static void Piano(SampleBuffer piano)
    {
        var keys = new FmVoice { Ratio = 1f, Index = 1.8f, IndexFall = 5f, Fall = 1.6f, Release = 0.15f, TremoloDepth = 0.15f, TremoloHz = 4.5f };
        var hits = Enumerable.Range(0, Bars).SelectMany(bar => bar % 2 == 0
            ? Chord(bar, 0, 0.8, Chords[bar]).Concat(Chord(bar, 1.5, 1, Chords[bar]))
            : Chord(bar, 1, 0.5, Chords[bar]).Concat(Chord(bar, 2.5, 1.5, Chords[bar])));
        Play(Meter, hits, (start, seconds, pitch) => keys.Play(piano, start, pitch, seconds, 1f));
    }

    private static void Vibes(SampleBuffer vibes)
    {
        var bars = new FmVoice { Ratio = 4f, Index = 1.1f, IndexFall = 9f, Fall = 0.9f, Release = 0.3f, TremoloDepth = 0.3f, TremoloHz = 5.2f };
        Play(Meter, Melody(), (start, seconds, pitch) => bars.Play(vibes, start, pitch, seconds, 1f));
        vibes.Echo(Meter.BeatSeconds * 0.75, 0.32f, 0.35f);
    }

    private static void Kit(SampleBuffer kit)
    {
        double beat = Meter.BeatSeconds;
        for (int bar = 0; bar < Bars; bar++)
        {
            foreach (var (at, level) in RidePattern)
                Drums.Ride(kit, Meter.Seconds(bar, at), level * 0.5f);
            Drums.Brush(kit, Meter.Seconds(bar, 0), beat * 2, 0.22f);
            Drums.Brush(kit, Meter.Seconds(bar, 2), beat * 2, 0.18f);
            Drums.Snare(kit, Meter.Seconds(bar, 1), 0.1f);
            Drums.Snare(kit, Meter.Seconds(bar, 3), 0.12f);
            Drums.ClosedHat(kit, Meter.Seconds(bar, 1), 0.22f);
            Drums.ClosedHat(kit, Meter.Seconds(bar, 3), 0.22f);
            Drums.Kick(kit, Meter.Seconds(bar, 0), 0.45f);
            if (bar % 2 == 1)
                Drums.Kick(kit, Meter.Seconds(bar, 2.5), 0.3f);
            if (bar % 4 == 3)
                Drums.Rim(kit, Meter.Seconds(bar, 3), 0.35f);
        }
    }

    // The ride's swing figure, louder on two and four.
    private static readonly (double At, float Level)[] RidePattern = { (0, 0.7f), (1, 1f), (1.5, 0.55f), (2, 0.7f), (3, 1f), (3.5, 0.55f) };
}
