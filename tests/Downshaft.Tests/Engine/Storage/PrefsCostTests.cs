using System.Diagnostics;
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Storage;

/// <summary>The game reads keys every frame, so a read must cost microseconds and allocate nothing.</summary>
public sealed class PrefsCostTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ReadsAreCheapAndAllocateNothing()
    {
        using var prefs = new Prefs(_folder.Path, _ => { });
        prefs.SetInt("Level", 3);
        const int Reads = 5000;
        long sum = 0;
        for (int i = 0; i < 100; i++)
            sum += prefs.GetInt("Level") + prefs.GetInt("Missing") + (prefs.HasKey("Level") ? 1 : 0);

        // The best of a few rounds: other tests run in parallel, and one round may share the machine with them.
        long allocated = long.MaxValue;
        double micros = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            var clock = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            for (int i = 0; i < Reads; i++)
                sum += prefs.GetInt("Level") + prefs.GetInt("Missing") + (prefs.HasKey("Level") ? 1 : 0);
            clock.Stop();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            micros = Math.Min(micros, clock.Elapsed.TotalMicroseconds / (Reads * 3));
        }

        Assert.Equal(100L * 4 + 5 * Reads * 4L, sum);
        Assert.Equal(0, allocated);
        // Generous: a store that reopened its file or re-prepared its query per read would take milliseconds.
        Assert.True(micros < 100, $"{micros:F1} µs per read");
    }
}
