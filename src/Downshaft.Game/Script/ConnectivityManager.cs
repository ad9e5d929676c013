using Downshaft.Engine.Core;
using Downshaft.Engine.Net;

namespace Downshaft.Game;

/// <summary>
/// Tells the game whether the internet can be reached. It starts from the operating system's reachability
/// report, then fetches <see cref="testUrl"/> every <see cref="checkInterval"/> seconds (a GET that fails after
/// <see cref="requestTimeout"/> seconds), one check at a time, and raises an event when the state flips. The
/// request runs off the frame thread; its result is applied in a timed sequence, at a frame boundary. The ad
/// layer follows the same flag, so that no ad is served while the game finds itself offline.
/// </summary>
public sealed class ConnectivityManager : Singleton<ConnectivityManager>
{
    /// <summary>Raised when a check finds a connection after one found none.</summary>
    public event Action? OnInternetConnected;

    /// <summary>Raised when a check finds no connection after one found one.</summary>
    public event Action? OnInternetDisconnected;

    public bool isConnected;
    public float checkInterval = 5f;
    public string testUrl = "";

    /// <summary>Seconds after which a check that has neither succeeded nor failed counts as failed.</summary>
    public float requestTimeout = 10f;

    private HttpProbe? _probe;
    private bool _previous;
    private Action<bool>? _onChecked;
    private InternetTestRoutine? _test;

    /// <summary>The latest known state.</summary>
    public bool IsConnected() => isConnected;

    // Replaces the base's creation step: the monitor neither registers itself nor removes copies; Instance
    // alone registers it.
    protected override void OnCreate()
    {
    }

    protected override void OnStart()
    {
        SetConnected(Engine.Network.Reachability() != NetworkReachability.NotReachable);
        StartSequence(CheckInternetConnectivity());
    }

    protected override void OnDestroyed() => _probe?.Dispose();

    public IEnumerator<Wait> CheckInternetConnectivity()
    {
        // One handler for every check, so that a check costs no more than its request.
        _onChecked ??= OnChecked;
        while (true)
        {
            _previous = isConnected;
            yield return Wait.For(StartSequence(TestInternetConnection(_onChecked)));
            yield return Wait.Seconds(checkInterval);
        }
    }

    /// <summary>One GET of <see cref="testUrl"/>; the callback gets true when it succeeded. The request is
    /// released when the sequence ends, however it ends. The routine of the last check is armed again when that
    /// check has ended, so the checks allocate nothing beyond their requests.</summary>
    public IEnumerator<Wait> TestInternetConnection(Action<bool> callback)
    {
        var routine = _test is { InUse: false } free && ReferenceEquals(free.Owner, this) ? free : new InternetTestRoutine(this);
        _test = routine;
        routine.Arm(callback);
        return routine;
    }

    /// <summary>Sends the request of a check; null when this host's network sends nothing.</summary>
    internal ProbeRequest? SendCheck()
    {
        _probe ??= Engine.Network.CreateProbe();
        return _probe?.Get(testUrl, TimeSpan.FromSeconds(requestTimeout));
    }

    // The state found by a check, against the one remembered when the check began.
    private void OnChecked(bool connected)
    {
        SetConnected(connected);
        if (connected && !_previous)
            OnInternetConnected?.Invoke();
        if (!connected && _previous)
            OnInternetDisconnected?.Invoke();
    }

    private void SetConnected(bool connected)
    {
        isConnected = connected;
        Engine.Ads.Online = connected;
    }
}
