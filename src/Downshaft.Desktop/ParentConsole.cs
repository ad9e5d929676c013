using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// The released Windows program is a windowed one, which has no console of its own: started from a console
/// (<c>downshaft.exe --version</c>), it writes into that console instead, so that its output and errors are seen.
/// </summary>
public static partial class ParentConsole
{
    private const int ParentProcess = -1;

    /// <summary>Attaches to the console of the program that started this one, on Windows, where there is one.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
            _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
