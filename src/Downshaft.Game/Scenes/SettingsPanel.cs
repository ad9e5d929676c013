using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>The menu's settings panel: the sound and music switches and the link to the game's store page.</summary>
internal static class SettingsPanel
{
    public static SceneObject Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("PanelSetting", new Vector2(600, 470));
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.7f, 0.35f, Ease.OutBack);
        var p = panel.Object;
        ui.Text(p, "SETTINGS", 44, Anchor.Top, new Vector2(0, 22), new Vector2(560, 56), UiColors.Accent);
        menu.sprSound = [HudIcons.SoundOn(), HudIcons.SoundOff()];
        menu.sprMusic = [HudIcons.MusicOn(), HudIcons.MusicOff()];
        var sound = Switch(ui, p, "Sound", "Sound effects", 100, menu.sprSound[0], menu.BtnSound, out menu.txSoundState);
        var music = Switch(ui, p, "Music", "Music", 196, menu.sprMusic[0], menu.BtnMusic, out menu.txMusicState);
        menu.music = [sound, music];
        // The link opens on a press released over it, or its key, through its own component.
        var link = ui.Add("StorePage", p, Ui.PunchButton()).Place(Anchor.Top, new Vector2(0, 296), new Vector2(440, 60));
        link.Color = UiColors.Field;
        link.AddCaption("RATE US ON THE STORE PAGE", 22).Color = UiColors.Text;
        link.Object.Add(new Sc_Morvane());
        ui.Text(p, "Opens in your web browser.", 18, Anchor.Top, new Vector2(0, 362), new Vector2(440, 26), UiColors.Text.WithAlpha(0.6f));
        var close = ui.CloseButton(p, menu.BtnExit, -22);
        panel.CancelButton = close;
        root.SetActive(false);
        return root;
    }

    private static Button Switch(Ui ui, SceneObject p, string name, string caption, float y, Engine.Rendering.Picture icon, Action press, out Label? state)
    {
        var row = ui.Add(name + "Row", p, new ImageWidget { Color = UiColors.Field.WithAlpha(0.6f), CornerRadius = 14, BlocksPointer = false })
            .Place(Anchor.Top, new Vector2(0, y), new Vector2(500, 76));
        ui.Text(row.Object, caption, 28, Anchor.Left, new Vector2(30, 0), new Vector2(260, 40), UiColors.Text, HorizontalAlign.Left);
        state = ui.Text(row.Object, "ON", 24, Anchor.Right, new Vector2(-112, 0), new Vector2(80, 36), UiColors.Accent, HorizontalAlign.Right);
        var button = ui.Add(name, row.Object, Ui.PunchButton()).Place(Anchor.Right, new Vector2(-18, 0), new Vector2(64, 64));
        button.Color = UiColors.Text;
        button.Picture = icon;
        button.Pressed += press;
        return button;
    }
}
