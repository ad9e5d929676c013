using Downshaft.Desktop;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Tests.Desktop;

namespace Downshaft.Tests.Game.Scenes;

/// <summary>The level's panels worked by focus alone, from the keyboard and from the gamepad, through the
/// desktop's input feed.</summary>
public sealed class PanelFocusTests
{
    private readonly FakeDevices _devices = new();
    private readonly InputFeed _feed = new();

    // One poll, one frame, then a poll with nothing held, one frame.
    private void Tap(LevelRun run, string item)
    {
        foreach (var poll in new[] { item + "!", "" })
        {
            _devices.Poll(poll);
            _feed.Feed(_devices, run.Host.Input);
            run.Host.Step();
        }
    }

    private static string? Focused(LevelRun run) => run.Host.Context.Screen.Focus.Current?.Object.Name;

    [Fact]
    public void The_lose_panel_is_walked_from_the_keyboard_to_its_menu_button()
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Health, 0)).Play();
        run.Player.Death();
        run.Host.RunSeconds(1.2);
        Assert.True(run.Manager.panelLose.ActiveSelf);
        Assert.Equal("BtnMoney", Focused(run));

        Tap(run, "Down");
        Assert.Equal("Restart", Focused(run));
        Tap(run, "Right");
        Assert.Equal("Exit", Focused(run));
        Tap(run, "Right");
        Assert.Equal("Exit", Focused(run));
        Tap(run, "Tab");
        Assert.Equal("BtnMoney", Focused(run));
        Tap(run, "Tab");
        Tap(run, "Tab");
        Tap(run, "Enter");

        Assert.Equal(SceneNames.Menu, run.Host.Context.Scenes.ActiveName);
    }

    [Fact]
    public void The_pause_panel_is_walked_from_the_gamepad_and_backed_out_of_with_B()
    {
        using var run = new LevelRun().Play();
        int sfx = run.Prefs.GetInt(PrefKeys.Sfx);

        Tap(run, "PadMiddleRight");
        Assert.True(run.Manager.panelPause.ActiveSelf);
        Assert.Equal("Resume", Focused(run));
        Tap(run, "PadLeftFaceDown");
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Exit", Focused(run));
        Tap(run, "PadLeftFaceDown");
        Assert.Equal("Sound", Focused(run));
        Tap(run, "PadLeftFaceRight");
        Assert.Equal("Music", Focused(run));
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

        Assert.Equal(2, run.Manager.chooseShield);
        Assert.Equal(2, run.Prefs.GetInt(PrefKeys.Shield));
    }
}
