using Downshaft.Engine.Audio;
using static Downshaft.Game.Art.MusicScore;

namespace Downshaft.Game.Art;

/// <summary>
/// The levels' tune: a driving spy chase in E minor, 24 bars at 150 beats a minute (38.4 seconds) that loops
/// without a seam. A picked bass riff with chromatic turns, a tight kit, a low twangy guitar with tremolo and
/// echo, a dark pad, and a brass section that takes over the melody in the last third.
/// </summary>
internal static class GameMusic
{
    private const int Bars = 24;
    private static readonly Meter Meter = new(150f);

    // Chord roots, one a bar: three eight-bar sections, the last one climbing to the turnaround.
    private const int E = 40, C = 36, A = 33, B = 35, G = 43;
    private static readonly int[] Roots =
    {
        E, E, C, C, A, A, B, B,
        E, E, C, C, A, A, B, B,
        E, G, C, B, E, G, A, B,
    };

    // Close voicings around the guitar's middle register for the stabs and the pad.
    private static int[] Voicing(int root) => root switch
    {
        E => new[] { 52, 55, 59 },
        C => new[] { 52, 55, 60 },
        A => new[] { 52, 57, 60 },
        G => new[] { 50, 55, 59 },
        _ => new[] { 51, 54, 57, 59 },
    };

    private static IEnumerable<Note> Twang() => new[]
    {
        Bar(6, (0, 1, 71), (1, 1, 70), (2, 2, 69)),
        Bar(7, (0, 1, 66), (1, 1, 63), (2, 2, 59)),
        Bar(8, (0, 1.5, 71), (1.5, 0.5, 72), (2, 1, 71), (3, 0.5, 69), (3.5, 0.5, 67)),
        Bar(9, (0, 3, 64), (3, 0.5, 66), (3.5, 0.5, 67)),
        Bar(10, (0, 1.5, 72), (1.5, 0.5, 74), (2, 1, 72), (3, 0.5, 71), (3.5, 0.5, 69)),
        Bar(11, (0, 2, 67), (2, 1, 66), (3, 1, 64)),
        Bar(12, (0, 1, 69), (1, 0.5, 72), (1.5, 0.5, 76), (2, 1.5, 74), (3.5, 0.5, 72)),
        Bar(13, (0, 1, 71), (1, 1, 69), (2, 1, 67), (3, 1, 64)),
        Bar(14, (0, 1.5, 75), (1.5, 0.5, 74), (2, 1, 71), (3, 1, 66)),
        Bar(15, (0, 2, 63), (2, 0.5, 66), (2.5, 0.5, 69), (3, 1, 71)),
    }.SelectMany(n => n);

    private static IEnumerable<Note> Horns() => new[]
    {
        Bar(16, (0, 0.5, 76), (0.5, 0.5, 76), (1, 1, 79), (2.5, 1.5, 78)),
        Bar(17, (0, 2, 74), (2, 0.5, 71), (2.5, 1.5, 74)),
        Bar(18, (0, 0.5, 76), (0.5, 0.5, 76), (1, 1, 79), (2, 0.5, 81), (2.5, 1.5, 79)),
        Bar(19, (0, 3, 78), (3, 0.5, 75), (3.5, 0.5, 78)),
        Bar(20, (0, 0.5, 79), (0.5, 0.5, 78), (1, 1, 76), (2, 2, 71)),
        Bar(21, (0, 1, 74), (1, 1, 79), (2, 2, 83)),
        Bar(22, (0, 1.5, 84), (1.5, 0.5, 83), (2, 1, 81), (3, 1, 76)),
        Bar(23, (0, 2, 75), (2, 0.5, 78), (2.5, 0.5, 81), (3, 1, 83)),
    }.SelectMany(n => n);

    /// <summary>Synthesizes the loop's mix, at <see cref="MusicScore.Rate"/>.</summary>
    public static SampleBuffer Make()
    {
        double length = Meter.BarsSeconds(Bars);
        var mix = new SampleBuffer(Rate, length, loops: true);
        mix.MixParts((Bass, 0.33f), MixPart.Whole(Guitar, 0.8f), (Pad, 0.08f), (Brass, 0.32f), (Kit, 0.5f));
        mix.RemoveOffset();
        mix.Normalize(0.89f);
        return mix;
    }

    // Eighths: root, root, fifth, root, seventh, root, fifth, then a step into the next bar's root (a flat fifth
    // when the chord stays).
    private static IEnumerable<Note> Riff(int bar, int shift)
    {
        int r = Roots[bar], next = Roots[(bar + 1) % Bars];
        int turn = next == r ? r + 6 : next - 1;
        return Line(bar, 0.5, r + shift, r + shift, r + 7 + shift, r + shift, r + 10 + shift, r + shift, r + 7 + shift, turn + shift);
    }

