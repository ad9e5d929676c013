using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Settings of the C library's allocator on Linux that lower the game's peak memory by about 1 MiB without
/// changing what it allocates. By default threads that allocate at the same time get arenas of their own, each
/// keeping its own free memory (the renderer's and the runtime's threads made several); and once a large block
/// (an image, a file read whole) has been freed, blocks up to its size are no longer mapped on their own but taken
/// from the arenas, where their pages stay resident after they are freed. Set at the very start of the program,
/// before the game starts any thread of its own.
/// </summary>
public static partial class MallocLimits
{
    // From glibc's malloc.h.
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // Two arenas: the main one and one for the threads that would otherwise wait for it.
    private const int Arenas = 2;

    // glibc's own initial threshold, kept fixed: blocks of 128 KiB and more are mapped on their own and unmapped when
    // freed, as at the start, instead of being taken from the arenas once a larger block has been freed.
    private const int MmapThreshold = 128 * 1024;

    // The arenas keep up to 4 MiB free at their top, so that the renderer's blocks of each frame do not grow and
    // shrink an arena every frame (with the threshold left to itself, this one grows likewise).
    private const int TrimThreshold = 4 * 1024 * 1024;

    /// <summary>Applies the limits and says whether the allocator took them all; does nothing (false) where the C
    /// library is not glibc.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            bool arenas = MallOpt(ArenaMaxOption, Arenas) == 1;
            bool mapped = MallOpt(MmapThresholdOption, MmapThreshold) == 1;
            bool trimmed = MallOpt(TrimThresholdOption, TrimThreshold) == 1;
            return arenas && mapped && trimmed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its allocator's own defaults stand.
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
