namespace Downshaft.Engine.Net;

/// <summary>
/// Sends through a handler made only once a task is done, which every request waits for first (its time-out and
/// cancellation still count while it waits). Until then nothing of the handler is made or loaded.
/// </summary>
internal sealed class DeferredHandler(Task ready, Func<HttpMessageHandler> make) : HttpMessageHandler
{
    private readonly Lazy<HttpMessageInvoker> _invoker = new(() => new HttpMessageInvoker(make(), disposeHandler: true));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        await ready.WaitAsync(cancellationToken).ConfigureAwait(false);
        return await _invoker.Value.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _invoker.IsValueCreated)
            _invoker.Value.Dispose();
        base.Dispose(disposing);
    }
}
