/*
 * Checks that TuneStore makes a tune once, keeps it in a file for its build and plays it from
 * there later, and that a bad or unwritable file still yields the right samples. The tests build
 * clips whose maker counts its runs in _made, ask a store for a reader, and compare what it reads
 * with the same samples worked out again. A second store on the same folder, given a new clip,
 * plays the part of a later run of the program.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Desktop;

public sealed class TuneStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private int _made;

    public void Dispose() => _temp.Dispose();

    private string Folder => _temp.File("tunes");

    /// <summary>
    /// The result depends only on index and seed, so the expected array can be worked out again.
    /// Sample 0 with seed 7 is sample 7 with seed 0, which keeps tunes with different seeds apart.
    /// </summary>
    private static short[] Samples(int length, int seed) =>
        Enumerable.Range(0, length).Select(i => (short)(Synth.Noise(i + seed) * 30000)).ToArray();

    // A tune made on first use, as the game's are, counting how often it is made.
    private AudioClip Tune(string name = "tune", int seed = 0) => new(name, 100, () =>
    {
        // Counted atomically, as a store that prepares tunes may run the maker away from the
        // test's own thread.
        Interlocked.Increment(ref _made);
        return Samples(1000, seed);
    });

    private static short[] All(ISampleReader reader)
    {
        var all = new short[reader.Length];
        reader.Read(0, all);
        return all;
    }

    [Fact]
    public void ATuneIsMadeOnceAndLaterStoresPlayItFromItsFileWithoutMakingItOrHoldingIt()
    {
        var tune = Tune();
        using (var first = new TuneStore(Folder, "build-1", [tune]))
        {
            Assert.Equal(Samples(1000, 0), All(first.ReaderFor(tune)));
            Assert.True(File.Exists(first.PathOf(tune)));
        }
        Assert.Equal(1, _made);

        // A new clip, so that samples still held by the first one cannot pass for a read from the
        // file.
        var again = Tune();
        using var later = new TuneStore(Folder, "build-1", [again]);
        var reader = later.ReaderFor(again);

        Assert.IsType<TuneFile>(reader);
        Assert.Equal(Samples(1000, 0), All(reader));
        Assert.Equal(1, _made);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a sample changed")]
    [InlineData("made by another build")]
    public void AFileThatIsDamagedOrOfAnotherBuildIsMadeAgainAndReplaced(string damage)
    {
        var tune = Tune();
        string path;
        using (var first = new TuneStore(Folder, "build-1", [tune]))
        {
            _ = first.ReaderFor(tune);
            path = first.PathOf(tune);
        }
        var bytes = File.ReadAllBytes(path);
        if (damage == "cut short")
            File.WriteAllBytes(path, bytes[..^7]);
        else if (damage == "a sample changed")
        {
            // Flips one bit near the end and leaves the length as it was, so only a check of the
            // content can notice the change.
            bytes[^10] ^= 0x40;
            File.WriteAllBytes(path, bytes);
        }
        string build = damage == "made by another build" ? "build-2" : "build-1";

        var again = Tune();
        using (var later = new TuneStore(Folder, build, [again]))
            Assert.Equal(Samples(1000, 0), All(later.ReaderFor(again)));
        var third = Tune();
        using (var last = new TuneStore(Folder, build, [third]))
            Assert.IsType<TuneFile>(last.ReaderFor(third));

        // The first store makes the tune once and the second once more. A count of three would
        // mean the replacement was not kept or not accepted by the last store.
        Assert.Equal(2, _made);
    }

    [Theory]
    [InlineData("the data folder is a file")]
    [InlineData("the tune's file is a folder")]
    public void AFileThatCannotBeWrittenStillGivesTheMusicFromMemory(string fault)
    {
        string folder = Folder;
        // Two ways to make the write fail: a file where a parent folder is needed, so the folder
        // cannot be created, or a folder already sitting at the path of the tune's file.
        if (fault == "the data folder is a file")
            folder = Path.Combine(_temp.Write("data", "a file where the data folder should be"), "tunes");
        else
            Directory.CreateDirectory(Path.Combine(Folder, "tune.tune"));
        var tune = Tune();

        using var store = new TuneStore(folder, "build-1", [tune]);

        Assert.IsType<MemorySamples>(store.ReaderFor(tune));
        Assert.Equal(Samples(1000, 0), All(store.ReaderFor(tune)));
        // ReaderFor was called twice, so a count of one shows that the second call reused the
        // samples made by the first.
        Assert.Equal(1, _made);
    }

    [Fact]
    public void ANamedPipeInATunesPlaceIsNeverOpenedTheTuneIsMadeAgainInItsPlaceWithOneLine()
    {
        var tune = Tune();
        var said = new List<string>();
        using var store = new TuneStore(Folder, "build-1", [tune], said.Add);
        NamedPipe.Make(store.PathOf(tune));

        // Opening a pipe can wait for a writer that never comes, so a store that opened it would
        // hang here instead of failing a comparison.
        Assert.Equal(Samples(1000, 0), NamedPipe.Within(() => All(store.ReaderFor(tune))));

        Assert.Contains("named pipe", Assert.Single(said));
        Assert.Equal(FileKind.Regular, FileKinds.Of(store.PathOf(tune)));
    }

    [Fact]
    public void EachTuneHasItsOwnFileAndAClipThatIsNoTuneIsReadFromItsSamples()
    {
        var (a, b) = (Tune("a", 0), Tune("b", 7));
        var effect = new AudioClip("click", Samples(50, 3), 100);
        using var store = new TuneStore(Folder, "build-1", [a, b]);

        // Asked for in the reverse of the list's order and with different seeds, so a mix-up of
        // the two files would show as wrong samples.
        Assert.Equal(Samples(1000, 7), All(store.ReaderFor(b)));
        Assert.Equal(Samples(1000, 0), All(store.ReaderFor(a)));
        Assert.Equal(Samples(50, 3), All(store.ReaderFor(effect)));
        Assert.Equal(["a.tune", "b.tune"], Directory.GetFiles(Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task PreparingGetsTheFirstTuneReadyAtOnceAndTheOthersOnlyOnceTheGateOpens()
    {
        var (first, second) = (Tune("first", 0), Tune("second", 1));
        var gate = new TaskCompletionSource();
        using var store = new TuneStore(Folder, "build-1", [first, second]);

        var preparing = store.Prepare(gate.Task);
        SpinWait.SpinUntil(() => File.Exists(store.PathOf(first)), TimeSpan.FromSeconds(10));
        // The wait above ends as soon as the first file exists. This pause gives a store that
        // ignores the gate time to write the second file too early and be caught.
        Thread.Sleep(50);

        Assert.True(File.Exists(store.PathOf(first)));
        Assert.False(File.Exists(store.PathOf(second)));
        gate.SetResult();
        await preparing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(File.Exists(store.PathOf(second)));
        Assert.Equal(2, _made);
    }

    [Fact]
    public void ATuneAskedForBeforeItsTurnIsGotReadyByTheThreadThatAsks()
    {
        var (first, second) = (Tune("first", 0), Tune("second", 1));
        using var store = new TuneStore(Folder, "build-1", [first, second]);
        // This gate never opens, so the preparing task cannot reach the second tune and the read
        // below has to get it ready itself.
        _ = store.Prepare(new TaskCompletionSource().Task);

        Assert.Equal(Samples(1000, 1), All(store.ReaderFor(second)));
    }
}
