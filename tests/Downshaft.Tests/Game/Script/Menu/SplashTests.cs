/*
 * Checks the splash scene: the store setup it does on loading, its six-second wait, and its change
 * to the menu. Splash() fills the Prefs before loading the scene, because the decision to wipe or
 * keep the store is made during the load. Time then passes only through RunSeconds and Step, so
 * the tests can stop just before or just after the change. The last test skips the splash and
 * looks at the setup the menu does on its first visit.
 */
using Downshaft.Engine.Storage;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class SplashTests
{
    private static HeadlessHost Splash(Action<Prefs>? prepare = null)
    {
        var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        prepare?.Invoke(host.Prefs);
        host.LoadScene(SceneNames.Splash);
        return host;
    }

    /// <summary>
    /// Builds a store that has been played on. A null update leaves the key out altogether, which
    /// is a different case from storing 0.
    /// </summary>
    private static void OldStore(Prefs prefs, int? update)
    {
        if (update is { } u)
            prefs.SetInt(PrefKeys.Update, u);
        prefs.SetInt(PrefKeys.TotalMoney, 5000);
        prefs.SetInt(PrefKeys.ScoreRow("Sam", 1), 900);
        prefs.SetString(PrefKeys.Name, "Sam");
        prefs.SetInt(PrefKeys.Music, 1);
    }

    [Fact]
    public void AFirstStartLeavesExactlyTheFirstRunAndFirstVisitKeysAndBothSwitchesShowOn()
    {
        using var host = Splash();
        host.RunSeconds(6.1);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        host.Step();

        var p = host.Prefs;
        Assert.Equal("Player", p.GetString(PrefKeys.Name));
        Assert.Equal("Player", p.GetString(PrefKeys.NameIndex(1)));
        // The two arrays are matched by position: the splash and the menu's first visit leave 1
        // for the name keys and Update, 0 for both sound switches, video counters of 3, 5, 3 and
        // 3, one of each item, and score 0.
        Assert.Equal(
            new[] { 1, 1, 1, 0, 0, 3, 5, 3, 3, 1, 1, 1, 0 },
            new[] { PrefKeys.CountName, PrefKeys.NameMarker("Player"), PrefKeys.Update, PrefKeys.Music, PrefKeys.Sfx,
                PrefKeys.VideoShield1, PrefKeys.VideoShield2, PrefKeys.VideoInvisible, PrefKeys.VideoMoney,
                PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible, PrefKeys.Score }.Select(p.GetInt));
        // A stored 0 means that the switch is on, and picture 0 is the one that shows it.
        var menu = host.Find<Sc_MenuManager>()!;
        Assert.Same(menu.sprSound[0], menu.music[0].Picture);
        Assert.Same(menu.sprMusic[0], menu.music[1].Picture);
    }

    /// <summary>
    /// Only a value above zero counts as prepared: a missing key, 0 and -3 wipe the store, while 1
    /// and 7 keep it. No frame runs before the checks, so the wipe belongs to the load.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void AStoreNeverPreparedIsWipedWholeAndAPreparedOneIsLeftAlone(int? update, bool wiped)
    {
        using var host = Splash(p => OldStore(p, update));

        var p = host.Prefs;
        Assert.Equal(wiped ? 0 : 5000, p.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(wiped ? 0 : 900, p.GetInt(PrefKeys.ScoreRow("Sam", 1)));
        Assert.Equal(wiped ? "Player" : "Sam", p.GetString(PrefKeys.Name));
        Assert.Equal(wiped ? 0 : 1, p.GetInt(PrefKeys.Music));
        Assert.Equal(wiped ? 1 : update, p.GetInt(PrefKeys.Update));
    }

    [Fact]
    public void TheSplashWaitsSixSecondsThenClearsTheScoreAndLoadsTheMenu()
    {
        // Update is 1 so that loading keeps the score; its later change to 0 then comes from
        // leaving the splash.
        using var host = Splash(p =>
        {
            p.SetInt(PrefKeys.Update, 1);
            p.SetInt(PrefKeys.Score, 4200);
        });

        host.RunSeconds(5.9);
        Assert.Equal(SceneNames.Splash, host.Context.Scenes.ActiveName);
        Assert.Equal(4200, host.Prefs.GetInt(PrefKeys.Score));
        host.RunSeconds(0.2);
        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.Score));
    }

    [Theory]
    [InlineData(InputButtons.Submit)]
    [InlineData(InputButtons.Cancel)]
    [InlineData(InputButtons.Jump)]
    [InlineData(InputButtons.Pause)]
    [InlineData("click")]
    public void EnterEscapeAGamepadButtonOrAClickSkipsTheWait(string press)
    {
        using var host = Splash(p => p.SetInt(PrefKeys.Score, 4200));
        // One second in, the wait has about five left, so reaching the menu within another tenth
        // can only come from the press.
        host.RunSeconds(1);

        if (press == "click")
            host.Input.Click(new System.Numerics.Vector2(640, 360));
        else
            host.Input.Press(press);
        host.RunSeconds(0.1);

        Assert.Equal(SceneNames.Menu, host.Context.Scenes.ActiveName);
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.Score));
    }

    /// <summary>
    /// VideoShield1 exists with value 0, so the visit does not count as the first: Shield1 keeps
    /// its 7, and the other counter and stock keys are not created.
    /// </summary>
    [Fact]
    public void TheFirstMenuVisitIsTestedByTheCounterExistingNotByItsValue()
    {
        using var run = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.Update, 1);
            p.SetInt(PrefKeys.VideoShield1, 0);
            p.SetInt(PrefKeys.Shield1, 7);
        });

        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.VideoShield1));
        Assert.Equal(7, run.Prefs.GetInt(PrefKeys.Shield1));
        Assert.False(run.Prefs.HasKey(PrefKeys.VideoShield2));
        Assert.False(run.Prefs.HasKey(PrefKeys.Invisible));
    }
}
