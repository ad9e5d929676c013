/*
 * Drives Level1 in a headless host and watches whether the object named FirstSteps is active. The
 * first test follows one player name through two hosts that share a data folder, so what the first
 * run saved decides what the second one shows. The second test pauses and resumes a running level
 * and then looks for the card in Level2. Time moves only through Step and RunSeconds, so a state
 * has to be stepped into before it is asserted.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Scenes;

public sealed class FirstStepsHintTests
{
    /// <summary>
    /// Each binding is rendered as its button name in angle brackets, so a test can tell a
    /// looked-up key from fixed wording.
    /// </summary>
    private static HostOptions WithBindings(string dataDir) => new()
    {
        DataDir = dataDir,
        Seed = 1,
        LogFile = false,
        Catalog = new GameScenes { Bindings = (_, b) => "<" + b + ">" },
    };

    /// <summary>
    /// An absent card and an inactive one both count as not shown, because the pattern fails on
    /// null as well.
    /// </summary>
    private static bool CardShown(HeadlessHost host) => host.Context.Scenes.FindObject("FirstSteps") is { ActiveSelf: true };

    [Fact]
    public void ANamesFirstLevel1ShowsTheBindingsOverTheStartPanelAndForTenSecondsOfPlayThenNeverAgainForThatName()
    {
        using var temp = new TempFolder();
        using (var host = new HeadlessHost(WithBindings(temp.Path)))
        {
            host.Prefs.SetString(PrefKeys.Name, "Rex");
            host.LoadScene(SceneNames.Level1);
            host.Step();
            Assert.True(CardShown(host));
            var texts = host.Context.Scenes.FindObject("FirstSteps")!.Children.Select(c => c.Get<Label>()!.Text).ToList();
            Assert.Contains(texts, t => t.StartsWith("Crouch under high shots: <" + InputButtons.Down + ">", StringComparison.Ordinal));
            Assert.Contains(texts, t => t.StartsWith("Jump over low shots: <" + InputButtons.Jump + ">", StringComparison.Ordinal));
            Assert.Contains(texts, t => t.StartsWith("Fire: <" + InputButtons.Fire + ">", StringComparison.Ordinal));

            // Twenty seconds on the start panel must not use up the card's time; its count begins
            // with BtnNextStart.
            host.RunSeconds(20);
            Assert.True(CardShown(host), "the hint left while the start panel waited for a choice");
            host.Find<Sc_GameManager>()!.BtnNextStart();
            // The two waits straddle the limit: one second before SecondsOnTheFloor the card is
            // still up, and half a second after it the card is gone.
            host.RunSeconds(FirstStepsHint.SecondsOnTheFloor - 1);
            Assert.True(CardShown(host));
            host.RunSeconds(1.5);
            Assert.False(CardShown(host));
        }

        // A second host on the same folder stands in for a restart: Rex is read back from disk,
        // not set again.
        using (var again = new HeadlessHost(WithBindings(temp.Path)))
        {
            again.LoadScene(SceneNames.Level1);
            again.Step();
            Assert.False(CardShown(again));
            // The seen mark goes with the name, so a new name in the same folder gets the card
            // again.
            again.Prefs.SetString(PrefKeys.Name, "Ann");
            again.LoadScene(SceneNames.Level1);
            again.Step();
            Assert.True(CardShown(again));
        }
    }

    [Fact]
    public void TheHintStepsAsideWhileTheLevelIsPausedAndOtherLevelsHaveNone()
    {
        using var temp = new TempFolder();
        using var run = new LevelRun(options: WithBindings(temp.Path)).Play();
        Assert.True(CardShown(run.Host));
        run.Manager.BtnPause();
        run.Host.Step();
        Assert.False(CardShown(run.Host));
        run.Manager.BtnResume();
        run.Host.Step();
        Assert.True(CardShown(run.Host));

        using var level2 = new LevelRun(SceneNames.Level2);
        level2.Host.Step();
        Assert.Null(level2.Host.Context.Scenes.FindObject("FirstSteps"));
    }
}
