/*
 * Checks the samples that MusicFeed hands out chunk by chunk. Fill writes the next chunk and
 * returns true, or returns false once the channel should end, and the feed keeps its position
 * between calls. For looped tunes the Feed helper collects the chunks and Looped works out the
 * expected samples by plain modulo. FailingSamples plays a reader that breaks in the middle of a
 * tune.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Audio;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Desktop;

public sealed class MusicFeedTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    public static TheoryData<string> Tunes => new() { "menu_music", "game_music" };

    // What the stream plays of a tune played from its whole samples in memory, as it did before the tunes had files.
    private static short[] Looped(short[] samples, int total)
    {
        var played = new short[total];
        for (int i = 0; i < total; i++)
            played[i] = samples[i % samples.Length];
        return played;
    }

    private static short[] Feed(MusicFeed feed, int chunks, int chunkLength)
    {
        var played = new short[chunks * chunkLength];
        for (int c = 0; c < chunks; c++)
            Assert.True(feed.Fill(played.AsSpan(c * chunkLength, chunkLength)));
        return played;
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void ATunePlayedFromItsFileIsTheWholeTuneLoopedBitForBit(string name)
    {
        var tune = SoundBank.All.Single(c => c.Name == name);
        // The first store puts the tune on disk and is closed again. The second one, made with the
        // same arguments, must then read it from the file, which the type check confirms.
        using (var making = new TuneStore(_temp.Path, "test", [tune]))
            _ = making.ReaderFor(tune);
        using var store = new TuneStore(_temp.Path, "test", [tune]);
        var file = store.ReaderFor(tune);
        Assert.IsType<TuneFile>(file);
        const int chunk = 4096;
        // This comes to more than twice the length of the tune, so the loop passes its seam at
        // least twice.
        int chunks = tune.Samples.Length * 2 / chunk + 3;

        var played = Feed(new MusicFeed(file, loop: true), chunks, chunk);

        Assert.Equal(Looped(tune.Samples, chunks * chunk), played);
    }

    [Fact]
    public void ATunePlayedOnceEndsInSilenceAndStopsOnceTheStreamsTwoBuffersHavePlayedItOut()
    {
        short[] samples = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        var feed = new MusicFeed(new MemorySamples(samples), loop: false);
        var chunk = new short[4];

        var played = new List<short[]>();
        // Ten samples in chunks of four: the third chunk is filled up with two zeros, and two
        // silent chunks follow before Fill returns false. Each call reuses the chunk, hence the
        // copy.
        while (feed.Fill(chunk))
            played.Add(chunk.ToArray());

        Assert.Equal(new short[][] { [1, 2, 3, 4], [5, 6, 7, 8], [9, 10, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0] }, played);
    }

    /// <summary>
    /// The seam falls inside a chunk, exactly at its end, and more than once in one chunk: three
    /// samples in a chunk of eight play 1 2 3 1 2 3 1 2.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(10, 10)]
    [InlineData(3, 8)]
    public void ALoopRunsItsLastSampleIntoItsFirstWhateverTheChunkLength(int length, int chunkLength)
    {
        var samples = Enumerable.Range(1, length).Select(i => (short)i).ToArray();

        var played = Feed(new MusicFeed(new MemorySamples(samples), loop: true), 7, chunkLength);

        Assert.Equal(Looped(samples, 7 * chunkLength), played);
    }

    // Reads like a file whose disk fails once the player is some way into the tune.
    private sealed class FailingSamples(int readable) : ISampleReader
    {
        public int Length => 100;

        public void Read(int position, Span<short> into)
        {
            // With 8 readable samples, reads of 4 at positions 0 and 4 succeed and the one at 8
            // throws, since 8 + 4 is above 8.
            if (position + into.Length > readable)
                throw new IOException("Input/output error");
            into.Fill(1);
        }

        public void Dispose()
        {
        }
    }

    [Fact]
    public void ATuneThatCanNoLongerBeReadEndsTheChannelAndSaysWhy()
    {
        var feed = new MusicFeed(new FailingSamples(readable: 8), loop: true);
        var chunk = new short[4];

        Assert.True(feed.Fill(chunk));
        Assert.True(feed.Fill(chunk));
        Assert.Null(feed.Failure);
        Assert.False(feed.Fill(chunk));
        Assert.Equal("Input/output error", feed.Failure);
        // The end is final: a further call must not start the tune again.
        Assert.False(feed.Fill(chunk));
    }
}
