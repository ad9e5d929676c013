using Downshaft.Engine.Storage;

namespace Downshaft.Bench;

/// <summary>
/// The store's calls on the frame thread during play: the fight row, once warm, plays 10 000 frames with one
/// write and one read of a key of the bench's own after each, on top of the game's own calls, every call timed.
/// </summary>
public static class StoreBench
{
    public const int Writes = 10_000;
    private const string Key = "BenchCounter";

    public static PrefsCallTimes Run()
    {
        var row = BenchCase.All.Single(r => r.Fight);
        using var host = row.Open();
        host.RunSeconds(20);
        var times = new PrefsCallTimes();
        host.Prefs.CallTimes = times;
        for (int i = 0; i < Writes; i++)
        {
            host.Step();
            host.Prefs.SetInt(Key, i);
            if (host.Prefs.GetInt(Key) != i)
                throw new InvalidOperationException("The store read back another value than it was given.");
        }
        host.Prefs.CallTimes = null;
        return times;
    }
}
