using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

public class FrontEndPathTests
{
    [Fact]
    public void TheSplashLeadsToTheMenuWhoseEnterStartsARunAtLevel1()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.Prefs.SetInt(PrefKeys.Level, 7);
        host.LoadScene(host.FirstScene);
        host.RunSeconds(6.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        host.Input.Press(InputButtons.Submit);
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Level1, host.Context.Scenes.ActiveName);
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Health));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Video));
    }
}
