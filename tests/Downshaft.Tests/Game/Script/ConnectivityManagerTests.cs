/*
 * Runs a ConnectivityManager in a headless scene against a loopback server and checks its flag,
 * its events and the life of its requests. Monitor builds the scene with a chosen reachability and
 * timing, and RunUntil steps frames until a condition holds. xUnit makes a new instance of the
 * class per test, so InitializeAsync gives each test a server of its own before its body runs. The
 * server's counters then show which requests arrived and which were dropped.
 */
using System.Diagnostics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Game;
using Downshaft.Tests.Engine.Core;
using Downshaft.Tests.Engine.Net;

namespace Downshaft.Tests.Game.Script;

[Collection(WebServerCollection.Name)]
public sealed class ConnectivityManagerTests : IAsyncLifetime
{
    private LoopbackServer _server = null!;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The reachable argument only decides the flag's starting value here: tests that pass false
    /// still see their requests reach the server.
    /// </summary>
    private HeadlessHost Monitor(string url, bool reachable, float interval = 5f, float timeout = 10f) =>
        new TestCatalog().Scene("Net", ctx => ctx.Scenes.Create("Monitor").Add(new ConnectivityManager
        {
            testUrl = url,
            checkInterval = interval,
            requestTimeout = timeout,
        })).Start(network: new NetworkOptions(
            () => reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
            _server.PinnedHandler));

    // Frames of 1/60 s with a short real pause between them, so that requests answered in real time land.
    private static double RunUntil(HeadlessHost host, Func<bool> done, double realSeconds, out double longestFrameMs)
    {
        var clock = Stopwatch.StartNew();
        longestFrameMs = 0;
        while (!done())
        {
            // The limit is in real seconds, not game time, so a condition that never comes true
            // fails the test instead of looping for ever.
            if (clock.Elapsed.TotalSeconds > realSeconds)
                throw new Xunit.Sdk.XunitException($"not done within {realSeconds} s");
            long before = Stopwatch.GetTimestamp();
            host.Step();
            longestFrameMs = Math.Max(longestFrameMs, Stopwatch.GetElapsedTime(before).TotalMilliseconds);
            Thread.Sleep(2);
        }
        return clock.Elapsed.TotalSeconds;
    }

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/error", false)]
    [InlineData("/to-http", false)]
    [InlineData("closed", false)]
    [InlineData("plain-http", false)]
    [InlineData("/slow", false)]
    public void OneCheckSetsTheFlagFromTheAnswer(string path, bool connected)
    {
        string url = path switch
        {
            "closed" => $"https://127.0.0.1:{LoopbackServer.ClosedPort()}/ok",
            "plain-http" => $"http://127.0.0.1:{_server.PlainPort}/ok",
            _ => _server.Url(path),
        };
        // The first report is the opposite of the answer, so that the check's result shows.
        using var host = Monitor(url, reachable: !connected, timeout: 1f);
        var monitor = host.Find<ConnectivityManager>()!;
        // No frame has run yet, so this value comes from the reachability report and not from a
        // request.
        Assert.Equal(!connected, monitor.isConnected);

        double took = RunUntil(host, () => monitor.isConnected == connected, 5, out double longestFrameMs);

        Assert.Equal(connected, host.Context.Ads.Online);
        // The plain port must stay untouched, even in the case whose url points straight at it:
        // the flag has to fall without an unencrypted request going out.
        Assert.Equal(0, _server.PlainHits);
        // A frame that waited for the slow answer would take a second; the bound leaves room for a first frame's
        // compiling on a busy machine.
        Assert.InRange(longestFrameMs, 0, 500);
        // With a timeout of 1 s the flag may fall only after about that long. An earlier fall
        // would mean that the request ended for some other reason than the timeout.
        if (path == "/slow")
            Assert.InRange(took, 0.9, 3);
    }

