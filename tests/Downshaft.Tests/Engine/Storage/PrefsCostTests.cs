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

        var clock = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < Reads; i++)
            sum += prefs.GetInt("Level") + prefs.GetInt("Missing") + (prefs.HasKey("Level") ? 1 : 0);
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(100L * 4 + Reads * 4L, sum);
        Assert.Equal(0, allocated);
        // Generous: a store that reopened its file or re-prepared its query per read would take milliseconds.
        Assert.True(clock.Elapsed.TotalMicroseconds / (Reads * 3) < 100, $"{clock.Elapsed.TotalMicroseconds / (Reads * 3):F1} µs per read");
    }
}
