/*
 * Checks that DeferredHandler holds requests back until a task completes. Each test gets its own
 * loopback server, whose hit count shows whether a request really left, and completes the task by
 * hand through a TaskCompletionSource.
 */
using System.Diagnostics;
using Downshaft.Engine.Net;

namespace Downshaft.Tests.Engine.Net;

[Collection(WebServerCollection.Name)]
public sealed class DeferredHandlerTests : IAsyncLifetime
{
    private LoopbackServer _server = null!;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private static void WaitUntil(Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before the time, so one that already holds returns at once;
        // otherwise it is polled every 5 ms until the limit throws.
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new Xunit.Sdk.XunitException($"not done within {seconds} s");
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_request_leaves_only_once_the_task_is_done_and_then_answers()
    {
        var ready = new TaskCompletionSource();
        using var probe = new HttpProbe(new DeferredHandler(ready.Task, _server.PinnedHandler));

        using var request = probe.Get(_server.Url("/ok"), TimeSpan.FromSeconds(10));
        // Gives a request that was wrongly let through time to reach the server before the checks.
        Thread.Sleep(300);
        Assert.False(request.IsDone);
        Assert.Equal(0, _server.Hits);

        ready.SetResult();
        WaitUntil(() => request.IsDone, 10);
        Assert.True(request.Succeeded);
        Assert.Equal(1, _server.Hits);
    }

    [Fact]
    public void A_request_whose_time_runs_out_while_it_waits_fails_without_leaving()
    {
        var ready = new TaskCompletionSource();
        using var probe = new HttpProbe(new DeferredHandler(ready.Task, _server.PinnedHandler));

        // The 200 ms run while the request is still waiting for the task, so it fails although the
        // server was never asked.
        using var request = probe.Get(_server.Url("/ok"), TimeSpan.FromMilliseconds(200));
        WaitUntil(() => request.IsDone, 10);

        Assert.False(request.Succeeded);
        // Completing the task late must not send the request that has already failed; the pause
        // after it gives such a request time to show up as a hit.
        ready.SetResult();
        Thread.Sleep(200);
        Assert.Equal(0, _server.Hits);
    }
}
