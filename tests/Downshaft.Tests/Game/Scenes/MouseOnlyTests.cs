/*
 * Works the pause and help panels through pointer positions alone, with no key presses or handler
 * calls for the clicks. Click finds a widget by its object's name and presses at its centre, so a
 * covered or misplaced button fails the test.
 */
using System.Numerics;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

/// <summary>The level worked with the mouse alone.</summary>
public sealed class MouseOnlyTests
{
    private static void Click(LevelRun run, string name)
    {
        // The name must match exactly one active widget, since Single throws otherwise. Hidden
        // panels may reuse a name.
        var widget = run.Host.Context.Scenes.FindAll<Widget>().Single(w => w.Object.Name == name && w.IsActiveAndEnabled);
        var at = widget.Rect.Center;
        // A click needs the pointer down in one frame and up in the next, at the same spot.
        foreach (var down in new[] { true, false })
        {
            run.Host.Input.SetPointer(at, down);
            run.Host.Step();
        }
        run.Host.RunSeconds(0.5);
    }

    [Fact]
    public void The_help_is_opened_from_the_pause_panel_and_closed_back_onto_it_by_clicks()
    {
        using var run = new LevelRun().Play();
        var controls = run.Host.Find<LevelControls>()!;

        Click(run, "Pause");
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Click(run, "Help");
        Assert.True(controls.HelpOpen);
        Click(run, "Close");

        Assert.False(controls.HelpOpen);
        Assert.True(run.Manager.panelPause.ActiveSelf);
        // Closing the help must hand back to the pause panel without restarting the clock; only
        // Resume does that.
        Assert.Equal(0f, run.Host.Context.Clock.TimeScale);
        Click(run, "Resume");
        Assert.Equal(1f, run.Host.Context.Clock.TimeScale);
    }
}
