/*
 * Builds a headless host from the game's scene catalogue and checks five colours of its screen
 * theme against the game's palette; OnAccent is the one compared with a differently named colour,
 * Ink.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Shared;

public sealed class UiColorsTests
{
    [Fact]
    public void TheGamesHostDrawsItsWidgetsInTheGamesColours()
    {
        using var host = new HeadlessHost(new HostOptions { Catalog = new GameScenes(), LogFile = false });

        var theme = host.Context.Screen.Theme;

        Assert.Equal(UiColors.Panel, theme.Panel);
        Assert.Equal(UiColors.Text, theme.Text);
        Assert.Equal(UiColors.Accent, theme.Accent);
        Assert.Equal(UiColors.Ink, theme.OnAccent);
        Assert.Equal(UiColors.Field, theme.Field);
    }
}
