using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Two settings of the C library's allocator on Linux that lower the game's peak memory by 2 to 3 MiB without
/// changing what it allocates. By default threads that allocate at the same time get arenas of their own, each
/// keeping its own free memory (the renderer's and the runtime's threads made several); and once a large block
/// (the font atlases, a file read whole) has been freed, blocks up to its size are no longer mapped on their own
/// but taken from the arenas, where they stay resident after they are freed. Set at the very start, before the
/// game starts any thread of its own.
/// </summary>
internal static partial class MallocLimits
{
    // From glibc's malloc.h.
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // Two arenas: the main one and one for the threads that would otherwise wait for it.
    private const int Arenas = 2;

    // glibc's own initial threshold, kept fixed: blocks of 128 KiB and more are mapped, and unmapped when freed.
    private const int MmapThreshold = 128 * 1024;

    /// <summary>Applies both limits; does nothing where the C library is not glibc.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(ArenaMaxOption, Arenas);
            MallOpt(MmapThresholdOption, MmapThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its allocator's own defaults stand.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
