using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The menu's settings panel: the sound and music switches and volumes, the window's options, pausing on focus
/// loss, the on-screen controls, the way to the controls panel, and the link to the game's store page. Every
/// control answers the mouse, and the keys and the gamepad through the panel's focus.
/// </summary>
internal static class SettingsPanel
{
    private const float RowWidth = 500, RowHeight = 64, Column = 275, FirstRow = 88, RowStep = 74;

    public static SceneObject Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("PanelSetting", new Vector2(1120, 620));
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.7f, 0.35f, Ease.OutBack);
        var p = panel.Object;
        var controls = p.Add(new OptionsControls { Options = p.Context.GetSettings<GameSettings>().Options });
        ui.Text(p, "SETTINGS", 44, Anchor.Top, new Vector2(0, 18), new Vector2(560, 56), UiColors.Accent);

        // Scene order is focus order: the left column first, top to bottom, then the right.
        menu.sprSound = [HudIcons.SoundOn(), HudIcons.SoundOff()];
        menu.sprMusic = [HudIcons.MusicOn(), HudIcons.MusicOff()];
        var sound = Switch(ui, p, "Sound", "Sound effects", Row(0), menu.sprSound[0], menu.BtnSound, out menu.txSoundState);
        var music = Switch(ui, p, "Music", "Music", Row(1), menu.sprMusic[0], menu.BtnMusic, out menu.txMusicState);
        menu.music = [sound, music];
        VolumeRows(ui, controls, p, 2);
        WindowRows(ui, controls, p, Row(3, right: true));
        KeysButton(ui, p, controls.Options, Row(4, right: true));

        // The link opens on a press released over it, or its key, through its own component.
        var link = ui.Add("StorePage", p, Ui.PunchButton()).Place(Anchor.Top, new Vector2(-Column, 468), new Vector2(RowWidth, 50));
        link.Color = UiColors.Field;
        link.AddCaption("RATE US ON THE STORE PAGE", 22).Color = UiColors.Text;
        // The line under the link says what its press did: two lines leave room for the page's address.
        var result = ui.Text(p, Sc_Morvane.Hint, 18, Anchor.Top, new Vector2(-Column - 50, 522), new Vector2(400, 46), UiColors.Text.WithAlpha(0.75f));
        link.Object.Add(new Sc_Morvane { txResult = result });
        ui.Text(p, "Changes hold at once and are kept for the next start.", 18, Anchor.Top, new Vector2(Column, 482), new Vector2(RowWidth, 24),
            UiColors.Text.WithAlpha(0.6f));
        var close = ui.CloseButton(p, menu.BtnExit, -18, 54);
        // The panel opens with the focus ring on CLOSE: a ring round a switch's icon would hide the icon.
        close.DefaultForEnter = true;
        panel.CancelButton = close;
        root.SetActive(false);
        return root;
    }

    /// <summary>The options a level offers over its pause panel: the volumes, the window, pausing on focus loss,
    /// the on-screen controls and the keys (the sound switches stand on the pause panel itself).</summary>
    public static SceneObject BuildForLevel(Ui ui)
    {
        var (root, panel) = ui.Modal("PanelOptions", new Vector2(1120, 480), 0.3f);
        var p = panel.Object;
        var controls = p.Add(new OptionsControls { Options = p.Context.GetSettings<GameSettings>().Options });
        var options = controls.Options;
        ui.Text(p, "OPTIONS", 44, Anchor.Top, new Vector2(0, 18), new Vector2(560, 56), UiColors.Accent);
        VolumeRows(ui, controls, p, 0);
        WindowRows(ui, controls, p, Row(3));
        KeysButton(ui, p, options, Row(3, right: true));
        var back = ui.Button(p, "Back", "BACK", Anchor.Bottom, new Vector2(0, -18), new Vector2(240, 54), () =>
        {
            Sc_AudioManager.Find(p.Context)?.PlayClick();
            root.SetActive(false);
        });
        panel.CancelButton = back;
        root.SetActive(false);
        return root;
    }

    // The two volumes and the on-screen controls, down the left column from a row.
    private static void VolumeRows(Ui ui, OptionsControls controls, SceneObject p, int first)
    {
        var options = controls.Options;
        VolumeSlider(ui, controls, p, "EffectsVolume", "Effects volume", Row(first), () => options.EffectsVolume, controls.SetEffectsVolume, controls.StepEffectsVolume);
        VolumeSlider(ui, controls, p, "MusicVolume", "Music volume", Row(first + 1), () => options.MusicVolume, controls.SetMusicVolume, controls.StepMusicVolume);
        Choice(ui, controls, p, "OnScreen", "On-screen controls", Row(first + 2), () => options.OnScreen.ToString().ToUpperInvariant(), controls.NextOnScreen);
    }

    // Fullscreen, vsync and the frame cap at the top of the right column, and pausing on focus loss where given.
    private static void WindowRows(Ui ui, OptionsControls controls, SceneObject p, Vector2 pauseAt)
    {
        var options = controls.Options;
        Choice(ui, controls, p, "Fullscreen", "Fullscreen", Row(0, right: true), () => OnOff(options.Fullscreen), controls.ToggleFullscreen);
        Choice(ui, controls, p, "VSync", "Vertical sync", Row(1, right: true), () => OnOff(options.VSync), controls.ToggleVSync);
        Choice(ui, controls, p, "FrameCap", "Frame cap", Row(2, right: true), () => OptionsControls.FrameCapText(options.FrameCap), controls.NextFrameCap);
        Choice(ui, controls, p, "PauseOnFocusLoss", "Pause when unfocused", pauseAt, () => OnOff(options.PauseOnFocusLoss),
            controls.TogglePauseOnFocusLoss);
    }

    private static void KeysButton(Ui ui, SceneObject p, PlayerOptions options, Vector2 at)
    {
        var keys = ControlsPanel.Build(ui, options);
        var open = ui.Button(p, "KeysAndPad", "KEYS AND GAMEPAD", Anchor.Top, at, new Vector2(RowWidth, RowHeight), () => keys.SetActive(true), UiColors.Field);
        open.Pressed += () => Sc_AudioManager.Find(p.Context)?.PlayClick();
    }

    private static Vector2 Row(int index, bool right = false) => new(right ? Column : -Column, FirstRow + index * RowStep);

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static ImageWidget RowFace(Ui ui, SceneObject p, string name, string caption, Vector2 at)
    {
        var row = ui.Add(name + "Row", p, new ImageWidget { Color = UiColors.Field.WithAlpha(0.6f), CornerRadius = 14, BlocksPointer = false })
            .Place(Anchor.Top, at, new Vector2(RowWidth, RowHeight));
        ui.Text(row.Object, caption, 24, Anchor.Left, new Vector2(24, 0), new Vector2(250, 40), UiColors.Text, HorizontalAlign.Left);
        return row;
    }

    private static Button Switch(Ui ui, SceneObject p, string name, string caption, Vector2 at, Engine.Rendering.Picture icon, Action press, out Label? state)
    {
        var row = RowFace(ui, p, name, caption, at);
        state = ui.Text(row.Object, "ON", 24, Anchor.Right, new Vector2(-100, 0), new Vector2(80, 36), UiColors.Accent, HorizontalAlign.Right);
        var button = ui.Add(name, row.Object, Ui.PunchButton()).Place(Anchor.Right, new Vector2(-14, 0), new Vector2(56, 56));
        button.Color = UiColors.Text;
        button.Picture = icon;
        button.Pressed += press;
        return button;
    }

    // A row whose button shows the option's value and moves it on at each press.
    private static void Choice(Ui ui, OptionsControls controls, SceneObject p, string name, string caption, Vector2 at, Func<string> value, Action press)
    {
        var row = RowFace(ui, p, name, caption, at);
        var button = ui.Button(row.Object, name, value(), Anchor.Right, new Vector2(-10, 0), new Vector2(170, 48), press, UiColors.Ink);
        var text = button.Caption!;
        text.TextSize = 22;
        controls.AddView(() =>
        {
            text.Text = value();
            text.Color = text.Text == "OFF" ? UiColors.Text.WithAlpha(0.6f) : UiColors.Accent;
        });
    }

    // Minus and plus step the volume by a tenth; the bar follows a press and a drag along it. The plus stands where
    // the switches' buttons stand, so that the focus goes straight down the column.
    private static void VolumeSlider(Ui ui, OptionsControls controls, SceneObject p, string name, string caption, Vector2 at,
        Func<float> value, Action<float> set, Action<int> step)
    {
        const float barWidth = 100;
        var row = RowFace(ui, p, name, caption, at);
        var r = row.Object;
        ui.Button(r, name + "Down", "-", Anchor.Right, new Vector2(-230, 0), new Vector2(48, 48), () => step(-1), UiColors.Ink);
        var bar = ui.Add(name + "Bar", r, new Slider { Color = UiColors.Ink, CornerRadius = 7 })
            .Place(Anchor.Right, new Vector2(-124, 0), new Vector2(barWidth, 28));
        var fill = ui.Add("Fill", bar.Object, new ImageWidget { Color = UiColors.Accent, CornerRadius = 7, BlocksPointer = false })
            .Place(Anchor.Left, Vector2.Zero, new Vector2(barWidth, 28));
        bar.Changed += set;
        ui.Button(r, name + "Up", "+", Anchor.Right, new Vector2(-14, 0), new Vector2(48, 48), () => step(1), UiColors.Ink);
        var percent = ui.Text(r, "", 20, Anchor.Right, new Vector2(-66, 0), new Vector2(54, 30), UiColors.Accent, HorizontalAlign.Right);
        controls.AddView(() =>
        {
            bar.Value = value();
            fill.Size = new Vector2(MathF.Max(2f, barWidth * value()), 28);
            percent.Text = OptionsControls.VolumeText(value());
        });
    }
}
