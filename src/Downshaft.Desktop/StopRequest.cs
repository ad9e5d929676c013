using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>Turns Ctrl+C and SIGTERM into a request to stop after the current frame, so the host closes cleanly.</summary>
public sealed class StopRequest : IDisposable
{
    private readonly PosixSignalRegistration _term;
    private volatile bool _requested;

    public StopRequest()
    {
        Console.CancelKeyPress += OnCancel;
        _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        _term.Dispose();
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _requested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
