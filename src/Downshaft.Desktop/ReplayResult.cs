using Downshaft.Game.Replay;

namespace Downshaft.Desktop;

/// <summary>What a run's exit says after a recorded run was played: its end on standard output, or on standard
/// error with exit code 1 when it is not the end the run had.</summary>
public static class ReplayResult
{
    /// <summary>Exit code of a replay that did not end as its run did.</summary>
    public const int Mismatch = 1;

    /// <summary>Says how the replay ended; returns the exit code (0 when nothing was replayed).</summary>
    public static int Report(GameSession session, TextWriter output, TextWriter error)
    {
        if (session.ReplayReport() is not { } report)
            return 0;
        (report.Same ? output : error).WriteLine("downshaft: " + report.Line);
        return report.Same ? 0 : Mismatch;
    }
}
