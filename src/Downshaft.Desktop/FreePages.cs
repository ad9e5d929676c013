using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Hands the C allocator's free pages back to the system. The start frees megabytes of native buffers (the font
/// atlases' images once they are uploaded, the rasterizer's glyphs, the file reads), and the C library keeps freed
/// memory for its next allocations: without a trim most of it stays with the process all the while it runs.
/// </summary>
internal static partial class FreePages
{
    /// <summary>Returns what the allocator holds free, once the start is over; nothing where the C library has no such call.</summary>
    public static void Return()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc: its allocator keeps what it keeps.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
