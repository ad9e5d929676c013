namespace Downshaft.Engine.Net;

/// <summary>
/// Sends small GET requests to test whether a web address answers. Only https addresses are fetched: any other
/// address fails at once without leaving the machine. One client per probe; dispose it with its owner.
/// </summary>
public sealed class HttpProbe : IDisposable
{
    private readonly HttpClient _client;

    /// <summary>A probe sending through the given handler, which it owns from then on.</summary>
    public HttpProbe(HttpMessageHandler handler)
    {
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>True for an absolute https address with a host.</summary>
    public static bool IsHttps(Uri address) =>
        address.IsAbsoluteUri && address.Scheme == Uri.UriSchemeHttps && address.Host.Length > 0;

    /// <summary>
    /// Starts a GET of the address that counts as failed when it has not completed within the time-out; an
    /// address that is not https gives a request that has already failed.
    /// </summary>
    public ProbeRequest Get(string address, TimeSpan timeout) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsHttps(uri)
            ? ProbeRequest.Send(_client, uri, timeout)
            : ProbeRequest.Failed();

    /// <summary>Closes the client and its connections; requests still running fail.</summary>
    public void Dispose() => _client.Dispose();
}
