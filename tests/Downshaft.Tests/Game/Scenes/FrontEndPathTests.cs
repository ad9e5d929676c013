/*
 * Walks the front end as a player would: splash, menu, a run, the menu again, the score list and
 * the store. Each test owns a headless host and mixes queued input with direct calls to the button
 * handlers, stepping so that scene changes and key presses take effect. The preferences carry the
 * state from scene to scene, and the asserts read them back. Scene components such as the menu
 * manager must be looked up again after a scene load, since the earlier instance belongs to the
 * scene that was left.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

public class FrontEndPathTests
{
    [Fact]
    public void TheSplashLeadsToTheMenuWhoseEnterStartsARunAtLevel1()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        // A leftover level of 7 makes the later check for 1 meaningful: it passes only if starting
        // from the menu resets the stored level.
        host.Prefs.SetInt(PrefKeys.Level, 7);
        host.LoadScene(host.FirstScene);
        // Long enough for the splash to hand over to the menu by itself, with no key pressed.
        host.RunSeconds(6.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        host.Input.Press(InputButtons.Submit);
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Level1, host.Context.Scenes.ActiveName);
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Health));
        Assert.Equal(2, host.Prefs.GetInt(PrefKeys.Video));
    }

    [Fact]
    public void ANewPlayerNamesThemselvesPlaysFindsTheirScoreAndBuysAShieldWithTheRunsCoins()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(host.FirstScene);
        host.RunSeconds(6.1);
        host.Step();
        var menu = host.Find<Sc_MenuManager>()!;
        menu.txName.Focus();
        host.Input.Type("Rex");
        host.Step();
        // Submit is pressed twice, with a frame between: the name box still holds the focus when
        // the first press arrives.
        host.Input.Press(InputButtons.Submit);
        host.Step();
        host.Input.Press(InputButtons.Submit);
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Level1, host.Context.Scenes.ActiveName);

        var gm = host.Find<Sc_GameManager>()!;
        gm.BtnNextStart();
        host.RunSeconds(1);
        gm.AddScore(500);
        // Twenty pickups of 15 give 300 coins. The run must bank them for the purchase below to
        // succeed, and the pack must cost all 300 for TotalMoney to end at 0.
        for (int i = 0; i < 20; i++)
            gm.AddMoney(15);
        // Health is emptied first so that this death ends the run and leads to the lose panel.
        host.Prefs.SetInt(PrefKeys.Health, 0);
        gm.Death();
        host.RunSeconds(2);
        gm.BtnExit();
        host.RunSeconds(0.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);

        menu = host.Find<Sc_MenuManager>()!;
        menu.BtnScore();
        Assert.Equal("Rex", menu.txNames[0].Text);
        Assert.Equal("500", menu.txScores[0].Text);
        menu.BtnExit();
        menu.BtnStore();
        // The count is read before buying, so the check is for a gain of 3 whatever number the
        // profile started with.
        int shields = host.Prefs.GetInt(PrefKeys.Shield1);
        menu.panelStore.Get<Sc_StoreManager>()!.BtnBuyShield1();
        Assert.Equal(shields + 3, host.Prefs.GetInt(PrefKeys.Shield1));
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Fact]
    public void EscapeOnTheMenuAsksToQuitAndAPanelTakesItsOwnEscapeFirst()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(SceneNames.Menu);
        host.RunSeconds(0.5);
        var menu = host.Find<Sc_MenuManager>()!;
        menu.BtnStory();
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        // The first Cancel was spent on closing the story panel. The prompt is found here although
        // it is inactive, so the lookup covers hidden objects too.
        Assert.False(host.Context.Scenes.FindObject("QuitPrompt")!.ActiveSelf);
        var prompt = host.Context.Scenes.FindObject("QuitPrompt")!;

        host.Input.Press(InputButtons.Cancel);
        host.Step();
        Assert.True(prompt.ActiveSelf);
        // Cancel also dismisses the prompt, and dismissing it must not count as agreeing to quit.
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        Assert.False(prompt.ActiveSelf);
        Assert.False(host.Context.QuitRequested);

        // The question opens on STAY: Enter stays, and quitting takes a move to QUIT first.
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        host.Step();
        Assert.Equal("Stay", host.Context.Screen.Focus.Current?.Object.Name);
        host.Input.Press(InputButtons.Submit);
        host.Step();
        Assert.False(prompt.ActiveSelf);
        Assert.False(host.Context.QuitRequested);

        // From the default Stay, one move left reaches the quit button. The request is only a flag
        // on the context, so the menu is still the active scene afterwards.
        host.Input.Press(InputButtons.Cancel);
        host.Step();
        host.Input.Press(InputButtons.FocusLeft);
        host.Step();
        host.Input.Press(InputButtons.Submit);
        host.Step();
        Assert.True(host.Context.QuitRequested);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
    }
}
