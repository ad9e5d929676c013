using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>The settings panel's options are reached and changed with the focus keys alone (arrows or d-pad, then
/// Enter or gamepad A) or the pointer alone, and hold at once.</summary>
public sealed class SettingsPanelTests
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
        // The panel opens on CLOSE.
        run.Press(InputButtons.FocusUp, InputButtons.FocusUp, InputButtons.FocusUp, InputButtons.FocusUp, Left);
        Assert.Equal("EffectsVolumeDown", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Press(Ok, Ok);
        run.Press(Right, Right, Ok);

        Assert.Equal(0.8f, options.EffectsVolume);
        Assert.Equal(0.8f, run.Host.Context.Audio.EffectsVolume);
        Assert.Equal(30, options.FrameCap);
    }

    [Fact]
    public void The_music_bar_follows_a_press_and_a_drag_and_the_music_that_plays_follows()
    {
        using var run = new MenuRun(p => p.SetInt(PrefKeys.Update, 1));
        var options = run.Host.Context.GetSettings<GameSettings>().Options;
        run.Host.Find<Sc_MenuManager>()!.BtnSetting();
        run.Host.RunSeconds(0.5);
        var rect = Descendants(run.Host.Context.Scenes.Roots.Single(o => o.Name == "PanelSetting"))
            .Single(o => o.Name == "MusicVolumeBar").Get<Slider>()!.Rect;
        Vector2 at(float share) => new(rect.X + rect.Width * share, rect.Center.Y);

        run.Host.Input.SetPointer(at(0.25f), true);
        run.Host.Step();
        Assert.Equal(0.25f, options.MusicVolume);
        run.Host.Input.SetPointer(at(0.9f), true);
        run.Host.Step();
        run.Host.Input.SetPointer(at(0.9f), false);
        run.Host.Step();

        Assert.Equal(0.9f, options.MusicVolume);
        Assert.Equal(0.9f, run.Host.Context.Audio.MusicVolume);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);
}
