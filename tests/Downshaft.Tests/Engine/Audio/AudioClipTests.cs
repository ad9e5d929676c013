/*
 * Counts in "made" how often an AudioClip calls the function that produces its samples, first with
 * four threads asking together, then with MakeSamples called before and after Samples.
 */
using Downshaft.Engine.Audio;

namespace Downshaft.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void AClipMadeOnFirstUseIsMadeOnceWhenManyThreadsAskAtOnce()
    {
        int made = 0;
        // Releases the four tasks only when each has arrived, so they ask for Samples together.
        // The sleep in the factory keeps the first call unfinished while the others ask.
        using var asked = new Barrier(4);
        var clip = new AudioClip("tune", 100, () =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(50);
            return new short[250];
        });
        Assert.Equal(0, made);

        var threads = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(() =>
        {
            asked.SignalAndWait();
            return clip.Samples;
        }, TaskCreationOptions.LongRunning)).ToArray();
        var seen = threads.Select(t => t.Result).ToArray();

        Assert.Equal(1, made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        // 250 samples at 100 a second last 2.5 seconds.
        Assert.Equal(2.5f, clip.Duration);
    }

    [Fact]
    public void SamplesMadeForACallerWhoKeepsThemAreNotKeptByTheClipUntilItsOwnAreMade()
    {
        int made = 0;
        var clip = new AudioClip("tune", 100, () => new short[++made]);

        // Nothing is kept yet, so this runs the factory; Samples then runs it again and keeps that
        // array, which later MakeSamples calls return.
        var handed = clip.MakeSamples();
        var kept = clip.Samples;

        Assert.Equal(2, made);
        Assert.NotSame(handed, kept);
        Assert.Same(kept, clip.MakeSamples());
        Assert.Same(kept, clip.Samples);
        Assert.Equal(2, made);
    }
}
