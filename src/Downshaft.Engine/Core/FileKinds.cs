using System.Runtime.InteropServices;

namespace Downshaft.Engine.Core;

/// <summary>
/// Tells what a path leads to without opening it, so that the game never opens a named pipe (which blocks until a
/// process opens its other end) or a device where it expects a file. The runtime's public file calls cannot tell:
/// a pipe reads as an existing file of no bytes with normal attributes, and its file mode holds only the
/// permissions. The file type comes from the runtime's own stat call instead, the one those public calls stand on,
/// which gives the same portable status record on Linux and macOS. Elsewhere only folders and files are told apart.
/// </summary>
public static partial class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int PipeType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int FolderType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularType = 0x8000;
    private const int SocketType = 0xC000;

    /// <summary>What <paramref name="path"/> leads to, following links.</summary>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        if (Stat(path, out var status) == 0)
        {
            return (status.Mode & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                FolderType => FileKind.Folder,
                PipeType => FileKind.NamedPipe,
                CharacterDeviceType or BlockDeviceType => FileKind.Device,
                SocketType => FileKind.Socket,
                _ => FileKind.Device,
            };
        }
        return IsLinkLoop(path) ? FileKind.LinkLoop : FileKind.Missing;
    }

    /// <summary>
    /// Why the game must not open <paramref name="path"/> as a file of its own, in words that follow the path
    /// ("is a named pipe, not a regular file"); null when it is a regular file or there is none yet.
    /// </summary>
    public static string? Refusal(string path) => Of(path) switch
    {
        FileKind.Missing or FileKind.Regular => null,
        var kind => $"is {Describe(kind)}, not a regular file",
    };

    /// <summary>The kind in words, with its article: "a named pipe".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.LinkLoop => "a symbolic link that leads back to itself",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    // A link whose end cannot be found because the links go round: the runtime says so as it resolves them.
    private static bool IsLinkLoop(string path)
    {
        try
        {
            var link = new FileInfo(path);
            if (link.LinkTarget is null)
                return false;
            _ = link.ResolveLinkTarget(returnFinalTarget: true);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // The head of the runtime's status record; the record is longer, and its size has grown between versions.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);
}
