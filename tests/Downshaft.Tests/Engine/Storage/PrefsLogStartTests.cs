using System.Diagnostics;
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>
/// Starting the write-ahead log again flushes its new header to the disk, milliseconds on a busy disk; the store does
/// it itself, at open and on its own thread after a checkpoint, so that a write of the game only ever appends.
/// </summary>
public sealed class PrefsLogStartTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheLogIsStartedAtOpenSoTheFirstWriteOnlyAppends()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add);
        string? started = LogStart();

        prefs.SetInt("Level", 2);

        Assert.NotNull(started);
        Assert.Equal(started, LogStart());
        Assert.Equal(2, prefs.GetInt("Level"));
        // The warm-up at open stores nothing and has nothing to say.
        Assert.False(prefs.HasKey(""));
        Assert.Empty(_log);
    }

    [Fact]
    public void AfterAPauseInTheWritesTheStoresThreadStartsTheLogAgain()
    {
        using var prefs = new Prefs(_folder.Path, _log.Add);
        prefs.SetInt("Level", 2);
        string? before = LogStart();

        var waited = Stopwatch.StartNew();
        while (LogStart() == before && waited.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(20);
        string? again = LogStart();
        prefs.SetInt("Level", 3);

        Assert.NotEqual(before, again);
        Assert.Equal(again, LogStart());
        Assert.Equal(3, prefs.GetInt("Level"));
        Assert.Empty(_log);
    }

    // The log header's checkpoint count and salts, which change each time the log is started again; null without a log.
    private string? LogStart()
    {
        string path = _folder.StoreFile + "-wal";
        if (!File.Exists(path))
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[24];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            ? Convert.ToHexString(header, 12, 12)
            : null;
    }
}
