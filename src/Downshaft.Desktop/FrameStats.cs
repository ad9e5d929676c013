using System.Diagnostics;
using System.Globalization;

namespace Downshaft.Desktop;

/// <summary>Counts shown frames and times the first one, for the line printed at the end of a logged run.</summary>
public sealed class FrameStats(long startedTimestamp)
{
    private readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long _firstShown;
    private long _lastShown;

    /// <summary>Frames shown so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Done once the first frame has been shown.</summary>
    public Task FirstFrame => _firstFrame.Task;

    /// <summary>Milliseconds from the program's start to the end of the first frame; null before it.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Frames per second from the end of the first frame to the end of the last.</summary>
    public double AverageFps
    {
        get
        {
            double seconds = Stopwatch.GetElapsedTime(_firstShown, _lastShown).TotalSeconds;
            return Frames > 1 && seconds > 0 ? (Frames - 1) / seconds : 0;
        }
    }

    /// <summary>Called after each frame is shown.</summary>
    public void FrameShown()
    {
        _lastShown = Stopwatch.GetTimestamp();
        if (Frames == 0)
        {
            _firstShown = _lastShown;
            FirstFrameMilliseconds = Stopwatch.GetElapsedTime(startedTimestamp, _lastShown).TotalMilliseconds;
            _firstFrame.SetResult();
        }
        Frames++;
    }

    /// <summary>One line: frames shown, average frame rate and the time to the first frame.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"downshaft: {Frames} frames, average {AverageFps:F0} fps, first frame {FirstFrameMilliseconds ?? 0:F0} ms after start");
}
