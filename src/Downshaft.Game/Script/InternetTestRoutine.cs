using Downshaft.Engine.Core;
using Downshaft.Engine.Net;

namespace Downshaft.Game;

/// <summary>
/// The steps of one <see cref="ConnectivityManager.TestInternetConnection"/> check, written out as a routine that
/// the manager arms again for each check, so that a check every few seconds costs no more than its request: send
/// the request, wait until it is done, hand its result to the callback, release it. The request is released as
/// well when the sequence is stopped or fails; the routine is free to be armed again once it is.
/// </summary>
internal sealed class InternetTestRoutine : IEnumerator<Wait>
{
    private readonly Func<bool> _requestDone;
    private Action<bool>? _callback;
    private ProbeRequest? _request;
    private bool _sent;

    /// <summary>A routine whose checks the manager sends; a manager that can send no request gives no
    /// connection.</summary>
    public InternetTestRoutine(ConnectivityManager owner)
    {
        Owner = owner;
        _requestDone = () => _request is { IsDone: true };
    }

    /// <summary>The manager whose checks these are (a copy of the manager makes routines of its own).</summary>
    public ConnectivityManager Owner { get; }

    /// <summary>True from <see cref="Arm"/> until the sequence running the check ends.</summary>
    public bool InUse { get; private set; }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Sets the routine up for one more check reporting to <paramref name="callback"/>.</summary>
    public void Arm(Action<bool> callback)
    {
        _callback = callback;
        _sent = false;
        InUse = true;
    }

    public bool MoveNext()
    {
        if (_callback is not { } callback)
            return false;
        if (!_sent)
        {
            _sent = true;
            _request = Owner.SendCheck();
            if (_request is null)
            {
                _callback = null;
                callback(false);
                return false;
            }
            Current = Wait.Until(_requestDone);
            return true;
        }
        _callback = null;
        try
        {
            callback(_request!.Succeeded);
        }
        finally
        {
            Release();
        }
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>Releases the request, if one is still held, and frees the routine.</summary>
    public void Dispose()
    {
        Release();
        _callback = null;
        InUse = false;
    }

    private void Release()
    {
        _request?.Dispose();
        _request = null;
    }
}
