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
        Assert.Equal(new[] { "one", warning, "two" }, kept);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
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
        Assert.Single(warnings);
    }
}
