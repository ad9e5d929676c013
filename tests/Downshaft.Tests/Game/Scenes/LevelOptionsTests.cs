/*
 * Opens the options from the pause panel by clicking the real button, then presses a key that
 * normally acts on the level and checks that nothing underneath reacts. Cancel afterwards must
 * close just the options and leave the pause panel up.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

/// <summary>The options open over the pause panel; while they show, the level's own keys wait.</summary>
public sealed class LevelOptionsTests
{
    /// <summary>
    /// Single makes a missing or doubled root fail here, and it finds inactive roots too, which the
    /// closing check needs.
    /// </summary>
    private static SceneObject Root(LevelRun run, string name) => run.Host.Context.Scenes.Roots.Single(o => o.Name == name);

    [Theory]
    [InlineData(InputButtons.Pause)]
    [InlineData(InputButtons.Help)]
    public void Pause_and_help_keys_neither_resume_nor_open_help_over_the_options(string button)
    {
        using var run = new LevelRun().Play();
        run.Manager.BtnPause();
        run.Host.Step();
        Root(run, "PanelPause").FindChild("Panel")!.FindChild("Options")!.Get<Button>()!.Click();
        run.Host.Step();

        run.Host.Input.Press(button);
        run.Host.Step();

        Assert.True(Root(run, "PanelOptions").ActiveSelf);
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.False(run.Host.Find<LevelControls>()!.HelpOpen);

        // One Cancel takes off one layer: if the pause panel read the same press, the level would
        // resume as well.
        run.Host.Input.Press(InputButtons.Cancel);
        run.Host.Step();
        Assert.False(Root(run, "PanelOptions").ActiveSelf);
        Assert.True(run.Manager.panelPause.ActiveSelf);
    }
}
