using Downshaft.Desktop;
using Downshaft.Engine.Rendering;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

/// <summary>A link of the game that cannot open says why in the log, in a developer's terms, and puts nothing over
/// the screen: the game tells the player beside the link.</summary>
[Collection(EnvironmentCollection.Name)]
public sealed class LinkWarningTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("https://store.example.com/app/downshaft", "xdg-open is not on PATH")]
    [InlineData("http://store.example.com/app/downshaft", "only https addresses are opened")]
    public void A_link_that_cannot_open_says_why_in_the_log_and_not_on_screen(string address, string reason)
    {
        using var path = new ScopedVariable("PATH", Path.Combine(_temp.Path, "bin"));
        var output = new StringWriter();
        var error = new StringWriter();
        var options = new LaunchOptions { Scene = SceneNames.Menu, DataDir = Path.Combine(_temp.Path, "data"), Headless = true, Log = true };
        using var session = HostSetup.Create(options, new DesktopSettings { Game = new GameSettings() }, new NullCanvas(), null, output, error);
        var host = session.Host;

        bool opened = host.Context.OpenUrl!(new Uri(address));

        Assert.False(opened);
        Assert.Contains(reason, output.ToString());
        Assert.DoesNotContain(host.Context.Notices.Shown, line => line.Contains(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(reason, error.ToString());
    }
}
