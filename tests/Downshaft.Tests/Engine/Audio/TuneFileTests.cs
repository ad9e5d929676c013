/*
 * Writes tune files into a temporary folder and checks what TuneFile.TryOpen accepts and what the
 * opened reader returns. Most tests call Written to store samples under the shared Key and Rate,
 * then reopen the file, sometimes after spoiling it with Cut or Flip. A file opens only for the
 * key and rate it was written with and only while its contents are intact; otherwise TryOpen gives
 * null. Other tests cover replacing a file that is still open, leftover ".part" files and a folder
 * that cannot be made.
 */
using Downshaft.Engine.Audio;

namespace Downshaft.Tests.Engine.Audio;

public sealed class TuneFileTests : IDisposable
{
    private const string Key = "tune build-1";
    private const int Rate = 44100;
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static short[] Tune(int length) => Enumerable.Range(0, length).Select(i => (short)(Synth.Noise(i) * 32000)).ToArray();

    private string Written(short[] samples)
    {
        var path = _temp.File(Path.Combine("tunes", "tune.tune"));
        TuneFile.Write(path, Key, Rate, samples);
        return path;
    }

    private static short[] ReadInStretches(ISampleReader reader, int stretch)
    {
        var all = new short[reader.Length];
        // The last stretch is cut to what remains: 10,007 samples in stretches of 4096 are read as
        // 4096, 4096 and 1815.
        for (int at = 0; at < all.Length; at += stretch)
            reader.Read(at, all.AsSpan(at, Math.Min(stretch, all.Length - at)));
        return all;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10_007, 4096)]
    [InlineData(100_000, 333)]
    public void WrittenSamplesReadBackTheSameInAnyStretches(int length, int stretch)
    {
        var samples = Tune(length);

        using var file = TuneFile.TryOpen(Written(samples), Key, Rate);

        Assert.NotNull(file);
        Assert.Equal(length, file.Length);
        Assert.Equal(samples, ReadInStretches(file, stretch));
        // No ".part" file may remain beside the finished tune.
        Assert.Empty(Directory.GetFiles(_temp.File("tunes"), "*.part"));
    }

    [Fact]
    public void AMixIsWrittenAsTheSixteenBitSamplesItWouldMakeWhole()
    {
        var mix = new SampleBuffer(Rate, 2.5, loops: true);
        for (int i = 0; i < mix.Length; i++)
            mix.Samples[i] = Synth.Noise(i) * 1.3f;
        var path = _temp.File(Path.Combine("tunes", "mix.tune"));

        // MixSamples hands the mix over through a reader, and the result must equal ToSamples,
        // which converts the whole buffer at once.
        TuneFile.Write(path, Key, Rate, new MixSamples(mix));

        using var file = TuneFile.TryOpen(path, Key, Rate);
        Assert.NotNull(file);
        Assert.Equal(mix.ToSamples(), ReadInStretches(file, 10_000));
    }

    /// <summary>
    /// The offsets rely on the file ADamagedFileIsNotOpened writes: 5000 samples of two bytes at
    /// the very end, with the hash ending on the byte before them. The count starts at 8 + 4 + 12 +
    /// 4 = 28, taking one byte for each character of Key. Changing the key's characters, the sample
    /// count or the file layout means revisiting them. Appending "xx" adds two bytes, exactly one
    /// sample.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "cut short", path => Cut(path, new FileInfo(path).Length - 1) },
        { "cut inside its header", path => Cut(path, 20) },
        { "empty", path => Cut(path, 0) },
        { "a sample changed", path => Flip(path, new FileInfo(path).Length - 100) },
        { "its hash changed", path => Flip(path, new FileInfo(path).Length - 2 * 5000 - 1) },
        { "its count changed", path => Flip(path, 8 + 4 + Key.Length + 4) },
        { "one sample more", path => File.AppendAllText(path, "xx") },
        { "not a tune file", path => File.WriteAllText(path, "RIFF....WAVEfmt and more than a header's worth of text, so that only what it says rejects it") },
        { "missing", File.Delete },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsNotOpened(string damage, Action<string> spoil)
    {
        var path = Written(Tune(5000));

        spoil(path);

        // The damage's name is passed as the message, so a failure says which case was opened.
        Assert.True(TuneFile.TryOpen(path, Key, Rate) is null, damage);
    }

    [Theory]
    [InlineData("tune build-2", Rate)]
    [InlineData("other build-1", Rate)]
    [InlineData("tune build-1 ", Rate)]
    [InlineData(Key, 22050)]
    public void AFileOfAnotherTuneBuildOrRateIsNotOpened(string key, int rate)
    {
        var path = Written(Tune(5000));

        Assert.Null(TuneFile.TryOpen(path, key, rate));
        // Opening with the right key and rate shows that the refusal came from the arguments and
        // left the file usable.
        using var right = TuneFile.TryOpen(path, Key, Rate);
        Assert.NotNull(right);
    }

    [Fact]
    public void WritingOverAnOpenFileLeavesTheOpenOneReadingItsOwnSamples()
    {
        var first = Tune(5000);
        // The complement differs from the original at every sample and still fits in a short, so a
        // read from the wrong version cannot match.
        var second = first.Select(s => (short)~s).ToArray();
        var path = Written(first);
        using var open = TuneFile.TryOpen(path, Key, Rate)!;

        TuneFile.Write(path, Key, Rate, second);

        Assert.Equal(first, ReadInStretches(open, 4096));
        using var reopened = TuneFile.TryOpen(path, Key, Rate)!;
        Assert.Equal(second, ReadInStretches(reopened, 4096));
    }

    [Fact]
    public void APartLeftByAKilledWriteIsRemovedOnceStaleAndOneBeingWrittenIsLeft()
    {
        var folder = _temp.File("tunes");
        var stale = _temp.Write(Path.Combine("tunes", "tune.tune.0123.part"), "half a tune");
        var fresh = _temp.Write(Path.Combine("tunes", "tune.tune.4567.part"), "a tune being written");
        var other = _temp.Write(Path.Combine("tunes", "other.tune.89ab.part"), "another tune's");
        // Only age separates "stale" from "fresh", and only the tune's name separates it from
        // "other", which is just as old but must survive.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddHours(-1));

        TuneFile.Write(Path.Combine(folder, "tune.tune"), Key, Rate, Tune(10));

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void AFolderThatCannotBeMadeFailsTheWriteWithAnIoError()
    {
        var blocker = _temp.Write("data", "a file where the folder should be");

        // The path runs through an existing file, so the folder cannot be created. ThrowsAny also
        // accepts exceptions derived from IOException.
        Assert.ThrowsAny<IOException>(() => TuneFile.Write(Path.Combine(blocker, "tunes", "tune.tune"), Key, Rate, Tune(10)));
    }

    private static void Cut(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Open);
        stream.SetLength(length);
    }

    /// <summary>
    /// Changes one byte and keeps the length. XOR with a nonzero value always alters the byte, and
    /// the position is set back because reading moved it on. The offset must lie inside the file.
    /// </summary>
    private static void Flip(string path, long at)
    {
        using var stream = new FileStream(path, FileMode.Open);
        stream.Position = at;
        int b = stream.ReadByte();
        stream.Position = at;
        stream.WriteByte((byte)(b ^ 0x5A));
    }
}
