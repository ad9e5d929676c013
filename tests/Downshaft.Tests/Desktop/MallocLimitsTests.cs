using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class MallocLimitsTests
{
    // The game's machines run glibc: a wrong library or entry point name would leave the limits silently unset.
    [Fact]
    public void TheAllocatorTakesBothLimits()
    {
        Assert.True(OperatingSystem.IsLinux());
        Assert.True(MallocLimits.Apply());
    }
}
