using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_headless_run_plays_its_seconds_keeps_its_data_and_exits_0()
    {
        var data = Path.Combine(_temp.Path, "data");
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Run(["--headless", "--scene", "SceneMenu", "--seconds", "0.5", "--seed", "3", "--data-dir", data, "--log"], output, error);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        Assert.Contains("downshaft: 30 headless frames", output.ToString());
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
        Assert.True(File.Exists(Path.Combine(data, "game.log")));
    }

    [Fact]
    public void A_non_https_address_stops_the_program_before_it_starts()
    {
        using var bad = new ScopedVariable("DOWNSHAFT_Game__StorePageUrl", "http://store.example.com/app/downshaft");
        var error = new StringWriter();

        int code = Run(["--headless", "--seconds", "1", "--data-dir", Path.Combine(_temp.Path, "data")], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains("Game:StorePageUrl must be an https address", error.ToString());
        Assert.False(File.Exists(Path.Combine(_temp.Path, "data", "prefs.db")));
    }

    [Fact]
    public void A_bad_option_exits_2_before_settings_are_read()
    {
        var error = new StringWriter();

        int code = Launcher.Run(["--scene", "Nowhere"], TextWriter.Null, error, Path.Combine(_temp.Path, "missing.json"), null, 0);

        Assert.Equal(2, code);
        Assert.Contains("unknown scene 'Nowhere'", error.ToString());
    }

    private int Run(string[] args, TextWriter output, TextWriter error) =>
        Launcher.Run(args, output, error, SettingsLoader.AppSettingsFile, Path.Combine(_temp.Path, "no-user-settings.json"), 0);
}
