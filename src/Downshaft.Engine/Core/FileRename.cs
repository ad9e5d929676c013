using System.Runtime.InteropServices;

namespace Downshaft.Engine.Core;

/// <summary>
/// Gives a file a new name in the same file system, and nothing else. The runtime's <see cref="File.Move(string, string)"/>
/// on Unix, when the system refuses the rename (a folder that cannot be changed), falls back to copying the file,
/// which opens it: for a named pipe, a wait for ever. This is the system's rename alone.
/// </summary>
public static partial class FileRename
{
    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>; throws <see cref="IOException"/> with the system's reason when it cannot.</summary>
    public static void Rename(string from, string to)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            File.Move(from, to);
            return;
        }
        if (RenameFile(from, to) != 0)
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}: '{from}'");
    }

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int RenameFile(string from, string to);
}
