/*
 * Checks which rows the menu's score panel picks from the store and in what order it shows them.
 * Names() turns a compact table of players and scores into the store keys the panel reads, and
 * Shown() joins the panel's two columns into strings such as "Ann 700" for comparison.
 */
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class ScorePanelTests
{
    /// <summary>
    /// Store numbering starts at 1 while the arrays start at 0, so the first table goes to
    /// NameIndex(1) and its first score to ScoreRow(name, 1).
    /// </summary>
    private static Action<Prefs> Names(params (string Name, int[] Rows)[] tables) => p =>
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetInt(PrefKeys.CountName, tables.Length);
        for (int j = 0; j < tables.Length; j++)
        {
            p.SetString(PrefKeys.NameIndex(j + 1), tables[j].Name);
            p.SetInt(PrefKeys.NameMarker(tables[j].Name), 1);
            for (int r = 0; r < tables[j].Rows.Length; r++)
                p.SetInt(PrefKeys.ScoreRow(tables[j].Name, r + 1), tables[j].Rows[r]);
        }
    };

    private static string[] Shown(MenuRun run) =>
        run.Menu.txNames.Zip(run.Menu.txScores, (n, s) => n.Text + " " + s.Text).ToArray();

    [Fact]
    public void EveryRowOfEveryNameIsShownHighestFirstAndRowsBeyondTheListKeepTheirText()
    {
        using var run = new MenuRun(Names(("Ann", [700, 300]), ("Bob", [500]), ("Cid", [0, 0])));
        // Marks each row beforehand. Only three scores are above zero, so Cid's zeros are not
        // shown and the rows from the fourth on must still say "old".
        foreach (var row in run.Menu.txNames)
            row.Text = "old";

        run.Menu.BtnScore();

        Assert.True(run.Menu.panelScore.ActiveSelf);
        var shown = Shown(run);
        Assert.Equal(new[] { "Ann 700", "Bob 500", "Ann 300" }, shown[..3]);
        Assert.All(shown[3..], s => Assert.StartsWith("old", s));
    }

    /// <summary>
    /// Ties do not keep store order. Swapping 900 to the front sends Ann's 500 to the end, so Bob's
    /// 500 comes second, and Cid's 300 ends up before Ann's.
    /// </summary>
    [Fact]
    public void TheExchangeSortOnlySwapsForAStrictlyHigherScore()
    {
        using var run = new MenuRun(Names(("Ann", [500, 300]), ("Bob", [500]), ("Cid", [300]), ("Dee", [900])));

        run.Menu.BtnScore();

        Assert.Equal(new[] { "Dee 900", "Bob 500", "Ann 500", "Cid 300", "Ann 300" }, Shown(run)[..5]);
    }

    [Fact]
    public void OnlyTheTenBestOfManyRowsAreShown()
    {
        using var run = new MenuRun(Names(("Ann", [100, 90, 80, 70, 60, 50, 40, 30, 20, 10]), ("Bob", [95, 85, 5])));

        run.Menu.BtnScore();

        // Of thirteen rows the best ten run 100, 95, 90, 85, 80, 70, 60, 50, 40, 30, so 20, 10 and
        // 5 are left out.
        Assert.Equal("Ann 100", Shown(run)[0]);
        Assert.Equal("Bob 95", Shown(run)[1]);
        Assert.Equal("Ann 30", Shown(run)[9]);
    }
}
