/*
 * Checks that GuardedWriter swallows the failures of the writer it wraps, so that the game runs on
 * without that output. It reports a failure once through the dropped callback, or says nothing
 * when that is null.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class GuardedWriterTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Output_on_a_full_device_is_dropped_with_one_line_and_the_run_goes_on()
    {
        // Unbuffered, so that closing it at the end has nothing left to write.
        using var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
        var error = new StringWriter();
        var output = new GuardedWriter(full, "standard output", error.WriteLine);

        // Writes to /dev/full fail for lack of space. --log sends the log there too, yet the error
        // text must end up with a single line.
        int code = Launcher.Run(["--headless", "--scene", "Level1", "--seconds", "1", "--log", "--data-dir", Path.Combine(_temp.Path, "data")],
            output, error, SettingsLoader.AppSettingsFile, Path.Combine(_temp.Path, "no-user-settings.json"), 0);

        Assert.Equal(0, code);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("downshaft: cannot write to standard output (No space left on device", line);
        Assert.EndsWith("its lines are dropped", line);
    }

    [Fact]
    public void A_closed_writer_is_dropped_quietly_when_there_is_nowhere_to_say_so()
    {
        var inner = new StringWriter();
        var error = new GuardedWriter(inner, "standard error", dropped: null);
        inner.Dispose();

        // There is nothing to assert: a disposed StringWriter throws when written to, and the test
        // passes if no exception gets out of these calls.
        error.WriteLine("downshaft: a line");
        error.Write('x');
        error.Flush();
    }
}
