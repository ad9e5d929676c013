/*
 * Checks how a run ends, halts and goes on: the lose pages after the last death, the paid
 * continue, the pause, the next level and the restart. LastLife prepares a level in which one
 * death is enough to lose, with the video and money settings that decide which page and which
 * choices appear. Since the pages open and close on level time, the tests run the host for a while
 * between an action and its result.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Script;

public class LoseWinTests
{
    /// <summary>
    /// A stored health of 0 means that the current life is the last one. Both purses get the same
    /// amount, and Play takes the level past its start panel.
    /// </summary>
    private static LevelRun LastLife(int video, int money = 0) => new LevelRun(prepare: p =>
    {
        p.SetInt(PrefKeys.Health, 0);
        p.SetInt(PrefKeys.Video, video);
        p.SetInt(PrefKeys.Money, money);
        p.SetInt(PrefKeys.TotalMoney, money);
    }).Play();

    [Fact]
    public void TheLastDeathOpensThePlainLosePageWithoutVideos()
    {
        using var run = LastLife(video: 0);
        run.Player.Death();
        Assert.True(run.Manager._EndCreateEnemy);
        Assert.False(run.Manager.gm_Health[0].ActiveSelf);
        // The lose panel is due about a second after the death: still closed at 0.9, open at 1.1.
        run.Host.RunSeconds(0.9);
        Assert.False(run.Manager.panelLose.ActiveSelf);
        run.Host.RunSeconds(0.2);
        Assert.True(run.Manager.panelLose.ActiveSelf);
        Assert.True(run.Manager.panelLose1.ActiveSelf);
        Assert.False(run.Manager.panelLose2.ActiveSelf);
        // With an empty purse the coin continue is shown at half strength.
        Assert.Equal(0.5f, run.Manager.BtnMoney.Get<Widget>()!.Tint.Alpha, 2);
    }

    [Fact]
    public void TheVideoOfferCountsDownFromFiveThenFallsBackToThePlainPage()
    {
        using var run = LastLife(video: 1);
        run.Player.Death();
        run.Host.RunSeconds(1.05);
        Assert.True(run.Manager.panelLose2.ActiveSelf);
        var shown = new List<string>();
        // The condition doubles as a recorder: it notes the counter's text whenever it differs
        // from the last one noted, and ends the wait when the video page closes.
        double took = run.RunUntil(() =>
        {
            var t = run.Manager.txCounter.Get<Label>()!.Text;
            if (shown.Count == 0 || shown[^1] != t)
                shown.Add(t);
            return !run.Manager.panelLose2.ActiveSelf;
        }, 8);
        // No 0 is ever shown; the page gives way when the 1 has run out.
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }, shown);
        Assert.InRange(took, 4.2, 5.2);
        Assert.True(run.Manager.panelLose1.ActiveSelf);
    }

    [Fact]
    public void ACoinContinueCosts300AndBringsTheAgentBackWithOneLife()
    {
        using var run = LastLife(video: 0, money: 350);
        run.Player.Death();
        run.Host.RunSeconds(1.2);
        run.Manager.BtnMoney1();
        // 350 - 300 leaves 50.
        Assert.Equal(50, run.Prefs.GetInt(PrefKeys.Money));
        // The continue grants the life being played and no spare, so the stored health stays 0
        // while the first heart is lit again.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Health));
        Assert.False(run.Manager.panelLose.ActiveSelf);
        Assert.True(run.Manager.gm_Health[0].ActiveSelf);
        Assert.False(run.Manager._EndCreateEnemy);
        run.Host.RunSeconds(1.1);
        Assert.False(run.Manager._Death);
        Assert.True(run.Player.movePlayer);
        // The purse of 50 is short of the 300, so another press must not take anything.
        run.Manager.BtnMoney1();
        Assert.Equal(50, run.Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void PauseHoldsCarsSequencesAndTheAgent()
    {
        using var run = new LevelRun().Play();
        var car = run.Host.Context.Scenes.FindAll<Sc_Elevator>()[1];
        // Waits for a car in motion, so that standing still during the pause and moving on after
        // it both mean something.
        run.RunUntil(() => car.move, 10);
        run.Manager.BtnPause();
        Assert.True(run.Manager.panelPause.ActiveSelf);
        float y = car.Elevator.Position.Y;
        var agent = run.Player.Object.Position;
        run.Host.Input.SetStick(1, 0);
        run.Host.RunSeconds(3);
        Assert.Equal(y, car.Elevator.Position.Y);
        Assert.Equal(agent, run.Player.Object.Position);
        run.Host.Input.SetStick(0, 0);
        run.Host.Input.Press(InputButtons.Pause);
        run.Host.RunSeconds(0.5);
        Assert.False(run.Manager.panelPause.ActiveSelf);
        Assert.Equal(1f, run.Host.Context.Clock.TimeScale);
        Assert.NotEqual(y, car.Elevator.Position.Y);
    }

    // From the first level, from the last hand-built one, and from inside the endless scene.
    public static TheoryData<int, string> NextLevels()
    {
        // Computed from the level map, so the cases follow it if hand-built levels are added or
        // removed.
        int endless = LevelMap.FirstLevelOf(SceneNames.Endless);
        return new() { { 1, SceneNames.Level2 }, { endless - 1, SceneNames.Endless }, { endless + 1, SceneNames.Endless } };
    }

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void NextLevelLoadsTheSceneOfTheNewLevel(int level, string next)
    {
        // The scene and the stored level must agree, as the next level is worked out from the
        // stored number.
        using var run = new LevelRun(LevelMap.SceneFor(level), prepare: p => p.SetInt(PrefKeys.Level, level));
        run.Manager.BtnNextLevel();
        run.Host.Step();
        Assert.Equal(next, run.Host.Context.Scenes.ActiveName);
        Assert.Equal(level + 1, run.Prefs.GetInt(PrefKeys.Level));
    }

    [Fact]
    public void RestartClearsTheRunButKeepsTheAllTimePurse()
    {
        // Different amounts tell the two purses apart: the run's 90 is cleared, the all-time 900
        // stays.
        using var run = new LevelRun(prepare: p => { p.SetInt(PrefKeys.Money, 90); p.SetInt(PrefKeys.TotalMoney, 900); });
        run.Manager.BtnRestart();
        run.Host.Step();
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(900, run.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(2, run.Prefs.GetInt(PrefKeys.Health));
        Assert.Equal(SceneNames.Level1, run.Host.Context.Scenes.ActiveName);
    }
}
