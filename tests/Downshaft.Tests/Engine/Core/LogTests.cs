/*
 * Checks that a failing log output costs neither the game nor the other outputs a line, and that
 * two hosts can write one file at once. The first test drives Log directly with plain delegates as
 * sinks; the others go through HeadlessHost and a real file in a temporary folder.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Tests.Engine.Storage;

namespace Downshaft.Tests.Engine.Core;

public sealed class LogTests
{
    [Fact]
    public void A_sink_that_fails_is_dropped_with_one_warning_and_the_others_keep_every_line()
    {
        var log = new Log();
        var kept = new List<string>();
        var warned = new List<string>();
        int calls = 0;
        log.Warned = warned.Add;
        log.AddSink("/data/game.log", _ =>
        {
            // Counted before the throw, so a second attempt on the dropped sink would raise it to
            // 2.
            calls++;
            throw new IOException("No space left on device");
        });
        log.AddSink("the capture", kept.Add);

        log.Line("one");
        log.Line("two");

        Assert.Equal(1, calls);
        var warning = Assert.Single(warned);
        Assert.Contains("/data/game.log", warning);
        Assert.Contains("No space left on device", warning);
        // The warning is itself sent to the remaining sink, right after the line whose write
        // failed.
        Assert.Equal(new[] { "one", warning, "two" }, kept);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        // /dev/full is a Linux device on which writes fail for lack of space, so the test needs
        // Linux.
        File.CreateSymbolicLink(folder.File("game.log"), "/dev/full");
        var warnings = new List<string>();

        using (var host = new HeadlessHost(new HostOptions { DataDir = folder.Path, Seed = 1, Warning = warnings.Add }))
        {
            host.LoadScene("Level1");
            host.Context.Log.Line("Boooom");
            host.Context.Log.Line("Boooom");
            host.RunSeconds(1);

            Assert.Contains("game.log", Assert.Single(warnings));
            Assert.Equal(2, host.Log.Count(line => line == "Boooom"));
        }
        // Checked again after Dispose, so closing the host must not warn a second time.
        Assert.Single(warnings);
    }

    [Fact]
    public void Two_copies_writing_one_log_keep_every_line_whole()
    {
        using var folder = new TempFolder();
        const int Lines = 2000;
        var copies = Enumerable.Range(0, 2)
            .Select(_ => new HeadlessHost(new HostOptions { DataDir = folder.Path, Seed = 1, KeepHistory = false }))
            .ToArray();
        try
        {
            Parallel.For(0, copies.Length, c =>
            {
                // The tail varies from 0 to 96 characters, so lines torn or mixed between the two
                // writers would break the pattern or the counts below.
                for (int i = 0; i < Lines; i++)
                    copies[c].Context.Log.Line($"copy {c} line {i} " + new string('x', i % 97));
            });
        }
        finally
        {
            foreach (var copy in copies)
                copy.Dispose();
        }

        var lines = File.ReadAllLines(folder.File(HeadlessHost.LogFileName));
        Assert.Equal(2 * Lines, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^copy [01] line (\d+) x*$", line));
        for (int c = 0; c < copies.Length; c++)
            Assert.Equal(Lines, lines.Count(line => line.StartsWith($"copy {c} ", StringComparison.Ordinal)));
    }
}
