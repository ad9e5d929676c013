/*
 * Checks SampleBuffer's adding, echoing and mixing, and the pitch of voices rendered into it.
 * Small buffers at low rates are compared with sums worked by hand. The echo and the
 * stretch-by-stretch mix are compared with plainer reference computations, FullLineEcho and a
 * whole render of each part, and must match them exactly, not just closely. Notes, Hits and Echoed
 * are the parts those mixes share, placed around the stretch edges given by Edge and MixSeconds.
 */
using Downshaft.Engine.Audio;

namespace Downshaft.Tests.Engine.Audio;

public sealed class SampleBufferTests
{
    [Fact]
    public void ALoopWrapsWhatRunsPastItsEndAndAPlainBufferDropsIt()
    {
        var loop = new SampleBuffer(10, 1, loops: true);
        var plain = new SampleBuffer(10, 1, loops: false);
        float[] sound = { 1, 2, 3, 4 };

        // From index 8 the halved sound fills 8 and 9 with 0.5 and 1; the loop puts the remaining
        // 1.5 and 2 at 0 and 1, while the plain buffer loses them.
        loop.Add(8, sound, 0.5f);
        plain.Add(8, sound, 0.5f);
        // A negative start wraps too: the 1 lands on index 9 and 2, 3, 4 land on 0 to 2.
        loop.Add(-1, sound, 1f);

        Assert.Equal(new[] { 1.5f + 2, 2 + 3, 4, 0, 0, 0, 0, 0, 0.5f, 1 + 1 }, loop.Samples);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0.5f, 1f }, plain.Samples);
    }

    [Fact]
    public void ALoopsEchoesFromItsEndAreHeardAtItsStart()
    {
        var loop = new SampleBuffer(100, 1, loops: true);
        loop.Samples[90] = 1f;

        // At 100 samples a second the delay is 20 samples, so the click at 90 repeats at 110,
        // which wraps to 10, then at 30, 50, 70 and 90, halving each time.
        loop.Echo(0.2, 0.5f, 1f);

        Assert.Equal(0.5f, loop.Samples[10], 4);
        Assert.Equal(0.25f, loop.Samples[30], 4);
        // The repeats of a full turn round the loop land back on the sound itself.
        Assert.Equal(1f + 0.5f * 0.5f * 0.5f * 0.5f * 0.5f, loop.Samples[90], 4);
    }

    [Theory]
    [InlineData(true, 0.37)]
    [InlineData(false, 0.37)]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.01)]
    public void AnEchoSumsItsRepeatsLikeAFullDelayLine(bool loops, double delaySeconds)
    {
        var buffer = new SampleBuffer(100, 1, loops);
        for (int i = 0; i < buffer.Length; i++)
            buffer.Samples[i] = Synth.Noise(i);
        // Must be computed before the call below, because Echo overwrites the dry samples. The
        // delays come to 37, 100 and 1 samples, so the cases include one as long as the buffer and
        // one of a single sample.
        var expected = FullLineEcho(buffer.Samples, (int)Math.Round(delaySeconds * 100), loops, 0.6f, 0.4f);

        buffer.Echo(delaySeconds, 0.6f, 0.4f);

        Assert.Equal(expected, buffer.Samples);
    }

    [Fact]
    public void EachPartIsRenderedOnSilenceAndMixedAtItsOwnGain()
    {
        var mix = new SampleBuffer(10, 1, loops: true);
        void Click(SampleBuffer part) => part.Add(9, new[] { 1f, 1f }, 1f);

        // Each click wraps from 9 to 0, giving 2 + 3 = 5 at both. If the second part were rendered
        // over the first one's leftovers, it would give 2 + 2 * 3 = 8.
        mix.MixParts((Click, 2f), (Click, 3f));

        Assert.Equal(new[] { 5f, 0, 0, 0, 0, 0, 0, 0, 0, 5f }, mix.Samples);
    }

    private const int MusicRate = 44100;

    // Where a part's first stretch ends, in seconds; the mixes below are longer than two stretches.
    private static readonly double Edge = SampleBuffer.StretchSamples / (double)MusicRate;
    /// <summary>
    /// Has to stay below Edge: static initialisers run in textual order, and Edge would still be
    /// zero if this ran first.
    /// </summary>
    private static readonly double MixSeconds = Edge * 2.4;

    // Notes across the stretches' edges (three single ones released across the first), one note coming back, and
    // notes running past the end.
    private static void Notes(SampleBuffer part)
    {
        var keys = new FmVoice { Ratio = 2f, TremoloDepth = 0.2f };
        var pick = new PluckedString { Brightness = 0.8f };
        foreach (var start in new[] { 0.1, Edge - 0.3, Edge - 0.05, Edge + 0.5, 2 * Edge - 0.03, MixSeconds - 0.3 })
            keys.Play(part, start, 64, 0.4, 0.8f);
        // This note and the next two end 0.06, 0.03 and 0.04 seconds before the edge, so what
        // sounds after their release is what crosses it.
        keys.Play(part, Edge - 0.36, 67, 0.3, 0.5f);
        pick.Play(part, Edge - 0.33, 55, 0.3, 0.5f);
        new SawVoice().Play(part, Edge - 0.34, 48, 0.3, 0.5f);
        pick.Play(part, Edge - 0.01, 45, 0.3, 1f);
        pick.Play(part, 2 * Edge - 0.02, 52, 0.5, 0.7f);
        // Runs 0.45 seconds past the end, so a looping mix has to carry it round to the start and
        // a plain one has to drop it.
        pick.Play(part, MixSeconds - 0.15, 40, 0.6, 1f);
    }

    private static void Hits(SampleBuffer part)
    {
        Drums.Crash(part, Edge - 0.5, 0.5f);
        Drums.Kick(part, 2 * Edge - 0.1, 0.9f);
        Drums.Snare(part, MixSeconds - 0.2, 0.6f);
    }

    /// <summary>
    /// The echo reads back over samples already rendered across the part's length, so this part has
    /// to be passed through MixPart.Whole.
    /// </summary>
    private static void Echoed(SampleBuffer part)
    {
        new SawVoice { VibratoDepth = 0.2f }.Play(part, Edge - 0.2, 60, 0.5, 1f);
        part.Echo(0.3, 0.4f, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMixRenderedAStretchAtATimeIsTheSameAsItsPartsRenderedWholeAndMixedInTurn(bool loops)
    {
        var parts = new (Action<SampleBuffer> Render, float Gain)[] { (Notes, 0.33f), (Echoed, 0.3f), (Hits, 0.9f) };
        var expected = new SampleBuffer(MusicRate, MixSeconds, loops);
        foreach (var (render, gain) in parts)
        {
            var part = new SampleBuffer(MusicRate, MixSeconds, loops);
            render(part);
            // Parts are added in the same order as in the MixParts call, since float sums depend
            // on order and the final comparison is exact.
            expected.Mix(part, gain);
        }
        var mix = new SampleBuffer(MusicRate, MixSeconds, loops);

        mix.MixParts(parts[0], MixPart.Whole(parts[1].Render, parts[1].Gain), parts[2]);

        Assert.Equal(expected.Samples, mix.Samples);
    }

    [Fact]
    public void APartWithAnEffectOverItsLengthMustBeMixedWhole()
    {
        var mix = new SampleBuffer(MusicRate, MixSeconds, loops: true);

        // Echoed is not marked whole here, so its Echo call is refused during the mix. The next
        // line shows that two parts both marked whole are refused as well.
        Assert.Throws<InvalidOperationException>(() => mix.MixParts((Notes, 1f), (Echoed, 1f)));
        Assert.Throws<ArgumentException>(() => mix.MixParts(MixPart.Whole(Echoed, 1f), MixPart.Whole(Notes, 1f)));
    }

    [Theory]
    [InlineData(57f)]
    [InlineData(69f)]
    public void VoicesPlayInTune(float note)
    {
        foreach (Voice voice in new Voice[] { new PluckedString(), new FmVoice() })
        {
            var buffer = new SampleBuffer(44100, 1, loops: false);
            voice.Play(buffer, 0, note, 0.9, 1f);
            // Zero decimals means both frequencies must round to the same whole hertz.
            Assert.Equal(Synth.NoteHz(note), StrongestPeriodHz(buffer.Samples, 44100), 0);
        }
    }

    // The echo as a delay line as long as the buffer holds it: every turn of the line kept whole.
    private static float[] FullLineEcho(float[] dry, int delay, bool loops, float feedback, float wet)
    {
        var line = new float[dry.Length];
        // A loop needs a second lap because on the first one the line's end is still silent when
        // its start reads from it. The second lap finds there what the first one left.
        for (int lap = 0; lap < (loops ? 2 : 1); lap++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                int from = i - delay;
                line[i] = dry[i] + feedback * (from >= 0 ? line[from] : loops ? line[from + dry.Length] : 0f);
            }
        }
        return dry.Select((d, i) => d + wet * (line[i] - d)).ToArray();
    }

    // The frequency whose period best matches the sound with itself, between 50 and 1000 Hz.
    private static float StrongestPeriodHz(float[] x, int rate)
    {
        // Sums products of the sound with itself shifted by lag. With lags up to 882 at a rate of
        // 44100 it reads as far as index 10881, so the buffer must be longer than that.
        double Match(int lag)
        {
            double sum = 0;
            for (int i = 2000; i < 10000; i++)
                sum += x[i] * x[i + lag];
            return sum;
        }
        int best = rate / 1000;
        double bestMatch = Match(best);
        for (int lag = rate / 1000; lag < rate / 50; lag++)
            if (Match(lag) is var m && m > bestMatch)
                (best, bestMatch) = (lag, m);
        // A whole lag is too coarse: at 44100, lag 100 is 441 Hz and 101 is about 436.6. A
        // parabola through the three matches finds the peak between lags; matches of 8, 10 and 9
        // move it by 0.5 * -1 / -3, about 0.17 of a sample.
        double a = Match(best - 1), b = Match(best), c = Match(best + 1);
        return (float)(rate / (best + 0.5 * (a - c) / (a - 2 * b + c)));
    }
}
