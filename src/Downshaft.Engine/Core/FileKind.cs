namespace Downshaft.Engine.Core;

/// <summary>What a path leads to, as <see cref="FileKinds.Of"/> tells it without opening it.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or nothing this process may look at): a file made there is new.</summary>
    Missing,

    /// <summary>A regular file, or a link that leads to one.</summary>
    Regular,

    /// <summary>A folder, or a link that leads to one.</summary>
    Folder,

    /// <summary>A named pipe: opening it waits for a process at its other end, for ever if none comes.</summary>
    NamedPipe,

    /// <summary>A character or block device, such as /dev/null or /dev/zero.</summary>
    Device,

    /// <summary>A socket.</summary>
    Socket,

    /// <summary>A symbolic link that leads back to itself, directly or through other links.</summary>
    LinkLoop,
}