    [Fact]
    public void EveryFlipRaisesOneEventAndARunOfFailuresOnlyOne()
    {
        using var host = Monitor(_server.Url("/flip"), reachable: true, interval: 0.05f);
        var monitor = host.Find<ConnectivityManager>()!;
        var events = new List<string>();
        monitor.OnInternetConnected += () => events.Add("up");
        monitor.OnInternetDisconnected += () => events.Add("down");

        RunUntil(host, () => events.Count >= 6, 10, out _);

        Assert.Equal(new[] { "down", "up", "down", "up", "down", "up" }, events.Take(6));
        // More events may have come by now than the six compared above, so the flag is checked
        // against the last one.
        Assert.Equal(events[^1] == "up", monitor.isConnected);

        monitor.testUrl = _server.Url("/error");
        // The sixth event is "up", so the run of failures starts from a connected state. Four
        // further hits make several checks fail in a row, of which only the first may raise
        // "down".
        int hits = _server.Hits;
        events.Clear();
        RunUntil(host, () => _server.Hits >= hits + 4, 10, out _);
        host.Step();
        Assert.Equal(new[] { "down" }, events);
    }

    [Fact]
    public void ARequestStillRunningIsReleasedWhenItsMonitorGoes()
    {
        using var host = Monitor(_server.Url("/slow"), reachable: true);
        var monitor = host.Find<ConnectivityManager>()!;
        // Waiting for the server to see the request makes sure that the monitor is destroyed while
        // the answer is still outstanding.
        RunUntil(host, () => _server.SlowStarted == 1, 5, out _);

        monitor.Object.Destroy();
        host.Step();

        RunUntil(host, () => _server.Abandoned == 1, 5, out _);
        // The flag keeps its starting value: a request cut off with its monitor does not count as
        // a failed check.
        Assert.True(monitor.isConnected);
    }

    [Fact]
    public void ACheckStoppedMidwayReleasesItsRequestAndTheNextOneRunsAfresh()
    {
        using var host = Monitor(_server.Url("/slow"), reachable: false);
        var monitor = host.Find<ConnectivityManager>()!;
        RunUntil(host, () => _server.SlowStarted == 1, 5, out _);

        monitor.StopSequences();
        RunUntil(host, () => _server.Abandoned == 1, 5, out _);
        monitor.testUrl = _server.Url("/ok");
        // StopSequences ended the check that was under way, so the next one is started by hand,
        // with the new url.
        monitor.StartSequence(monitor.CheckInternetConnectivity());

        RunUntil(host, () => monitor.isConnected, 5, out _);
        // Still one, so the stopped request was not sent a second time.
        Assert.Equal(1, _server.SlowStarted);
    }

    [Fact]
    public void ChecksWithoutANetworkAllocateNothing()
    {
        using var host = new TestCatalog().Scene("Net", ctx => ctx.Scenes.Create("Monitor").Add(new ConnectivityManager
        {
            testUrl = "https://127.0.0.1/ok",
            checkInterval = 0.05f,
        })).Start(network: NetworkOptions.Offline);
        // A first second of frames keeps whatever is allocated on first use out of the
        // measurement, which counts the bytes of this thread only.
        host.RunSeconds(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(3);

        // About 50 checks ran, each found no connection.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(host.Find<ConnectivityManager>()!.isConnected);
    }

    [Fact]
    public void WhilePausedNoNewCheckStarts()
    {
        using var host = Monitor(_server.Url("/ok"), reachable: true, interval: 0.05f);
        RunUntil(host, () => _server.Hits >= 2, 5, out _);
        host.Context.Clock.TimeScale = 0;
        host.RunSeconds(0.2);
        // A real pause, because a request already sent is answered in real time even while the
        // game clock stands still. It should land before the hits are read.
        Thread.Sleep(100);
        int hits = _server.Hits;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Thread.Sleep(2);
        }
        // One extra hit is allowed for a check that began before the pause and reached the server
        // late.
        Assert.InRange(_server.Hits, hits, hits + 1);
    }
}
