/*
 * Brings the player to presses that cannot succeed and reads the message shown beside them.
 * LostWith plays a level to its lose panel with a chosen purse, and the first two tests start from
 * there. The third goes through the menu's settings and replaces the context's URL opener, so no
 * browser is started. The messages are compared as whole strings, so a change of wording has to be
 * made here too.
 */
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Game.Script.Menu;

namespace Downshaft.Tests.Game.Scenes;

/// <summary>Every press the game refuses says why, on the panel the player is looking at.</summary>
public sealed class RefusalReasonTests
{
    /// <summary>
    /// Returns a live run that the caller must dispose. The lose panel is already up, since the
    /// wait after the death covers its delay.
    /// </summary>
    private static LevelRun LostWith(int coins, Downshaft.Engine.Hosting.HostOptions? options = null)
    {
        var run = new LevelRun(options: options, prepare: p =>
        {
            p.SetInt(PrefKeys.Health, 0);
            // Without options the offer is off and the coin page comes first; a caller that passes
            // options gets the video page.
            p.SetInt(PrefKeys.Video, options is null ? 0 : 1);
            p.SetInt(PrefKeys.Money, coins);
            p.SetInt(PrefKeys.TotalMoney, coins);
        }).Play();
        run.Player.Death();
        run.Host.RunSeconds(1.3);
        Assert.True(run.Manager.panelLose.ActiveSelf);
        return run;
    }

    [Fact]
    public void EnterOnTheCoinContinueWithTooFewCoinsSaysHowManyAreNeededAndANewLosePanelStartsClear()
    {
        using var run = LostWith(coins: 120);
        // The refusal line must start empty, so that the message below can only be the answer to
        // the press.
        Assert.Equal("", run.Manager.txMoneyRefusal!.Text);

        // The page opens on RESTART, the first button that can act; the player moves to the coin continue.
        run.Host.Input.Press(InputButtons.FocusUp);
        run.Host.Step();
        Assert.Equal("BtnMoney", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Host.Input.Press(InputButtons.Submit);
        run.Host.Step();

        Assert.True(run.Manager.panelLose.ActiveSelf);
        Assert.Equal("You need 300 coins to continue; you have 120.", run.Manager.txMoneyRefusal.Text);
        // A refused continue must not take any coins.
        Assert.Equal(120, run.Prefs.GetInt(PrefKeys.Money));
    }

    [Theory]
    [InlineData(false, PanelLose.OfflineReason)]
    [InlineData(true, "")]
    public void TheVideoPageSaysWhyItsButtonIsDimmedWhileOffline(bool connected, string reason)
    {
        using var run = LostWith(coins: 0, Online.Options(Online.Always, connected));
        Assert.True(run.Manager.panelLose2.ActiveSelf);
        var page = run.Manager.panelLose.GetInChildren<PanelLose>()!;
        run.Host.RunSeconds(0.5);

        // The button can be used exactly when the host is connected, so a reason is expected only
        // in the offline case.
        Assert.Equal(!connected, !page.showAds.Interactable);
        Assert.Equal(reason, page.txOffline!.Text);
    }

    [Theory]
    [InlineData(false, "The page could not be opened here. Its address is\nhttps://store.example.com/app/downshaft")]
    [InlineData(true, Sc_Morvane.Opening)]
    public void TheStorePageLinkSaysBesideItWhetherThePageOpenedAndShowsTheAddressWhenNot(bool opens, string said)
    {
        var options = new Downshaft.Engine.Hosting.HostOptions
        {
            Seed = 1,
            LogFile = false,
            Settings = new GameSettings { StorePageUrl = "https://store.example.com/app/downshaft" },
        };
        using var run = new MenuRun(options: options);
        var asked = new List<Uri>();
        run.Host.Context.OpenUrl = uri =>
        {
            asked.Add(uri);
            return opens;
        };
        run.Menu.BtnSetting();
        run.Host.RunSeconds(0.5);
        var link = run.Menu.panelSetting.GetInChildren<Sc_Morvane>()!;
        Assert.Equal(Sc_Morvane.Hint, link.txResult!.Text);

        run.Host.Input.Click(link.Object.Get<Widget>()!.Rect.Center);
        run.Host.RunSeconds(0.1);

        // One click must ask for the page once, whether or not it opened.
        Assert.Single(asked);
        Assert.Equal(said, link.txResult.Text);
        // The answer belongs beside the link, so it must not also appear as a general notice.
        Assert.Empty(run.Host.Context.Notices.Shown);
    }
}
