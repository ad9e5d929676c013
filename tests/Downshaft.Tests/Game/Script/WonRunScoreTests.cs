/*
 * Checks that a score enters the menu's table only when the run was won. Each case seeds one
 * earlier result, scores 2500, opens the win or pause panel and clicks its way to the menu, where
 * the table is read back from the text widgets.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public sealed class WonRunScoreTests
{
    /// <summary>
    /// Stores a player with one entry: the name count, the indexed name, its marker and row 1 have
    /// to agree for the table to show 900.
    /// </summary>
    private static void Rex(Prefs p)
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetString(PrefKeys.Name, "Rex");
        p.SetInt(PrefKeys.CountName, 1);
        p.SetString(PrefKeys.NameIndex(1), "Rex");
        p.SetInt(PrefKeys.NameMarker("Rex"), 1);
        p.SetInt(PrefKeys.ScoreRow("Rex", 1), 900);
    }

    // The run is left by a click on the panel's MENU button, as a player leaves it.
    [Theory]
    [InlineData("win", new[] { "Rex 2500", "Rex 900" })]
    [InlineData("pause", new[] { "Rex 900" })]
    public void ARunLeftFromTheWinPanelEntersTheScoreTableAndOneLeftFromThePausePanelDoesNot(string panel, string[] table)
    {
        using var run = new LevelRun(prepare: Rex).Play();
        run.Manager.AddScore(2500);
        SceneObject shown;
        if (panel == "win")
        {
            run.Manager.Win();
            // Gives the win panel time to come up before its button is clicked.
            run.Host.RunSeconds(1.2);
            shown = run.Manager.panelWin;
        }
        else
        {
            run.Manager.BtnPause();
            run.Host.Step();
            shown = run.Manager.panelPause;
        }
        Assert.True(shown.ActiveSelf);
        var menuButton = FindNamed(shown, panel == "win" ? "Menu" : "Exit")!.Get<Widget>()!;
        run.Host.Input.Click(menuButton.Rect.Center);
        run.Host.RunSeconds(0.3);

        Assert.Equal(SceneNames.Menu, run.Host.Context.Scenes.ActiveName);
        var menu = run.Host.Find<Sc_MenuManager>()!;
        menu.BtnScore();
        var rows = menu.txNames.Zip(menu.txScores, (n, s) => n.Text + " " + s.Text).Take(table.Length);
        Assert.Equal(table, rows);
        // The running score is cleared on both ways out, so the next run starts from zero.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Score));
    }

    /// <summary>
    /// Searches depth first, the root included, and returns the first match or null.
    /// </summary>
    private static SceneObject? FindNamed(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
            if (FindNamed(child, name) is { } found)
                return found;
        return null;
    }
}
