using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// Builds the menu scene: the night building with its patrolling cars, the title, the main panel (who plays,
/// the name field, PLAY and the four panel buttons, the purse) and the score, store, settings and story panels,
/// all wired to the menu controller; Escape on the main view asks whether to quit.
/// </summary>
public static class MenuScene
{
    public static void Build(EngineContext ctx)
    {
        AudioSetup.AddTo(ctx);
        // The menu has the ads for its store videos but no banner slot: its panels are not for banners.
        AdsSetup.AddManagers(ctx);
        FrontEndBackdrop.Build(ctx);
        var ui = new Ui(ctx);
        var menu = ctx.Scenes.Create("MenuManager").Add(new Sc_MenuManager());
        TitleArt.Add(ui, ui.Add("Top", null, new Widget()).Place(Anchor.Top, new Vector2(0, 30), new Vector2(1100, 160)).Object, Vector2.Zero, 0.6f);
        MainPanel(ui, menu);
        menu.panelScore = ScorePanel.Build(ui, menu);
        menu.panelStore = StorePanel.Build(ui, menu);
        menu.panelSetting = SettingsPanel.Build(ui, menu);
        menu.panelStory = StoryPanel.Build(ui, menu);
        menu.Object.Add(new QuitOnEscape { Prompt = QuitPrompt.Build(ctx) });
        ui.Add("Version", null, new Label { Text = GameVersion.Caption, TextSize = 16, Color = UiColors.Text.WithAlpha(0.6f), Align = HorizontalAlign.Right })
            .Place(Anchor.BottomRight, new Vector2(-16, -14), new Vector2(200, 22));
    }

    private static void MainPanel(Ui ui, Sc_MenuManager menu)
    {
        var panel = ui.Add("MainPanel", null, new Panel { Shadow = true }).Place(Anchor.Center, new Vector2(0, 92), new Vector2(580, 430));
        panel.ScaleIn(0.85f, 0.45f, Ease.OutBack);
        var p = panel.Object;
        ui.Text(p, "PLAYING AS", 18, Anchor.Top, new Vector2(0, 22), new Vector2(400, 24), UiColors.Text.WithAlpha(0.7f));
        menu.txPlayer = ui.Text(p, PlayerName.Default, 32, Anchor.Top, new Vector2(0, 48), new Vector2(520, 40), UiColors.Accent);
        NameRow(ui, p, menu);
        var play = ui.Button(p, "Play", "PLAY", Anchor.Top, new Vector2(0, 208), new Vector2(380, 76), menu.BtnGame);
        play.DefaultForEnter = true;
        play.Caption!.TextSize = 38;
        play.Pulse(0.05f, 0.5f, every: 3f);
        string[] captions = ["SCORES", "STORE", "SETTINGS", "STORY"];
        Action[] actions = [menu.BtnScore, menu.BtnStore, menu.BtnSetting, menu.BtnStory];
        for (int i = 0; i < captions.Length; i++)
        {
            var b = ui.Button(p, captions[i], captions[i], Anchor.Top, new Vector2(-201 + i * 134, 304), new Vector2(124, 56), actions[i], UiColors.Field);
            b.Caption!.TextSize = 20;
        }
        ui.Text(p, "COINS", 18, Anchor.Bottom, new Vector2(-70, -24), new Vector2(100, 28), UiColors.Text.WithAlpha(0.7f), HorizontalAlign.Right);
        ui.Icon(p, "Coin", HudIcons.Coin(), Anchor.Bottom, new Vector2(0, -24), 30);
        menu.txPurse = ui.Text(p, "0", 24, Anchor.Bottom, new Vector2(82, -24), new Vector2(130, 30), UiColors.Accent, HorizontalAlign.Left);
    }

    private static void NameRow(Ui ui, Engine.Core.SceneObject p, Sc_MenuManager menu)
    {
        var field = ui.Add("NameField", p, new TextInput { MaxLength = NameRules.MaxLength, ShowLength = true, TextSize = 26 })
            .Place(Anchor.Top, new Vector2(-93, 104), new Vector2(290, 58));
        menu.txName = field;
        menu.EnterName = field.AddPlaceholder(Sc_MenuManager.EnterNameHint);
        field.Changed += _ => menu.ChangeName();
        field.Submitted += _ => menu.SaveName();
        var ok = ui.Button(p, "OkName", "OK", Anchor.Top, new Vector2(203, 104), new Vector2(110, 58), () =>
        {
            menu.BtnOkName();
            menu.SaveName();
        });
        menu.imgOkName = ok;
        // The letter picker, for a name entered with the mouse or a gamepad alone. Its button stands a little
        // further from the middle than the field, so that Up from PLAY reaches the field first.
        var picker = NamePickerPanel.Build(ui, menu);
        var letters = ui.Button(p, "Letters", "ABC", Anchor.Top, new Vector2(100, 104), new Vector2(72, 58), picker.Open, UiColors.Field);
        letters.Caption!.TextSize = 20;
        menu.co = UiColors.Accent;
        menu.txNameMessage = ui.Text(p, Sc_MenuManager.NameHint, 18, Anchor.Top, new Vector2(0, 168),
            new Vector2(540, 26), UiColors.Text.WithAlpha(0.7f));
    }
}
