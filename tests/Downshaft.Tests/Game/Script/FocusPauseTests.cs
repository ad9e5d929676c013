/*
 * Checks how losing the window focus pauses a level: at once during play, after the start panel
 * has gone if that was open, and not at all with the option off or the help overlay up. The tests
 * drop the focus through LoseFocus on a LevelRun of their own, then read the panels and the
 * clock's TimeScale.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public sealed class FocusPauseTests
{
    private static void LoseFocus(LevelRun run)
    {
        run.Host.Input.SetWindowFocused(false);
        // The input only records the new focus state; the game reacts to it in a stepped frame, so
        // callers may assert right after this.
        run.Host.Step();
    }

    [Fact]
    public void LosingTheFocusPausesAPlayedLevelAsThePauseButtonDoesOncePerSpellAway()
    {
        using var run = new LevelRun().Play();

        LoseFocus(run);
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(0, run.Host.Context.Clock.TimeScale);

        // Resumed while still away (a gamepad works without the focus): the level goes on.
        run.Manager.BtnResume();
        // Half a second away without a second pause shows that one loss pauses once, not on every
        // unfocused frame.
        run.Host.RunSeconds(0.5);
        Assert.False(run.Manager.panelPause.ActiveSelf);

        // The focus has to be seen back for a frame before the next loss counts as a new one.
        run.Host.Input.SetWindowFocused(true);
        run.Host.Step();
        LoseFocus(run);
        Assert.True(run.Manager.panelPause.ActiveSelf);
    }

    [Fact]
    public void AFocusLossOverTheStartPanelPausesTheLevelWhenThatPanelGoes()
    {
        using var run = new LevelRun();
        LoseFocus(run);
        Assert.True(run.Manager.panelStart.ActiveSelf);
        Assert.False(run.Manager.panelPause.ActiveSelf);

        run.Manager.BtnNextStart();
        run.Host.RunSeconds(0.3);

        Assert.False(run.Manager.panelStart.ActiveSelf);
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(0, run.Host.Context.Clock.TimeScale);
    }

    [Fact]
    public void WithTheSwitchOffOrOverTheHelpTheLevelIsLeftAsItIs()
    {
        using var run = new LevelRun().Play();
        run.Host.Context.GetSettings<GameSettings>().Options.PauseOnFocusLoss = false;
        LoseFocus(run);
        run.Host.RunSeconds(0.5);
        Assert.False(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(1, run.Host.Context.Clock.TimeScale);

        run.Host.Input.SetWindowFocused(true);
        run.Host.Context.GetSettings<GameSettings>().Options.PauseOnFocusLoss = true;
        run.Host.Input.Press(InputButtons.Help);
        run.Host.Step();
        LoseFocus(run);
        Assert.False(run.Manager.panelPause.ActiveSelf);
        // Time stands still here because of the help overlay, which is why no pause panel is
        // needed on top.
        Assert.Equal(0, run.Host.Context.Clock.TimeScale);
    }
}
