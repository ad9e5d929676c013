using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>The settings panel's options are reached and changed with the focus keys alone (arrows or d-pad, then
/// Enter or gamepad A), and hold at once.</summary>
public sealed class SettingsPanelKeysTests
{
    private const string Down = InputButtons.FocusDown, Left = InputButtons.FocusLeft, Right = InputButtons.FocusRight,
        Ok = InputButtons.Submit;

    [Fact]
    public void A_volume_and_the_frame_cap_change_from_the_keys_and_the_sound_follows()
    {
        using var run = new MenuRun(p => p.SetInt(PrefKeys.Update, 1));
        var options = run.Host.Context.GetSettings<GameSettings>().Options;
        run.Press(Down, Down, Right, Ok);
        Assert.True(run.Host.Find<Sc_MenuManager>()!.panelSetting.ActiveSelf);
        // The panel scales in; the focus moves by where the controls stand once it is up.

        run.Host.RunSeconds(0.5);
        run.Press(Down, Down, Down, Left);
        Assert.Equal("EffectsVolumeDown", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Press(Ok, Ok);
        run.Press(Right, Right, Ok);

        Assert.Equal(0.8f, options.EffectsVolume);
        Assert.Equal(0.8f, run.Host.Context.Audio.EffectsVolume);
        Assert.Equal(30, options.FrameCap);
    }
}
