/*
 * Builds host options for tests that need ads with or without a connection. The connected case
 * pairs a fixed reachability answer with an HTTP handler that replies in memory, so the
 * connectivity probe sends no real request; the other case uses the offline network options.
 */
using System.Net;
using Downshaft.Engine.Ads;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Game;

namespace Downshaft.Tests.Game;

/// <summary>Hosts that find themselves online: a local network and a probe whose every GET is answered 200.</summary>
internal static class Online
{
    /// <summary>
    /// The half second of load time leaves a moment after each load starts in which no ad is ready,
    /// and tests rely on it.
    /// </summary>
    public static readonly AdPolicy Always = new() { Fill = AdFill.Always, LoadLatency = 0.5f };

    public static HostOptions Options(AdPolicy policy, bool connected = true) => new()
    {
        Seed = 1,
        LogFile = false,
        Settings = new GameSettings
        {
            BannerAdUnit = "pub-0000000000000000/0000000001",
            InterstitialAdUnit = "pub-0000000000000000/0000000002",
            RewardedAdUnit = "pub-0000000000000000/0000000003",
            ConnectivityTestUrl = "https://probe.test/",
            Ads = policy,
        },
        Network = connected
            ? new NetworkOptions(() => NetworkReachability.ReachableViaLocalAreaNetwork, () => new Answer(HttpStatusCode.OK))
            : NetworkOptions.Offline,
    };

    private sealed class Answer(HttpStatusCode status) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { RequestMessage = request });
    }
}
