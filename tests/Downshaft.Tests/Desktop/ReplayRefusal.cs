using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

/// <summary>How a file given to --replay is refused: before anything runs, with exit code 2 and one line naming it.</summary>
internal static class ReplayRefusal
{
    public static void AssertRefused(string path, string expected)
    {
        var error = new StringWriter();

        var options = LaunchCommand.Parse(["--headless", "--replay", path], TextWriter.Null, error, out int code);

        Assert.Null(options);
        Assert.Equal(LaunchCommand.UsageError, code);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("downshaft: --replay: ", line);
        Assert.Contains(expected, line);
    }
}
