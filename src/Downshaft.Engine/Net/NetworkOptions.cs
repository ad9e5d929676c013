namespace Downshaft.Engine.Net;

/// <summary>
/// How a host reaches the network: where its reachability report comes from and the HTTP handler its probes
/// send through. <see cref="Offline"/> (the default of every host) reports no network and sends nothing.
/// </summary>
public sealed class NetworkOptions
{
    private readonly Func<NetworkReachability> _reachability;
    private readonly Func<HttpMessageHandler>? _handler;

    /// <summary>A network with the given report and a handler factory; a null factory sends no request at all.</summary>
    public NetworkOptions(Func<NetworkReachability> reachability, Func<HttpMessageHandler>? handler)
    {
        _reachability = reachability;
        _handler = handler;
    }

    /// <summary>No network: not reachable, and every probe fails without sending.</summary>
    public static NetworkOptions Offline { get; } = new(() => NetworkReachability.NotReachable, null);

    /// <summary>The machine's own network: the interfaces' report and the platform's HTTP stack, with its
    /// certificate checks and proxy settings.</summary>
    public static NetworkOptions System { get; } = new(SystemReachability.Read, SystemHandler);

    /// <summary>
    /// The machine's own network, whose requests wait until <paramref name="ready"/> is done: the platform's HTTP
    /// stack takes tens of milliseconds of compiling the first time it sends, which a program can keep out of its
    /// start.
    /// </summary>
    public static NetworkOptions SystemAfter(Task ready) => new(SystemReachability.Read, () => new DeferredHandler(ready, SystemHandler));

    // The platform's handler: redirects followed (a probe counts a redirect away from https as a failure), and a
    // bound on the time to connect.
    private static SocketsHttpHandler SystemHandler() => new()
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    };

    /// <summary>The reachability report now.</summary>
    public NetworkReachability Reachability() => _reachability();

    /// <summary>A new probe over a fresh handler, or null when this network sends nothing.</summary>
    public HttpProbe? CreateProbe() => _handler is null ? null : new HttpProbe(_handler());
}
