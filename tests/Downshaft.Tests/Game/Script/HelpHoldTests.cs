/*
 * Checks that the help overlay stops a level while it is open and, on closing, restores the state
 * it found: running time for a played level, a still clock for a paused one. Both tests press the
 * logical buttons, step the host and compare LevelControls.HelpOpen with the pause panel and the
 * clock.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class HelpHoldTests
{
    [Fact]
    public void The_help_overlay_holds_the_level_and_gives_its_time_back_when_it_closes()
    {
        using var run = new LevelRun().Play();
        var car = run.Host.Context.Scenes.FindAll<Sc_Elevator>()[1];
        // The car must already be moving, or its unchanged height under the overlay would prove
        // nothing.
        run.RunUntil(() => car.move, 10);
        var controls = run.Host.Find<LevelControls>()!;
        run.Host.Input.Press(InputButtons.Help);
        run.Host.Step();
        double levelTime = run.Host.Context.Clock.Time;
        float y = car.Elevator.Position.Y;
        var agent = run.Player.Object.Position;

        // The stick is pushed while the overlay is up, so an agent that still took input would
        // leave its spot.
        run.Host.Input.SetStick(1, 0);
        run.Host.RunSeconds(2);
        Assert.True(controls.HelpOpen);
        Assert.Equal(y, car.Elevator.Position.Y);
        Assert.Equal(agent, run.Player.Object.Position);
        Assert.Equal(levelTime, run.Host.Context.Clock.Time, 3);

        run.Host.Input.SetStick(0, 0);
        run.Host.Input.Press(InputButtons.Cancel);
        run.Host.RunSeconds(0.5);
        Assert.False(controls.HelpOpen);
        Assert.False(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(1f, run.Host.Context.Clock.TimeScale);
        Assert.NotEqual(y, car.Elevator.Position.Y);
    }

    [Fact]
    public void Help_opened_over_the_pause_panel_leaves_the_level_paused_when_it_closes()
    {
        using var run = new LevelRun().Play();
        run.Manager.BtnPause();
        var controls = run.Host.Find<LevelControls>()!;

        run.Host.Input.Press(InputButtons.Help);
        run.Host.Step();
        Assert.True(controls.HelpOpen);
        // The same button closes the overlay; the pause underneath must survive that.
        run.Host.Input.Press(InputButtons.Help);
        run.Host.Step();

        Assert.False(controls.HelpOpen);
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(0f, run.Host.Context.Clock.TimeScale);
    }
}
