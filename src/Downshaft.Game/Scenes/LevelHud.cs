/*
 * Lays out everything drawn over a level and gives the controller, the agent and LevelControls
 * references to the widgets they work with. Build is the only entry, and its order matters: the
 * top bar must exist before the wayfinding aids, which look it up by name, and the Down button
 * must exist before LevelControls, whose methods the pause and help panels bind to. Widgets made
 * later draw over earlier ones, so the header band comes first and the panels last. Presses go
 * straight from the widgets to methods of the controller, the agent or LevelControls. The lose,
 * win and pause panels are built once and switched off, ready to be shown by activating their
 * roots.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;
using UIAnimatrix;

namespace Downshaft.Game;

/// <summary>
/// The level's screen: the heads-up display along the top (score, coins, lives, marked-door indicators, gadget
/// slots, pause), the on-screen stick and action buttons at the bottom corners, and the start, respawn, lose,
/// win, pause and help panels, wired to the level controller and the agent.
/// </summary>
internal static class LevelHud
{
    // While a banner shows, a solid header holds the top bar and, under it, the banner's own strip, so that the
    // banner hides none of the bar's counters and none of the play.
    private const float BannerTop = 86f;
    /// <summary>
    /// Serves twice: as the lower half of the header band, which is 86 + 86 = 172 tall, and as the
    /// Room given to BannerStrip. The top bar ends at 8 + 70 = 78, so the banner slot at 86 leaves
    /// it a gap of 8.
    /// </summary>
    private const float StripHeight = 86f;

    /// <summary>
    /// Expects a level that is already wired: the controller's object must carry a Camera,
    /// player.gmMorvane must be set because it goes into the list of covers, and gm.tally must be
    /// set if the lose and win panels are to show the run's figures.
    /// </summary>
    public static void Build(EngineContext ctx, Sc_GameManager gm, Sc_Player player, int markedDoors,
        IReadOnlyList<(string Input, string Action)> controls, PlayerOptions options)
    {
        var ui = new Ui(ctx);
        // Created before the hud so that it lies behind the top bar.
        var band = BuildBannerBand(ui);
        var hud = ui.Add("Hud", null, new Widget()).Stretch().Object;
        BuildTopBar(ui, hud, gm, markedDoors);
        BuildWayfinding(ui, ctx, hud, gm, player);
        var down = BuildControls(ui, hud, player, options);
        // The strip is made here without its Covers, since most of the panels it has to give way
        // to do not exist yet; the list is filled at the end of the method.
        var strip = ctx.Scenes.Create("BannerRoom").Add(new BannerStrip
        {
            Band = band,
            Slot = AdsSetup.AddBannerSlot(ctx, BannerTop),
            View = ctx.Scenes.Find<Camera>(),
            Room = StripHeight,
        });
        BuildStartPanel(ui, gm);
        BuildLoseAgain(ui, gm);
        BuildLosePanel(ui, gm);
        BuildWinPanel(ui, gm);
        // Must stand between the controls and the pause panel: it takes the Down button from the
        // first and supplies OpenHelp to the second. Its Options and Help are filled in by the
        // steps that follow, before Covers reads them.
        var levelControls = hud.Add(new LevelControls { Manager = gm, Player = player, DownButton = down });
        BuildPausePanel(ui, gm, levelControls);
        // Built after the pause panel, whose HELP button opens it, so that it draws on top of that
        // panel.
        levelControls.Help = HelpPanel.Build(ui, controls, levelControls);
        // The escape's headline (built with the level, before this screen) stands where the banner would: the
        // banner gives way to it.
        strip.Covers = [gm.panelStart, gm.panelLose, gm.panelWin, gm.panelPause, levelControls.Help, levelControls.Options!, player.gmMorvane!];
    }

    // The header behind the top bar and the banner, across the whole view.
    private static ImageWidget BuildBannerBand(Ui ui) => ui.Add("BannerStrip", null, new ImageWidget
    {
        Color = Palette.SkyTop,
        CornerRadius = 0,
        BlocksPointer = false,
        AnchorMin = Anchor.TopLeft,
        AnchorMax = Anchor.TopRight,
        Pivot = Anchor.Top,
        Size = new Vector2(0, BannerTop + StripHeight),
    });

    /// <summary>
    /// Fills the controller's fields for score, coins, lives, doors and gadgets. The arrays are
    /// sized here, so code that indexes them depends on these lengths: three lives, one entry for
    /// each marked door, two gadget slots and three gadget pictures.
    /// </summary>
    private static void BuildTopBar(Ui ui, SceneObject hud, Sc_GameManager gm, int markedDoors)
    {
        // Opaque, so the counters read the same over any part of the building.
        var bar = ui.Add("TopBar", hud, new ImageWidget { Color = UiColors.Ink, CornerRadius = 18, BlocksPointer = false })
            .Place(Anchor.Top, new Vector2(0, 8), new Vector2(1240, 70)).Object;
        gm.txScore = ui.Text(bar, Sc_GameManager.PadScore(0), 34, Anchor.Left, new Vector2(20, 0), new Vector2(200, 50), UiColors.Text, HorizontalAlign.Left);
        ui.Icon(bar, "CoinIcon", HudIcons.Coin(), Anchor.Left, new Vector2(210, 0), 36);
        gm.txMoney = ui.Text(bar, "0", 28, Anchor.Left, new Vector2(252, 0), new Vector2(110, 50), UiColors.Accent, HorizontalAlign.Left);
        gm.gm_Health = new SceneObject[3];
        for (int i = 0; i < 3; i++)
            gm.gm_Health[i] = ui.Icon(bar, "Life" + i, HudIcons.LifeHead(), Anchor.Left, new Vector2(370 + i * 48, 0), 42).Object;
        gm.gm_Doors = new SceneObject[markedDoors];
        // Half of the 44 spacing for each gap, so the row is centred whatever its length, then
        // moved 80 right of the bar's middle, away from the lives. Three doors give -44 and icons
        // at 36, 80 and 124. With no marked doors the array is empty and the loop does not run.
        float doorsLeft = -(markedDoors - 1) * 22f;
        for (int i = 0; i < markedDoors; i++)
            gm.gm_Doors[i] = ui.Icon(bar, "DoorMark" + i, HudIcons.DoorIndicator(), Anchor.Center, new Vector2(doorsLeft + i * 44 + 80, 0), 40).Object;
        gm.gmGadget = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            // Slot 0 is the rightmost and slot 1 lies 62 further left, which leaves 8 between
            // plates 54 wide. Both start hidden, with the first shield's icon as their opening
            // picture.
            var slot = ui.Add("Gadget" + i, bar, new ImageWidget { Color = UiColors.Field, CornerRadius = 12, BlocksPointer = false })
                .Place(Anchor.Right, new Vector2(-110 - i * 62, 0), new Vector2(54, 54));
            ui.Icon(slot.Object, "GadgetIcon", HudIcons.Shield(1), Anchor.Center, Vector2.Zero, 44);
            slot.Object.SetActive(false);
            gm.gmGadget[i] = slot.Object;
        }
        // The order is part of the contract with the controller, which receives a bare array: the
        // one-hit shield, the two-hit shield, then invisibility.
        gm.sprGadget = new[] { HudIcons.Shield(1), HudIcons.Shield(2), HudIcons.Invisibility() };
        var pause = ui.Add("Pause", bar, new RoundButton { Picture = HudIcons.Pause(), InputButton = null }).Place(Anchor.Right, new Vector2(-16, 0), new Vector2(60, 60));
        pause.Pressed += () =>
        {
            // Asked at the moment of the press and not when the button is built, so a press while
            // the level cannot be paused does nothing.
            if (LevelControls.CanPause(gm))
                gm.BtnPause();
        };
    }

    // The aids that tell the player where they stand: the floor and the floors left to the exit, the time left
    // of invisibility, and pointers to the marked doors outside the view.
    private static void BuildWayfinding(Ui ui, EngineContext ctx, SceneObject hud, Sc_GameManager gm, Sc_Player player)
    {
        // Found by name, so BuildTopBar has to run first and the name "TopBar" must stay the same
        // in both places; otherwise bar is null here.
        var bar = hud.FindChild("TopBar")!;
        // The floor and the floors left share one column 112 wide, one line above the bar's middle
        // and one below it. The texts given here stand until FloorReadout changes them.
        var floor = ui.Text(bar, "ROOF", 22, Anchor.Right, new Vector2(-292, -11), new Vector2(112, 28), UiColors.Text, HorizontalAlign.Right);
        var left = ui.Text(bar, "", 16, Anchor.Right, new Vector2(-292, 13), new Vector2(112, 22), UiColors.Accent, HorizontalAlign.Right);
        bar.Add(new FloorReadout { Player = player, Floor = floor, Left = left });
        ui.Add("InvisibleTimer", bar, new InvisibilityTimer { Player = player, BlocksPointer = false })
            .Place(Anchor.Right, new Vector2(-234, 0), new Vector2(54, 54));
        // The doors are gathered once, at this point, so the building must already stand. Inactive
        // ones are included, because a door that is switched off now may still need a pointer
        // later.
        ui.Add("DoorPointers", hud, new DoorPointers
        {
            Doors = ctx.Scenes.FindAll<Sc_Door>(includeInactive: true),
            View = gm.Object.Get<Camera>()!,
        }).Stretch();
    }

    /// <summary>
    /// Returns the Down button because LevelControls needs the widget itself, while the agent is
    /// given only its object to show and hide.
    /// </summary>
    private static RoundButton BuildControls(Ui ui, SceneObject hud, Sc_Player player, PlayerOptions options)
    {
        // The parameter is pointed at a new group on purpose: all the controls below become its
        // children, so the one CanvasGroup given to ControlsFade covers them together and leaves
        // the top bar alone.
        hud = ui.Add("Controls", hud, new Widget()).Stretch().Object;
        hud.Add(new ControlsFade { Group = hud.Add(new CanvasGroup()), Options = options });
        player._joystick = ui.Add("Stick", hud, new OnScreenJoystick()).Place(Anchor.BottomLeft, new Vector2(50, -40), new Vector2(200, 200));
        var fire = ui.Add("Fire", hud, new RoundButton { Picture = HudIcons.FireButton(), InputButton = InputButtons.Fire })
            .Place(Anchor.BottomRight, new Vector2(-40, -50), new Vector2(130, 130));
        fire.Pressed += player.Fire;
        var jump = ui.Add("Jump", hud, new RoundButton { Picture = HudIcons.JumpButton(), InputButton = InputButtons.Jump })
            .Place(Anchor.BottomRight, new Vector2(-190, -40), new Vector2(100, 100));
        jump.Pressed += player.Jump;
        // Starts hidden, and unlike the other action buttons it gets no Pressed handler here.
        var down = ui.Add("Down", hud, new RoundButton { Picture = HudIcons.DownButton(), InputButton = InputButtons.Down })
            .Place(Anchor.BottomRight, new Vector2(-60, -200), new Vector2(90, 90));
        down.Object.SetActive(false);
        player.DownBtn = down.Object;
        var invisible = ui.Add("Invisible", hud, new RoundButton { Picture = HudIcons.InvisibleButton(), InputButton = InputButtons.Invisible })
            .Place(Anchor.BottomRight, new Vector2(-180, -170), new Vector2(84, 84));
        invisible.Pressed += player.BtnInvisible;
        player.gmInvisible = invisible.Object;
        return down;
    }

    /// <summary>
    /// Unlike the lose, win and pause panels, this one is not switched off at the end, so it is up
    /// when the level opens.
    /// </summary>
    private static void BuildStartPanel(Ui ui, Sc_GameManager gm)
    {
        var (root, panel) = ui.Modal("PanelStart", new Vector2(620, 400), 0.35f);
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.6f, 0.4f, Ease.OutBack);
        gm.panelStart = root;
        gm.txlevelPanelStart = ui.Text(panel.Object, "LEVEL 1", 56, Anchor.Top, new Vector2(0, 26), new Vector2(560, 70), UiColors.Accent);
        // Holds everything but the title, so the controller can hide the choice through
        // gmPanelStart and leave the level's name showing.
        var choice = ui.Add("Choice", panel.Object, new Widget()).Stretch();
        gm.gmPanelStart = choice.Object;
        ui.Text(choice.Object, "Take a shield into this level?", 24, Anchor.Top, new Vector2(0, 104), new Vector2(560, 36));
        gm.btnPanelStart = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            // The shield's kind counts from 1 and the array from 0: entry 0 is Shield1 on the
            // left, worth one hit and bound to Btnshield1, and entry 1 is Shield2 on the right,
            // worth two hits and bound to Btnshield2.
            int kind = i + 1;
            var shield = Ui.PunchButton();
            shield.Color = UiColors.Field;
            var b = ui.Add("Shield" + kind, choice.Object, shield).Place(Anchor.Center, new Vector2(i == 0 ? -130 : 130, 10), new Vector2(220, 120));
            var stock = ui.Text(b.Object, "0", 28, Anchor.BottomRight, new Vector2(-12, -6), new Vector2(60, 34), UiColors.Accent, HorizontalAlign.Right);
            // The controller is given the button's object and not this label, so the name is what
            // tells the count from the button's other texts. Keep it in step with whatever looks
            // it up.
            stock.Object.Name = "Stock";
            // Every level start adds to the stock: the gift shows beside it, so the jump from the store's count reads as one.
            ui.Text(b.Object, "+" + Sc_GameManager.LevelStartGift, 20, Anchor.BottomRight, new Vector2(-64, -9), new Vector2(48, 28), UiColors.Text.WithAlpha(0.85f), HorizontalAlign.Right)
                .Object.Name = "Gift";
            ui.Icon(b.Object, "Icon", HudIcons.Shield(kind), Anchor.Left, new Vector2(16, 0), 70);
            ui.Text(b.Object, kind == 1 ? "1 HIT" : "2 HITS", 24, Anchor.Right, new Vector2(-18, -16), new Vector2(110, 34));
            b.Pressed += kind == 1 ? gm.Btnshield1 : gm.Btnshield2;
            gm.btnPanelStart[i] = b.Object;
        }
        var play = ui.Button(choice.Object, "NoShield", "PLAY WITHOUT SHIELD", Anchor.Bottom, new Vector2(0, -26), new Vector2(400, 64), gm.BtnNextStart);
        play.DefaultForEnter = true;
        // Comes last so that all four children exist when the effect is set. With a delay of 0.2
        // and a stagger of 0.08 the fourth starts at 0.44 seconds and ends at 0.74.
        choice.ScaleInChildren(0f, 0.3f, Ease.OutBack, delay: 0.2f, stagger: 0.08f);
    }

    /// <summary>
    /// A bare widget and not a modal: it has no buttons and only announces the new try.
    /// </summary>
    private static void BuildLoseAgain(Ui ui, Sc_GameManager gm)
    {
        var root = ui.Add("PanelLoseAgain", null, new Widget()).Stretch().Object;
        ui.Text(root, "TRY AGAIN", 64, Anchor.Center, new Vector2(0, -120), new Vector2(700, 90), UiColors.Danger)
            .ScaleIn(0.2f, 0.6f, Ease.OutElastic);
        root.SetActive(false);
        gm.panelLoseagain = root;
    }

    /// <summary>
    /// One panel with two pages under a shared title: the first has the score and the paid
    /// continue, the second the video offer with its countdown. The controller gets both pages and
    /// turns them by switching their objects; only the first starts active.
    /// </summary>
    private static void BuildLosePanel(Ui ui, Sc_GameManager gm)
    {
        var (root, panel) = ui.Modal("PanelLose", new Vector2(640, 440));
        root.Get<Widget>()!.FadeIn(0.3f);
        panel.SlideIn(new Vector2(0, -620), 0.55f, Ease.OutBack);
        gm.panelLose = root;
        ui.Text(panel.Object, "MISSION FAILED", 48, Anchor.Top, new Vector2(0, 24), new Vector2(600, 64), UiColors.Danger);
        var page1 = ui.Add("Page1", panel.Object, new Widget()).Stretch().Object;
        ui.Text(page1, "SCORE", 24, Anchor.Top, new Vector2(0, 104), new Vector2(300, 32));
        gm.txlScore = ui.Text(page1, Sc_GameManager.PadScore(0), 44, Anchor.Top, new Vector2(0, 136), new Vector2(400, 56), UiColors.Accent);
        // Too few coins to continue: the button shakes its head.
        var money = ui.Add("BtnMoney", page1, new AnimatrixButton
        {
            _effectType = AnimatrixButton.EffectTypes.LightShake,
            punch = new Vector2(16, 0),
            duration = 0.4f,
        }).Place(Anchor.Center, new Vector2(0, 50), new Vector2(380, 70));
        ui.Icon(money.Object, "Coin", HudIcons.Coin(), Anchor.Left, new Vector2(18, 0), 44);
        // The price is plain text here, so it has to be changed together with the amount the
        // continue really costs.
        ui.Text(money.Object, "CONTINUE  300", 28, Anchor.Center, new Vector2(24, 0), new Vector2(300, 50), UiColors.Ink);
        money.Pressed += gm.BtnMoney1;
        money.DefaultForEnter = true;
        gm.BtnMoney = money.Object;
        // Empty until a refusal is written into it. It starts at 88, just under the button, which
        // ends at 85, so showing it moves nothing.
        gm.txMoneyRefusal = ui.Text(page1, "", 20, Anchor.Center, new Vector2(0, 102), new Vector2(560, 28), UiColors.Danger);
        gm.btnRestartLose = ui.Button(page1, "Restart", "RESTART", Anchor.Bottom, new Vector2(-120, -28), new Vector2(210, 62), gm.BtnRestart, UiColors.Field);
        ui.Button(page1, "Exit", "MENU", Anchor.Bottom, new Vector2(120, -28), new Vector2(210, 62), gm.BtnExit, UiColors.Field);
        var page2 = ui.Add("Page2", panel.Object, new Widget()).Stretch().Object;
        ui.Text(page2, "Watch a video to continue?", 28, Anchor.Top, new Vector2(0, 110), new Vector2(600, 40));
        var counter = ui.Text(page2, "5", 110, Anchor.Center, new Vector2(0, 10), new Vector2(200, 140), UiColors.Accent);
        gm.txCounter = counter.Object;
        var offline = ui.Text(page2, "", 20, Anchor.Center, new Vector2(0, 102), new Vector2(560, 28), UiColors.Text.WithAlpha(0.8f));
        // The handler is empty here; the button is passed to PanelLose as showAds along with the
        // label for the offline notice.
        var watch = ui.Button(page2, "Watch", "WATCH VIDEO", Anchor.Bottom, new Vector2(-130, -28), new Vector2(240, 62), () => { });
        root.Add(new PanelLose { showAds = watch, txOffline = offline });
        var noThanks = ui.Button(page2, "NoThanks", "NO THANKS", Anchor.Bottom, new Vector2(130, -28), new Vector2(240, 62), gm.CloseVideoLose, UiColors.Field);
        panel.CancelButton = noThanks;
        // The offer's page opens with the focus on the video, or on declining it while no video can be shown.
        watch.DefaultForEnter = noThanks.DefaultForEnter = true;
        gm.panelLose1 = page1;
        gm.panelLose2 = page2;
        page2.SetActive(false);
        if (gm.tally != null)
            RunFigures.Build(ui, panel, gm.tally);
        root.SetActive(false);
    }

    /// <summary>
    /// Shares its pattern with the lose panel: the controller keeps the root and the score label,
    /// the figures are added only when there is a tally, and the root is switched off once its
    /// contents are complete.
    /// </summary>
    private static void BuildWinPanel(Ui ui, Sc_GameManager gm)
    {
        var (root, panel) = ui.Modal("PanelWin", new Vector2(620, 430));
        root.Get<Widget>()!.FadeIn(0.3f);
        panel.ScaleIn(0.3f, 0.5f, Ease.OutBack);
        gm.panelWin = root;
        root.Add(new PanelWin());
        ui.Text(panel.Object, "MISSION COMPLETE", 46, Anchor.Top, new Vector2(0, 28), new Vector2(580, 64), UiColors.Accent)
            .Pulse(0.12f, 0.45f, every: 2f);
        ui.Text(panel.Object, "SCORE", 24, Anchor.Top, new Vector2(0, 118), new Vector2(300, 32));
        gm.txWScore = ui.Text(panel.Object, Sc_GameManager.PadScore(0), 48, Anchor.Top, new Vector2(0, 150), new Vector2(400, 60));
        var next = ui.Button(panel.Object, "Next", "NEXT LEVEL", Anchor.Bottom, new Vector2(0, -104), new Vector2(320, 70), gm.BtnNextLevel);
        next.DefaultForEnter = true;
        ui.Button(panel.Object, "Menu", "MENU", Anchor.Bottom, new Vector2(0, -22), new Vector2(220, 58), gm.BtnExit, UiColors.Field);
        if (gm.tally != null)
            RunFigures.Build(ui, panel, gm.tally);
        root.SetActive(false);
    }

    /// <summary>
    /// Also sets levelControls.Options, which Build reads afterwards for the banner's covers, so
    /// this call cannot be moved below that.
    /// </summary>
    private static void BuildPausePanel(Ui ui, Sc_GameManager gm, LevelControls levelControls)
    {
        // The game is held while this panel shows, so effects on game time would not run here: the panel keeps its
        // own fade-in, which runs on real time.
        // One column of actions under the title, then the two switches, with even gaps between them all.
        var (root, panel) = ui.Modal("PanelPause", new Vector2(560, 592));
        gm.panelPause = root;
        root.Add(new PanelPause());
        ui.Text(panel.Object, "PAUSED", 56, Anchor.Top, new Vector2(0, 22), new Vector2(500, 70), UiColors.Accent);
        var resume = ui.Button(panel.Object, "Resume", "RESUME", Anchor.Top, new Vector2(0, 106), new Vector2(300, 66), gm.BtnResume);
        resume.DefaultForEnter = true;
        panel.CancelButton = resume;
        // From here each button is 60 tall and 72 below the last, a gap of 12. The column ends at
        // 460 and the switches begin at 592 - 32 - 76 = 484, so one more button needs a panel 72
        // taller.
        ui.Button(panel.Object, "Restart", "RESTART", Anchor.Top, new Vector2(0, 184), new Vector2(300, 60), gm.BtnRestart, UiColors.Field);
        ui.Button(panel.Object, "Exit", "MENU", Anchor.Top, new Vector2(0, 256), new Vector2(300, 60), gm.BtnExit, UiColors.Field);
        // The controls, for a player who has only the mouse (F1 and gamepad Back open them too).
        ui.Button(panel.Object, "Help", "HELP", Anchor.Top, new Vector2(0, 328), new Vector2(300, 60), levelControls.OpenHelp, UiColors.Field);
        // Made after the pause panel so that it opens on top of it; the OPTIONS button only
        // activates it and leaves the pause panel as it is.
        var options = SettingsPanel.BuildForLevel(ui);
        levelControls.Options = options;
        ui.Button(panel.Object, "Options", "OPTIONS", Anchor.Top, new Vector2(0, 400), new Vector2(300, 60), () => options.SetActive(true), UiColors.Field);
        gm.sprSound = new[] { HudIcons.SoundOn(), HudIcons.SoundOff() };
        gm.sprMusic = new[] { HudIcons.MusicOn(), HudIcons.MusicOff() };
        // Passes the picture from the controller's own array and not a newly made one, so
        // SwitchPlate's OnPicture is the same object the controller puts on the icon for "on".
        var sound = Switch(ui, panel, "Sound", "SOUND", -124, gm.sprSound[0], gm.BtnSound);
        var music = Switch(ui, panel, "Music", "MUSIC", 124, gm.sprMusic[0], gm.BtnMusic);
        // Despite its name the array holds both icons: entry 0 is sound and entry 1 is music.
        gm.music = new[] { sound, music };
        root.SetActive(false);
    }

    // A switch on a plate of its own: the icon the controller swaps, and a caption that says on or off.
    private static ImageWidget Switch(Ui ui, Panel panel, string name, string caption, float x, Picture on, Action pressed)
    {
        // The whole plate takes the press, and only the icon is returned, as that is the part the
        // controller changes. Icon and caption both start as on; SwitchPlate holds the texts for
        // either state.
        var plate = ui.Add(name, panel.Object, new Button { Color = UiColors.Field.Lighten(0.08f) })
            .Place(Anchor.Bottom, new Vector2(x, -32), new Vector2(228, 76));
        plate.Pressed += pressed;
        var icon = ui.Icon(plate.Object, "Icon", on, Anchor.Left, new Vector2(14, 0), 52);
        var label = ui.Text(plate.Object, caption + " ON", 22, Anchor.Left, new Vector2(78, 0), new Vector2(140, 40), UiColors.Accent, HorizontalAlign.Left);
        plate.Object.Add(new SwitchPlate { Icon = icon, OnPicture = on, Caption = label, OnText = caption + " ON", OffText = caption + " OFF" });
        return icon;
    }
}
