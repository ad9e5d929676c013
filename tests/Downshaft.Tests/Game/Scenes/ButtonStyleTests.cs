using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

// One style for each kind of button: every CLOSE, in every panel of the menu and over the level, looks the same.
public sealed class ButtonStyleTests
{
    [Theory]
    [InlineData(SceneNames.Menu, 5)]
    [InlineData(SceneNames.Level1, 1)]
    public void EveryCloseLooksTheSame(string scene, int closes)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(scene);

        var buttons = host.Context.Scenes.FindAll<Button>(includeInactive: true).Where(b => b.Caption?.Text == "CLOSE").ToList();

        Assert.Equal(closes, buttons.Count);
        Assert.All(buttons, b =>
        {
            Assert.Equal(UiColors.Field, b.Color);
            Assert.Equal(UiColors.Text, b.Caption!.Color);
        });
    }
}
