/*
 * Checks what a level does with the stored preferences when it starts, and how the stocks, purses
 * and score table change afterwards. The prepare callback writes preferences before the level
 * starts, so those values go through the start's top-up of 3; values set through run.Prefs later
 * do not. The tests then call the game manager's button and update methods directly and compare
 * the stored numbers with what the panels show.
 */
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class LevelStartTests
{
    /// <summary>
    /// The stock number is the label on the button's first child, so the order of the children
    /// matters here.
    /// </summary>
    private static Label Caption(Sc_GameManager gm, int i) => gm.btnPanelStart[i].GetChild(0).Get<Label>()!;

    // The store counted 4 shields of each kind; the level's start adds 3, and the start panel says so beside the 7,
    // so the jump reads as a gift and not as a miscount.
    [Fact]
    public void TheStartPanelShowsTheGiftBesideEachStock()
    {
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Shield1, 4);
            p.SetInt(PrefKeys.Shield2, 4);
        });
        for (int i = 0; i < 2; i++)
        {
            var shield = run.Manager.btnPanelStart[i];
            Assert.Equal("7", Caption(run.Manager, i).Text);
            // Single fails on a missing gift label and also on a second one.
            var gift = shield.Children.Single(c => c.Name == "Gift").Get<Label>()!;
            Assert.Equal("+3", gift.Text);
            Assert.True(gift.Object.ActiveInHierarchy);
        }
    }

    [Fact]
    public void SceneStartTopsUpTheStockAndOffersTheShields()
    {
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Shield1, 0);
            // The top-up is a plain addition: 0 becomes 3, -3 becomes 0 and the 2 below becomes 5.
            p.SetInt(PrefKeys.Shield2, -3);
            p.SetInt(PrefKeys.Invisible, 2);
            p.SetInt(PrefKeys.Level, 1);
        });
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.Shield1));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Shield2));
        Assert.Equal(5, run.Prefs.GetInt(PrefKeys.Invisible));
        Assert.Equal("LEVEL 1", run.Manager.txlevelPanelStart.Text);
        Assert.Equal("3", Caption(run.Manager, 0).Text);
        Assert.Equal("0", Caption(run.Manager, 1).Text);
        // An empty stock is dimmed to 0.4, while the stocked shield beside it stays fully opaque.
        Assert.Equal(0.4f, Caption(run.Manager, 1).Tint.Alpha, 2);
        Assert.Equal(1f, Caption(run.Manager, 0).Tint.Alpha, 2);
        // With a shield still on offer the panel waits for a choice and has no time limit.
        run.Host.RunSeconds(5);
        Assert.True(run.Manager.panelStart.ActiveSelf);

        // Shield 2 has a stock of 0, so pressing it chooses nothing and chooseShield stays at -1.
        run.Manager.Btnshield2();
        Assert.Equal(-1, run.Manager.chooseShield);
        run.Manager.Btnshield1();
        Assert.Equal(1, run.Manager.chooseShield);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Shield));
        // Choosing a shield does not charge the stock; it still holds the 3 from the top-up.
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.Shield1));
        run.Host.RunSeconds(0.2);
        Assert.False(run.Manager.panelStart.ActiveSelf);
    }

    [Fact]
    public void WithoutShieldStockTheStartPanelClosesByItselfAfterTwoSeconds()
    {
        // The top-up adds 3 to each stock, so a stock of -3 reads 0 when the panel opens.
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Shield1, -3);
            p.SetInt(PrefKeys.Shield2, -3);
        });
        Assert.False(run.Manager.gmPanelStart.ActiveSelf);
        // The two waits, 1.9 and then 0.2 seconds, bracket the two-second closing time.
        run.Host.RunSeconds(1.9);
        Assert.True(run.Manager.panelStart.ActiveSelf);
        run.Host.RunSeconds(0.2);
        Assert.False(run.Manager.panelStart.ActiveSelf);
        Assert.Contains("game_music", run.Host.Sounds);
    }

    /// <summary>
    /// The second number is the stock before the top-up: 1 becomes 4 and shows the slot, -3 becomes
    /// 0 and hides it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, -3, false, false)]
    public void GadgetSlotsFollowTheStoredShieldAndInvisibility(int shield, int invisibleBeforeTopUp, bool slot0, bool slot1)
    {
        using var run = new LevelRun(prepare: p => p.SetInt(PrefKeys.Invisible, invisibleBeforeTopUp));
        // Set after the start, so the gadget slots show it only once MakeGmGadget redraws them.
        run.Prefs.SetInt(PrefKeys.Shield, shield);
        run.Manager.MakeGmGadget(0);
        Assert.Equal(slot0, run.Manager.gmGadget[0].ActiveSelf);
        Assert.Equal(slot1, run.Manager.gmGadget[1].ActiveSelf);
        if (slot1)
            Assert.Same(run.Manager.sprGadget[2], run.Manager.gmGadget[1].GetChild(0).Get<ImageWidget>()!.Picture);
        var icon = run.Manager.gmGadget[0].GetChild(0).Get<ImageWidget>()!.Picture;
        // The picture follows the hits left: a shield of 2 takes sprite 1 and a shield of 1 takes
        // sprite 0.
        if (shield > 0)
            Assert.Same(run.Manager.sprGadget[shield == 2 ? 1 : 0], icon);
    }

    [Fact]
    public void ATwoHitShieldChargesItsStockOnlyWhenUsedUp()
    {
        using var run = new LevelRun();
        // Read after the start, so the top-up is already in the number.
        int stock = run.Prefs.GetInt(PrefKeys.Shield2);
        run.Manager.Btnshield2();
        // Stands for the first hit taken: one of two is left, the icon changes and the stock is
        // not charged yet.
        run.Prefs.SetInt(PrefKeys.Shield, 1);
        run.Manager.MakeGmGadget(0);
        Assert.Same(run.Manager.sprGadget[0], run.Manager.gmGadget[0].GetChild(0).Get<ImageWidget>()!.Picture);
        Assert.Equal(stock, run.Prefs.GetInt(PrefKeys.Shield2));
        // At 0 the shield is used up, and the same redraw that hides the slot takes one from the
        // stock.
        run.Prefs.SetInt(PrefKeys.Shield, 0);
        run.Manager.MakeGmGadget(0);
        Assert.False(run.Manager.gmGadget[0].ActiveSelf);
        Assert.Equal(stock - 1, run.Prefs.GetInt(PrefKeys.Shield2));
    }

    [Fact]
    public void CoinsChangeBothPursesAndSoundOnlyWhenTheyChange()
    {
        using var run = new LevelRun(prepare: p =>
        {
            p.SetInt(PrefKeys.Health, 2);
            p.SetInt(PrefKeys.Money, 400);
            p.SetInt(PrefKeys.TotalMoney, 1000);
        });
        // Showing the purse at the start must not sound like earning money.
        Assert.DoesNotContain("coin", run.Host.Sounds);
        // The change goes to both purses: 400 - 300 = 100 and 1000 - 300 = 700.
        run.Manager.AddMoney(-300);
        Assert.Equal(100, run.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(700, run.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal("100", run.Manager.txMoney.Text);
        Assert.Single(run.Host.Sounds, s => s == "coin");
        run.Manager.AddScore(500);
        // The score is padded with zeros to six digits.
        Assert.Equal("000500", run.Manager.txScore.Text);
        Assert.Equal("door_500", run.Host.Sounds[^1]);
    }

    [Fact]
    public void AFinalScoreIsInsertedBelowEqualRowsAndTheLastRowFallsOff()
    {
        using var run = new LevelRun(prepare: p => p.SetString(PrefKeys.Name, "Ann"));
        int[] rows = { 900, 800, 700, 600, 500, 400, 300, 200, 100, 50 };
        for (int i = 0; i < rows.Length; i++)
            run.Prefs.SetInt(PrefKeys.ScoreRow("Ann", i + 1), rows[i]);
        // The score equals row 3, so it takes row 4; the rows from 600 down move one place and the
        // 50 drops out.
        run.Manager.CheckScore(700);
        var table = Enumerable.Range(1, 10).Select(r => run.Prefs.GetInt(PrefKeys.ScoreRow("Ann", r)));
        Assert.Equal(new[] { 900, 800, 700, 700, 600, 500, 400, 300, 200, 100 }, table);
        // 10 is below the last row, now 100, so the table stays as it is.
        run.Manager.CheckScore(10);
        Assert.Equal(100, run.Prefs.GetInt(PrefKeys.ScoreRow("Ann", 10)));
    }
}
