using Downshaft.Desktop;
using Downshaft.Engine.Rendering;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

/// <summary>A link of the game that cannot open says why where the player looks: on screen, and on standard error.</summary>
[Collection(EnvironmentCollection.Name)]
public sealed class LinkWarningTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("https://store.example.com/app/downshaft", "xdg-open is not on PATH")]
    [InlineData("http://store.example.com/app/downshaft", "only https addresses are opened")]
    public void A_link_that_cannot_open_puts_the_reason_on_screen_and_on_standard_error(string address, string reason)
    {
        using var path = new ScopedVariable("PATH", Path.Combine(_temp.Path, "bin"));
        var error = new StringWriter();
        var options = new LaunchOptions { Scene = SceneNames.Menu, DataDir = Path.Combine(_temp.Path, "data"), Headless = true };
        using var session = HostSetup.Create(options, new DesktopSettings { Game = new GameSettings() }, new NullCanvas(), null, TextWriter.Null, error);
        var host = session.Host;

        host.Context.OpenUrl!(new Uri(address));

        Assert.Contains(host.Context.Notices.Shown, line => line.Contains(reason, StringComparison.Ordinal));
        Assert.Contains("downshaft: ", error.ToString());
        Assert.Contains(reason, error.ToString());
    }
}
