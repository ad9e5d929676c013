/*
 * Checks how `ProgramPath.Find` picks the opener program from a PATH text. `Plant` writes a small
 * script under the opener's name into a folder of the test's temporary directory, and the tests
 * join such folders into a PATH and compare the result.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class ProgramPathTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_opener_is_found_in_the_first_PATH_folder_that_has_it_as_a_program()
    {
        // This folder comes before the right one in the PATH but its file lacks the execute
        // permission, so the search has to go on past it.
        var notAProgram = Plant("plain", executable: false);
        var program = Plant("bin", executable: true);
        var later = Plant("later", executable: true);

        var found = ProgramPath.Find(UrlOpener.Opener, string.Join(':', "", notAProgram, program, later));

        Assert.Equal(Path.Combine(program, UrlOpener.Opener), found);
    }

    [Fact]
    public void Empty_and_relative_PATH_entries_are_never_searched()
    {
        var planted = Plant("planted", executable: true);
        // The path leads to a real executable, so a null result shows that the entry was skipped
        // for being relative, not for lacking the program.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, planted);

        Assert.Null(ProgramPath.Find(UrlOpener.Opener, string.Join(':', "", ".", relative)));
        Assert.Null(ProgramPath.Find(UrlOpener.Opener, null));
    }

    /// <summary>
    /// Returns the absolute folder, which is what a PATH entry needs, and not the file.
    /// `SetUnixFileMode` throws on Windows, hence the check before it.
    /// </summary>
    private string Plant(string folder, bool executable)
    {
        var file = _temp.Write(Path.Combine(folder, UrlOpener.Opener), "#!/bin/sh\n");
        if (executable && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Path.GetDirectoryName(file)!;
    }
}
