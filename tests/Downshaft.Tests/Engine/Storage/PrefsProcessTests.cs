/*
 * Runs probe processes and parallel tasks against one store file, then opens the store afresh and
 * compares what it reads with what was written. A probe is first awaited with WaitReady and then
 * released with Go, so the test controls when its writing starts. The store's log lines are
 * gathered in a list that must still be empty at the end.
 */
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>The store shared with other processes: killed writers and simultaneous writers.</summary>
public sealed class PrefsProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(400)]
    public void WriterKilledRightAfterAWriteLosesNothing(int acknowledged)
    {
        // A million keys are far more than the test waits for, so the probe is still writing when
        // it is killed.
        using (var probe = ProbeProcess.Start(_folder.Path, "K", 1_000_000))
        {
            probe.WaitReady();
            probe.Go();
            for (int i = 1; i <= acknowledged; i++)
                Assert.Equal("written K" + i, probe.ReadLine());
            // Kill returns after the process has exited, so its error lines are complete and it no
            // longer holds the store that is opened below.
            probe.Kill();
            Assert.Empty(probe.Errors);
        }

        using var prefs = new Prefs(_folder.Path, _log.Add);
        for (int i = 1; i <= acknowledged; i++)
            Assert.Equal(i, prefs.GetInt("K" + i));
        Assert.Empty(_log);
    }

    [Fact]
    public void ProcessesWritingAtOnceLoseNothing()
    {
        const int Count = 1500;
        using var first = ProbeProcess.Start(_folder.Path, "A", Count);
        using var second = ProbeProcess.Start(_folder.Path, "B", Count);
        // Both probes have the store open before either is released, so their writes can overlap
        // with each other and with the T keys.
        first.WaitReady();
        second.WaitReady();
        using (var prefs = new Prefs(_folder.Path, _log.Add))
        {
            first.Go();
            second.Go();
            for (int i = 1; i <= Count; i++)
                prefs.SetInt("T" + i, i);
        }

        Assert.Equal((0, "done"), first.WaitForEnd());
        Assert.Equal((0, "done"), second.WaitForEnd());
        Assert.Empty(first.Errors);
        Assert.Empty(second.Errors);

        using var reopened = new Prefs(_folder.Path, _log.Add);
        foreach (string prefix in new[] { "A", "B", "T" })
        {
            for (int i = 1; i <= Count; i++)
                Assert.Equal(i, reopened.GetInt(prefix + i));
        }

        Assert.Empty(_log);
    }

    [Fact]
    public async Task StoresOpeningANewFileAtOnceAllWork()
    {
        const int Stores = 8;
        using var start = new Barrier(Stores);
        var writers = Enumerable.Range(1, Stores).Select(n => Task.Run(() =>
        {
            start.SignalAndWait();
            // List is not thread-safe, and the eight stores may log at the same time.
            using var prefs = new Prefs(_folder.Path, line => { lock (_log) _log.Add(line); });
            prefs.SetInt("S" + n, n);
        })).ToArray();
        await Task.WhenAll(writers).WaitAsync(TimeSpan.FromSeconds(15));

        using var reopened = new Prefs(_folder.Path, _log.Add);
        for (int n = 1; n <= Stores; n++)
            Assert.Equal(n, reopened.GetInt("S" + n));
        Assert.Empty(_log);
    }
}
