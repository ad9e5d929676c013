/*
 * Plays the panels through the same path as a real device: FakeDevices holds a poll, InputFeed
 * turns it into engine input, and a host step lets the game react. Focused then reads the name of
 * the object that has the focus, which is how the tests follow each move. The expected names trace
 * the focus order of each panel, so moving or adding a button changes these walks. The last test
 * plays the same run with and without held arrows and compares where the agent ends up.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Tests.Desktop;

namespace Downshaft.Tests.Game.Scenes;

/// <summary>The level's panels worked by focus alone, from the keyboard and from the gamepad, through the
/// desktop's input feed.</summary>
public sealed class PanelFocusTests
{
    /// <summary>
    /// The feed lives as long as the test instance, and it is given each poll in turn, so releases
    /// must be polled as well as presses.
    /// </summary>
    private readonly FakeDevices _devices = new();
    private readonly InputFeed _feed = new();

    // One poll, one frame, then a poll with nothing held, one frame.
    private void Tap(LevelRun run, string item)
    {
        // The exclamation mark marks an item as newly pressed in that poll. The empty poll
        // releases it, so tapping the same item again counts as a new press.
        foreach (var poll in new[] { item + "!", "" })
        {
            _devices.Poll(poll);
            _feed.Feed(_devices, run.Host.Input);
            run.Host.Step();
        }
    }

    private static string? Focused(LevelRun run) => run.Host.Context.Screen.Focus.Current?.Object.Name;

    // The coin page opens on the first button that can act: the coin continue only when the run's coins pay it.
    [Theory]
    [InlineData(0, "Restart")]
    [InlineData(299, "Restart")]
    [InlineData(300, "BtnMoney")]
    public void The_coin_page_opens_on_the_first_button_that_can_act(int coins, string focused)
    {
        // With no health left, the death below goes to the lose panel instead of costing a life.
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 0)).Play();
        // The coins are set after the level has started and just before the death; 299 and 300 sit
        // on either side of the price.
        run.Prefs.SetInt(PrefKeys.Money, coins);
        run.Player.Death();
        run.Host.RunSeconds(1.2);

        Assert.True(run.Manager.panelLose1.ActiveInHierarchy);
        Assert.Equal(focused, Focused(run));
    }

    [Fact]
    public void The_lose_panel_is_walked_from_the_keyboard_to_its_menu_button()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 0)).Play();
        run.Player.Death();
        run.Host.RunSeconds(1.2);
        Assert.True(run.Manager.panelLose.ActiveSelf);
        Assert.Equal("Restart", Focused(run));

        Tap(run, "Up");
        Assert.Equal("BtnMoney", Focused(run));
        Tap(run, "Down");
        Assert.Equal("Restart", Focused(run));
        Tap(run, "Right");
        Assert.Equal("Exit", Focused(run));
        // Exit is the end of the row: a second Right stays there and does not wrap round.
        Tap(run, "Right");
        Assert.Equal("Exit", Focused(run));
        // Tab does wrap, from Exit to BtnMoney. The two taps after it pass Restart and stop on
        // Exit again, which Enter then presses.
        Tap(run, "Tab");
        Assert.Equal("BtnMoney", Focused(run));
        Tap(run, "Tab");
        Tap(run, "Tab");
        Tap(run, "Enter");

        Assert.Equal(SceneNames.Menu, run.Host.Context.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_video_offer_opens_with_the_focus_on_its_way_on_and_the_coin_page_after_it_has_its_own(bool declined)
    {
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Health, 0);
            // A stored value of 2 makes the video offer come up ahead of the coin page in this
            // run.
            p.SetInt(PrefKeys.Video, 2);
        }).Play();
        run.Player.Death();
        run.Host.RunSeconds(1.2);
        Assert.True(run.Manager.panelLose2.ActiveSelf);
        Assert.Equal("NoThanks", Focused(run));

        // Enter declines the offer offline; left alone, the offer runs out.
        if (declined)
            Tap(run, "Enter");
        else
            run.Host.RunSeconds(5);

        // Both ways out must end alike, with the offer closed and the focus moved to the coin
        // page; focus left on the hidden NoThanks would strand a keyboard player.
        Assert.False(run.Manager.panelLose2.ActiveSelf);
        Assert.True(run.Manager.panelLose1.ActiveSelf);
        Assert.Equal("Restart", Focused(run));
    }

    [Fact]
    public void The_pause_panel_is_walked_from_the_gamepad_and_backed_out_of_with_B()
    {
        using var run = new LevelRun().Play();
        int sfx = run.Prefs.GetInt(PrefKeys.Sfx);

        Tap(run, "PadMiddleRight");
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.Equal("Resume", Focused(run));
        // Two steps down from Resume pass over Restart and land on Exit.
        Tap(run, "PadLeftFaceDown");
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Exit", Focused(run));
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Help", Focused(run));
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Options", Focused(run));
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Sound", Focused(run));
        Tap(run, "PadLeftFaceRight");
        Assert.Equal("Music", Focused(run));
        // Left goes back to Sound, so the button pressed next flips the stored sound setting. The
        // level must stay paused, and the same pad button must not make the agent jump.
        Tap(run, "PadLeftFaceLeft");
        Tap(run, "PadRightFaceDown");
        Assert.NotEqual(sfx, run.Prefs.GetInt(PrefKeys.Sfx));
        Assert.Equal(0f, run.Host.Context.Clock.TimeScale);
        Assert.False(run.Player.jump);

        Tap(run, "PadRightFaceRight");
        Assert.False(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(1f, run.Host.Context.Clock.TimeScale);
    }

    [Fact]
    public void A_shield_is_picked_on_the_start_panel_without_the_mouse()
    {
        using var run = new LevelRun();
        Assert.Equal("NoShield", Focused(run));

        Tap(run, "Up");
        Assert.Equal("Shield1", Focused(run));
        Tap(run, "Right");
        Assert.Equal("Shield2", Focused(run));
        Tap(run, "Enter");

        // The choice must reach both the manager, for this run, and the stored preference.
        Assert.Equal(2, run.Manager.chooseShield);
        Assert.Equal(2, run.Prefs.GetInt(PrefKeys.Shield));
    }

    [Theory]
    [InlineData("P", "Down")]
    [InlineData("P", "Up")]
    [InlineData("F1", "Down")]
    [InlineData("F1", "Up")]
    public void The_arrows_that_walk_a_panel_held_over_the_level_leave_the_agent_alone(string panelKey, string arrow)
    {
        // The same run twice, the arrows held over the panel in one of them only: afterwards both agents stand
        // alike (Down would crouch, Up in front of a door would enter it).
        var moved = RunWithPanel(panelKey, arrow);
        // The control run takes the same number of polls and frames with nothing held, so any
        // difference between the two results comes from the arrow.
        var untouched = RunWithPanel(panelKey, null);

        Assert.Equal(untouched, moved);
        // Equality alone would also hold if both agents were crouched or entering a door, so the
        // resting state is checked by itself.
        Assert.False(moved.Sat);
        Assert.Equal("", moved.Step);
    }

    /// <summary>
    /// Puts the agent in front of a door, opens the panel, holds the arrow over it, closes it and
    /// reports the agent's state half a second later. A null arrow gives the control run.
    /// </summary>
    private (bool Sat, string Step, System.Numerics.Vector3 At) RunWithPanel(string panelKey, string? arrow)
    {
        using var run = new LevelRun().Play();
        var door = run.Host.Context.Scenes.FindAll<Sc_Door>().First();
        // Picks the last floor whose height is not below the door's foot, with 0.01 of slack. With
        // floors at 6, 3 and 0 and a door at 3, the first two match and index 1 is taken.
        int floor = Array.FindLastIndex(run.Player.posFloor.ToArray(), h => door.posLeft.Y <= h + 0.01f);
        run.PlaceOnFloor(floor, door.Object.Position.X);
        Tap(run, panelKey);
        Assert.Equal(0f, run.Host.Context.Clock.TimeScale);
        // A hand holds an arrow for a few frames: pressed at the first poll, held at the next ones.
        foreach (var poll in new[] { "!", "", "", null, "!", "", null })
        {
            // An empty string means held and null means released, so Down gives: Down!, Down,
            // Down, nothing, Down!, Down, nothing. The last poll releases the arrow before the
            // panel closes.
            _devices.Poll(arrow is null || poll is null ? "" : arrow + poll);
            _feed.Feed(_devices, run.Host.Input);
            run.Host.Step();
        }
        // The pause panel is closed with Escape and the help with its own key, F1.
        Tap(run, panelKey == "P" ? "Escape" : "F1");
        Assert.Equal(1f, run.Host.Context.Clock.TimeScale);
        run.Host.RunSeconds(0.5);
        return (run.Player.sit, run.Player.stateStep, run.Player.Object.Position);
    }
}
