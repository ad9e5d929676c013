using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Downshaft.Engine.Core;

/// <summary>
/// A text file that lines are added to at its end, each line (with its line break) in one write. On Linux the file
/// is opened for appending in the system's sense, so the system puts every write at the end as it is made, and the
/// lines of two processes writing the same file follow each other whole. The runtime's own append mode does not
/// do that: it keeps a position of its own and writes there, over the other process's lines. Elsewhere it is the
/// runtime's append mode.
/// </summary>
internal sealed partial class AppendFile : IDisposable
{
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, NoWait = 0x800, CloseOnExec = 0x80000;
    private const int Interrupted = 4, AccessDenied = 13, NotPermitted = 1, ReadOnlyFileSystem = 30;
    private const int NewFileMode = 0x1B6; // rw-rw-rw-, less the process's umask

    private readonly SafeFileHandle? _handle;
    private readonly StreamWriter? _writer;
    private byte[] _line = new byte[256];

    private AppendFile(SafeFileHandle? handle, StreamWriter? writer)
    {
        _handle = handle;
        _writer = writer;
    }

    /// <summary>
    /// Opens <paramref name="path"/>, made when missing. Throws <see cref="UnauthorizedAccessException"/> without the
    /// permission, <see cref="IOException"/> for any other reason it cannot be opened.
    /// </summary>
    public static AppendFile Open(string path)
    {
        if (!OperatingSystem.IsLinux())
            return new AppendFile(null, new StreamWriter(path, append: true) { AutoFlush = true });
        // A named pipe put in the file's place after it was looked at fails to open instead of waiting for a reader.
        int fd = OpenFile(path, WriteOnly | Create | Append | NoWait | CloseOnExec, NewFileMode);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError(), path);
        return new AppendFile(new SafeFileHandle(fd, ownsHandle: true), null);
    }

    /// <summary>Adds <paramref name="text"/> and a line break; throws <see cref="IOException"/> when the write fails (a full disk).</summary>
    public void WriteLine(string text)
    {
        if (_writer != null)
        {
            _writer.WriteLine(text);
            return;
        }
        int length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_line.Length < length)
            _line = new byte[Math.Max(length, _line.Length * 2)];
        int count = Encoding.UTF8.GetBytes(text, _line);
        _line[count++] = (byte)'\n';
        for (int done = 0; done < count;)
        {
            nint written = WriteFile(_handle!, ref _line[done], count - done);
            if (written >= 0)
                done += (int)written;
            else if (Marshal.GetLastPInvokeError() is var error && error != Interrupted)
                throw Failure(error, null);
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _handle?.Dispose();
        _writer?.Dispose();
    }

    private static Exception Failure(int error, string? path)
    {
        string reason = Marshal.GetPInvokeErrorMessage(error);
        if (error is AccessDenied or NotPermitted or ReadOnlyFileSystem)
            return new UnauthorizedAccessException(path is null ? reason : $"{reason}: '{path}'");
        return new IOException(path is null ? reason : $"{reason}: '{path}'");
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint WriteFile(SafeFileHandle file, ref byte bytes, nint count);
}
