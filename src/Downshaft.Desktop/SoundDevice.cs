using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// The sound device, opened once the first frame is shown: opening it takes milliseconds the first frame need not
/// wait for, and what the game plays until then is kept by the pending output and played in order.
/// </summary>
public sealed class SoundDevice(PendingAudioOutput pending, TuneStore tunes, TextWriter error) : IDisposable
{
    private RaylibAudioOutput? _output;

    /// <summary>Opens the device, at most once, and hands the kept sounds to it.</summary>
    public void Open()
    {
        if (_output != null)
            return;
        // A missing sound device is an expected case: say it once on standard error instead of the sound
        // library's warnings and its back ends' lines.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietStandardError.Start())
            Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RaylibAudioOutput.Ready)
            error.WriteLine("downshaft: no sound device; playing without sound.");
        _output = new RaylibAudioOutput(tunes, error);
        pending.Open(_output);
    }

    /// <summary>Feeds the music stream; nothing before the device is open.</summary>
    public void Update() => _output?.Update();

    /// <summary>Stops the sounds and closes the device if it was opened.</summary>
    public void Dispose()
    {
        if (_output is null)
            return;
        _output.Dispose();
        if (RaylibAudioOutput.Ready)
            Raylib.CloseAudioDevice();
        _output = null;
    }
}
