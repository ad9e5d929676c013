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
        host.RunSeconds(3.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        host.Input.Press(InputButtons.Submit);
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Level1, host.Context.Scenes.ActiveName);
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Health));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Video));
    }

    [Fact]
    public void TheSplashCanBeSkippedAndEscapeOnTheMenuAsksToQuit()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(host.FirstScene);
        host.RunSeconds(0.5);
        host.Input.Press(InputButtons.Cancel);
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        var prompt = host.Context.Scenes.FindObject("QuitPrompt")!;

        host.Input.Press(InputButtons.Cancel);
        host.Step();
        Assert.True(prompt.ActiveSelf);
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        Assert.False(prompt.ActiveSelf);
        Assert.False(host.Context.QuitRequested);

        host.Input.Press(InputButtons.Cancel);
        host.Step();
        host.Input.Press(InputButtons.Submit);
        host.Step();
        Assert.True(host.Context.QuitRequested);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
    }
}
