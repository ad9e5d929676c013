namespace Downshaft.Engine.Core;

/// <summary>
/// Reads a small file that the player hands the game (a route, a settings file), refusing what is not one before
/// reading too much: a folder; a named pipe or a device, which report no size (a pipe with no writer would block
/// the start for ever, a device such as /dev/zero never ends); a file larger than the limit.
/// </summary>
public static class SmallFile
{
    /// <summary>Why <paramref name="path"/> is not a file of 1 to <paramref name="maxBytes"/> bytes, or null when it is.</summary>
    public static string? Problem(string path, long maxBytes)
    {
        if (Directory.Exists(path))
            return $"'{path}' is a folder, not a file";
        // The size of a link is that of the link itself: look at what it leads to.
        var info = new FileInfo(path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
            info = target;
        if (!info.Exists)
            return $"'{path}' does not exist";
        // A regular file of no bytes holds nothing either; pipes and devices report no size.
        if (info.Length == 0)
            return $"'{path}' is empty or not a regular file";
        if (info.Length > maxBytes)
            return $"'{path}' is {info.Length} bytes, more than the {maxBytes} allowed";
        return null;
    }

    /// <summary>
    /// The bytes of <paramref name="path"/>; throws <see cref="IOException"/> with a one-line reason when it is not a
    /// file of 1 to <paramref name="maxBytes"/> bytes, even one that grows while it is read.
    /// </summary>
    public static byte[] Read(string path, int maxBytes)
    {
        if (Problem(path, maxBytes) is { } problem)
            throw new IOException(problem);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[maxBytes + 1];
        int read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
            throw new IOException($"'{path}' is more than the {maxBytes} bytes allowed");
        return buffer.AsSpan(0, read).ToArray();
    }
}
