using System.Diagnostics;

namespace Downshaft.Tests;

/// <summary>Makes named pipes with the system's mkfifo: opening one blocks until a process opens its other end.</summary>
public static class NamedPipe
{
    /// <summary>Makes a named pipe at <paramref name="path"/> (its folder made as needed) and returns the path.</summary>
    public static string Make(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    /// <summary>The result of <paramref name="work"/>, failing the test when it is still waiting (on a pipe) after 20 s.</summary>
    public static T Within<T>(Func<T> work)
    {
        var running = Task.Run(work);
        Assert.True(running.Wait(TimeSpan.FromSeconds(20)), "still waiting after 20 s: a named pipe was opened");
        return running.Result;
    }
}
