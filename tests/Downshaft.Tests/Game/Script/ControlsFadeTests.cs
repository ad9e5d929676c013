/*
 * Checks that the on-screen controls fade out after the stick has been held for a while, and
 * return when the pointer is used.
 */
using System.Numerics;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public sealed class ControlsFadeTests
{
    [Fact]
    public void The_on_screen_controls_clear_the_corners_after_the_keys_take_over_and_come_back_with_the_pointer()
    {
        using var run = new LevelRun().Play();
        var group = run.Host.Find<ControlsFade>()!.Group;
        Assert.Equal(1f, group.Alpha);

        run.Host.Input.SetStick(1, 0);
        // Half a second short of the hold nothing has changed; the next run ends half a second
        // past hold and fade together.
        run.Host.RunSeconds(ControlsFade.HoldSeconds - 0.5);
        Assert.Equal(1f, group.Alpha);
        run.Host.RunSeconds(1 + ControlsFade.FadeSeconds);
        Assert.Equal(0f, group.Alpha);
        // Only the group's alpha falls to 0, while the joystick itself stays visible.
        Assert.True(run.Player._joystick!.Visible);

        run.Host.Input.SetStick(0, 0);
        run.Host.Input.SetPointer(new Vector2(150, 580), false);
        run.Host.RunSeconds(ControlsFade.FadeSeconds + 0.1);
        Assert.Equal(1f, group.Alpha);
    }
}
