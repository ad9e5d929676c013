/*
 * Gives a test its own folder, named with a new GUID so that tests running side by side do not
 * collide.
 */
namespace Downshaft.Tests.Desktop;

/// <summary>A fresh folder under the system's temporary folder, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "downshaft-desktop-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string Write(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        // A name may hold subfolders: "a/b.txt" first needs the folder "a".
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        // A file still held open must not turn a finished test into a failure.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
