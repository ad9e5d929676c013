/*
 * Checks the store panel's purchases, its dimmed offers and its rewards for watched videos.
 * Store() opens a menu with a chosen purse and the same stock of each item, then the tests call
 * the panel's button handlers directly and compare the Prefs with the texts and colours on screen.
 * For videos, statevideo names the reward being worked towards, and each CheckVideo call counts
 * one video for it.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class StoreTests
{
    private static MenuRun Store(int purse, int stock = 1) => new(p =>
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetInt(PrefKeys.TotalMoney, purse);
        foreach (var k in new[] { PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible })
            p.SetInt(k, stock);
    });

    /// <summary>
    /// Returns the handler without calling it, so the caller decides how often to press. Anything
    /// other than the two shields means Invisible.
    /// </summary>
    private static Action Buy(Sc_StoreManager s, string item) => item switch
    {
        PrefKeys.Shield1 => s.BtnBuyShield1,
        PrefKeys.Shield2 => s.BtnBuyShield2,
        _ => s.BtnBuyInvisible,
    };

    // Item, purse before, presses in one frame, purse after, stock after (from 1).
    [Theory]
    [InlineData(PrefKeys.Shield1, 299, 1, 299, 1)]
    [InlineData(PrefKeys.Shield1, 300, 1, 0, 4)]
    [InlineData(PrefKeys.Shield1, 300, 5, 0, 4)]
    [InlineData(PrefKeys.Shield1, 900, 5, 0, 10)]
    [InlineData(PrefKeys.Shield1, 0, 1, 0, 1)]
    [InlineData(PrefKeys.Shield1, -50, 1, -50, 1)]
    [InlineData(PrefKeys.Shield2, 1000, 1, 400, 4)]
    [InlineData(PrefKeys.Shield2, 599, 1, 599, 1)]
    [InlineData(PrefKeys.Shield2, 600, 3, 0, 4)]
    [InlineData(PrefKeys.Invisible, 599, 1, 599, 1)]
    [InlineData(PrefKeys.Invisible, 1250, 2, 50, 7)]
    [InlineData(PrefKeys.Invisible, -600, 2, -600, 1)]
    public void EveryPurchaseTestsThePurseFirstAndGrantsOnePackPerPaidPress(string item, int before, int presses, int after, int stock)
    {
        using var run = Store(before);
        run.Menu.BtnStore();

        // No frame runs between presses, so each must test the purse as the previous one left it.
        // With 1250 and two presses at 600, the purse goes to 650 and then 50, and the stock from
        // 1 to 4 to 7. With 900 and five presses at 300, only three are paid, which gives 10.
        for (int i = 0; i < presses; i++)
            Buy(run.Store, item)();
        run.Host.Step();

        Assert.Equal(after, run.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(stock, run.Prefs.GetInt(item));
        Assert.Equal(after.ToString(), run.Store.txMoney.Text);
        foreach (var other in new[] { PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible }.Where(k => k != item))
            Assert.Equal(1, run.Prefs.GetInt(other));
    }

    [Theory]
    [InlineData(299, 0.4f, 0.4f)]
    [InlineData(300, 1f, 0.4f)]
    [InlineData(599, 1f, 0.4f)]
    [InlineData(600, 1f, 1f)]
    public void PacksThePurseCannotPayAreDimmedAndTheirDetailPanelsStayShut(int purse, float first, float second)
    {
        using var run = Store(purse);
        run.Menu.BtnStore();
        var s = run.Store;

        // The first two buttons depend on a purse of 300 and the rest on 600, so 599 lights only
        // the first pair. The label inside each button must fade with it.
        Assert.All(s.btnBuy.Take(2), b => Assert.Equal(first, b.Color.Alpha, 2));
        Assert.All(s.btnBuy.Skip(2), b => Assert.Equal(second, b.Color.Alpha, 2));
        Assert.All(s.btnBuy, b => Assert.Equal(b.Color.Alpha, b.Object.GetChild(0).Get<Downshaft.Engine.UI.Label>()!.Color.Alpha, 2));
        s.BtnShowShield1();
        s.BtnShowShield2();
        s.BtnShowInvisible();
        // A panel opens only if its pack can be paid, although all three handlers were called.
        Assert.Equal(first == 1f, s.panelDataShield1.ActiveSelf);
        Assert.Equal(second == 1f, s.panelDataShield2.ActiveSelf);
        Assert.Equal(second == 1f, s.panelDataInvisible.ActiveSelf);
        s.BtnExitShowPanel();
        Assert.False(s.panelDataShield1.ActiveSelf || s.panelDataShield2.ActiveSelf || s.panelDataInvisible.ActiveSelf);
    }

    [Theory]
    [InlineData("Money", PrefKeys.VideoMoney, 3, PrefKeys.TotalMoney, 1200)]
    [InlineData("Shield1", PrefKeys.VideoShield1, 3, PrefKeys.Shield1, 1)]
    [InlineData("Shield2", PrefKeys.VideoShield2, 5, PrefKeys.Shield2, 1)]
    [InlineData("Invisible", PrefKeys.VideoInvisible, 3, PrefKeys.Invisible, 1)]
    public void WatchedVideosCountDownAndTheLastOneGrantsTheRewardAndStartsAgain(string reward, string counter, int videos, string key, int grant)
    {
        // Store() writes no video counters, so they start from the values that the menu's first
        // visit sets.
        using var run = Store(0);
        var s = run.Store;
        s.statevideo = reward;
        int start = run.Prefs.GetInt(key);

        // For Shield2 the counter goes 4, 3, 2, 1 with the stock unchanged; the fifth call then
        // grants one shield and puts the counter back to 5.
        for (int i = 1; i < videos; i++)
        {
            s.CheckVideo();
            Assert.Equal(videos - i, run.Prefs.GetInt(counter));
            Assert.Equal(start, run.Prefs.GetInt(key));
        }
        s.CheckVideo();

        Assert.Equal(videos, run.Prefs.GetInt(counter));
        Assert.Equal(start + grant, run.Prefs.GetInt(key));
        var offer = reward switch { "Money" => s.txBuyDollar, "Shield1" => s.txShield1, "Shield2" => s.txShield2, _ => s.txInvisible };
        Assert.StartsWith($"Watch {videos} Videos and get ", offer.Text);
    }

    [Fact]
    public void AVideoCountedBeforeAnyOfferWasChosenChangesNoKeyAndAnOfferSaysWhenNoVideoCanBeShown()
    {
        using var run = Store(100);
        var s = run.Store;

        // With no reward chosen, the call must not fall through to one of them, so the money
        // counter and the purse are both checked.
        s.CheckVideo();
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.VideoMoney));
        Assert.Equal(100, run.Prefs.GetInt(PrefKeys.TotalMoney));

        s.BtnVideoShield2();
        Assert.Equal("Shield2", s.statevideo);
        Assert.Equal(Sc_StoreManager.NoVideoNotice, s.txNotice!.Text);

        // What a press said is not news the next time the store opens.
        run.Menu.BtnExit();
        run.Host.Step();
        run.Menu.BtnStore();
        run.Host.Step();
        Assert.Equal(Sc_StoreManager.CoinsNotice, s.txNotice.Text);
    }

    [Fact]
    public void APurseAtTheTopOfTheRangeStaysThereInsteadOfWrappingRound()
    {
        // The third video adds 1200 to a purse only 100 below the maximum. Plain int addition
        // would wrap to a negative number, so the result has to stop at int.MaxValue.
        using var run = Store(int.MaxValue - 100);
        var s = run.Store;
        s.statevideo = "Money";

        for (int i = 0; i < 3; i++)
            s.CheckVideo();

        Assert.Equal(int.MaxValue, run.Prefs.GetInt(PrefKeys.TotalMoney));
    }
}
