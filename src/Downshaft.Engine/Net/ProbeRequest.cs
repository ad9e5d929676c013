namespace Downshaft.Engine.Net;

/// <summary>
/// One GET sent by an <see cref="HttpProbe"/>. It runs off the frame thread; the game polls <see cref="IsDone"/>
/// from a timed sequence and reads <see cref="Succeeded"/> on its own thread once it is. Disposing it abandons
/// the request and releases its connection.
/// </summary>
public sealed class ProbeRequest : IDisposable
{
    private readonly CancellationTokenSource? _cancel;
    private volatile bool _done;
    private volatile bool _succeeded;
    private int _disposed;

    private ProbeRequest(CancellationTokenSource? cancel) => _cancel = cancel;

    /// <summary>True once the request has succeeded, failed or timed out.</summary>
    public bool IsDone => _done;

    /// <summary>True when the request completed with a success status (meaningful once <see cref="IsDone"/>).</summary>
    public bool Succeeded => _succeeded;

    internal static ProbeRequest Failed()
    {
        var request = new ProbeRequest(null);
        request._done = true;
        return request;
    }

    internal static ProbeRequest Send(HttpClient client, Uri address, TimeSpan timeout)
    {
        var cancel = new CancellationTokenSource(timeout);
        var request = new ProbeRequest(cancel);
        // Task.Run keeps even the synchronous start of the send (proxy lookup, connection set-up) off the frame.
        _ = Task.Run(() => request.RunAsync(client, address, cancel.Token));
        return request;
    }

    /// <summary>Abandons the request if it is still running and releases what it holds.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0 || _cancel is null)
            return;
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private async Task RunAsync(HttpClient client, Uri address, CancellationToken token)
    {
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            // A redirect the client did not follow (https to http is never followed) is not a success either.
            _succeeded = response.IsSuccessStatusCode && response.RequestMessage?.RequestUri is { } final && HttpProbe.IsHttps(final);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            _succeeded = false;
        }
        finally
        {
            _done = true;
        }
    }
}