    private static void Bass(SampleBuffer bass)
    {
        var picked = new PluckedString { Brightness = 0.45f, Sustain = 0.992f, Release = 0.03f };
        var sub = new FmVoice { Ratio = 1f, Index = 0.8f, IndexFall = 12f, Fall = 4f, Attack = 0.003f, Release = 0.03f };
        Play(Meter, Enumerable.Range(0, Bars).SelectMany(bar => Riff(bar, 0)), (start, seconds, pitch) =>
        {
            picked.Play(bass, start, pitch, seconds * 0.8, 1f);
            sub.Play(bass, start, pitch, seconds * 0.8, 0.5f);
        });
    }

    // Muted offbeat chops in the first section, the low twangy melody in the second, and the riff an octave up
    // under the horns in the third.
    private static void Guitar(SampleBuffer guitar)
    {
        var twang = new PluckedString { Brightness = 0.75f, Sustain = 0.998f, Release = 0.08f, TremoloDepth = 0.35f, TremoloHz = 6.5f };
        var muted = new PluckedString { Brightness = 0.7f, Sustain = 0.95f, Release = 0.02f };
        var chops = Enumerable.Range(0, 6).SelectMany(bar =>
            new[] { 0.5, 1.5, 2.5, 3.5 }.SelectMany(beat => Chord(bar, beat, 0.15, Voicing(Roots[bar]))));
        Play(Meter, chops, (start, seconds, pitch) => muted.Play(guitar, start, pitch, seconds, 0.35f));
        Play(Meter, Twang(), (start, seconds, pitch) => twang.Play(guitar, start, pitch - 12, seconds, 1f));
        Play(Meter, Enumerable.Range(16, 8).SelectMany(bar => Riff(bar, 12)),
            (start, seconds, pitch) => muted.Play(guitar, start, pitch, seconds * 0.7, 0.45f));
        guitar.Echo(Meter.BeatSeconds * 0.75, 0.3f, 0.3f);
    }

    // A dark held chord under the first section, for suspense.
    private static void Pad(SampleBuffer pad)
    {
        var strings = new SawVoice { Cutoff = 700f, CutoffAttack = 900f, FilterFall = 1f, Attack = 0.4f, Release = 0.5f, Detune = 0.12f };
        var held = Enumerable.Range(0, 8).SelectMany(bar => Chord(bar, 0, 4, Voicing(Roots[bar])));
        Play(Meter, held, (start, seconds, pitch) => strings.Play(pad, start, pitch, seconds, 1f));
    }

    // Stabs on the downbeats of the second section, then the melody in octaves.
    private static void Brass(SampleBuffer brass)
    {
        var stab = new SawVoice { Cutoff = 600f, CutoffAttack = 4200f, FilterFall = 14f, Attack = 0.008f, Release = 0.06f, Resonance = 0.3f };
        var horn = new SawVoice { Cutoff = 1400f, CutoffAttack = 3600f, FilterFall = 5f, Attack = 0.03f, Release = 0.1f, VibratoDepth = 0.12f };
        var stabs = new[] { 8, 10, 12, 14 }.SelectMany(bar => Chord(bar, 0, 0.3, Voicing(Roots[bar])))
            .Concat(Chord(15, 3.5, 0.3, Voicing(B)));
        Play(Meter, stabs, (start, seconds, pitch) => stab.Play(brass, start, pitch + 12, seconds, 1.25f));
        Play(Meter, Horns(), (start, seconds, pitch) =>
        {
            horn.Play(brass, start, pitch - 12, seconds, 1f);
            horn.Play(brass, start, pitch, seconds, 0.35f);
        });
    }

    private static void Kit(SampleBuffer kit)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            bool last = bar >= 16;
            foreach (var beat in last ? new[] { 0, 1.5, 2, 3.5 } : new[] { 0, 2, 2.5 })
                Drums.Kick(kit, Meter.Seconds(bar, beat), 0.9f);
            Drums.Snare(kit, Meter.Seconds(bar, 1), 0.6f);
            if (bar % 8 != 7)
                Drums.Snare(kit, Meter.Seconds(bar, 3), 0.6f);
            for (int eighth = 0; eighth < 8; eighth++)
                if (!(bar >= 8 && eighth == 7 && bar % 2 == 1))
                    Drums.ClosedHat(kit, Meter.Seconds(bar, eighth * 0.5), eighth % 2 == 0 ? 0.22f : 0.32f);
            if (bar >= 8 && bar % 2 == 1)
                Drums.OpenHat(kit, Meter.Seconds(bar, 3.5), 0.25f);
            if (bar % 8 == 0)
                Drums.Crash(kit, Meter.Seconds(bar, 0), 0.35f);
            if (bar % 8 == 7)
                Fill(kit, bar);
        }
    }

    // The end of each section: toms down the kit, and a snare roll before the loop comes round.
    private static void Fill(SampleBuffer kit, int bar)
    {
        if (bar == Bars - 1)
        {
            for (int i = 0; i < 8; i++)
                Drums.Snare(kit, Meter.Seconds(bar, 2 + i * 0.25), 0.25f + i * 0.06f);
            return;
        }
        int[] toms = { 50, 47, 43, 40 };
        for (int i = 0; i < toms.Length; i++)
            Drums.Tom(kit, Meter.Seconds(bar, 3 + i * 0.25), toms[i], 0.7f);
    }
}
