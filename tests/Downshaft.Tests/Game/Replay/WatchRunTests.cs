/*
 * Drives a GameSession from the menu into a ReplayShow and back, by the score panel's watch
 * buttons and by the idle demo. Session prepares the score table and one kept run on disk before
 * the session begins, and each test then advances time only through session.Frame. The show plays
 * in a host of its own, so the tests compare two clocks and two active scenes: the show's, and the
 * menu's behind it.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;

namespace Downshaft.Tests.Game.Replay;

public sealed class WatchRunTests : IDisposable
{
    /// <summary>
    /// Recorded once for the class. Its 20 seconds outlast the six or so that the watching test
    /// plays, so the show is still running when Cancel is pressed.
    /// </summary>
    private static readonly RunFile Recorded = RunRecordings.Short(SceneNames.Level2, 4, seconds: 20);
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // A session on the menu whose score table holds Ann's 1234 and Bea's 99, and whose runs folder keeps Ann's run.
    private GameSession Session()
    {
        var host = new HeadlessHost(new HostOptions { DataDir = _temp.Path, Seed = 5, LogFile = false });
        var prefs = host.Prefs;
        prefs.SetInt(PrefKeys.CountName, 2);
        // Bea is stored first although her score is lower, so finding Ann in the panel's first row
        // shows that the rows are ordered by score.
        prefs.SetString(PrefKeys.NameIndex(1), "Bea");
        prefs.SetString(PrefKeys.NameIndex(2), "Ann");
        prefs.SetInt(PrefKeys.ScoreRow("Bea", 1), 99);
        prefs.SetInt(PrefKeys.ScoreRow("Ann", 1), 1234);
        var folder = new RunFolder(_temp.Path);
        // Name and score repeat Ann's table row, 1234; Bea's row gets no run, which is why her
        // watch button stays hidden.
        folder.Save(RunRecordings.With(Recorded, name: "Ann", end: new RunEnd(1234, 0, 2, RunOutcome.Lost)));
        folder.Flush();
        var session = new GameSession(host, new SessionSetup
        {
            Folder = folder,
            MakeShowHost = seed => new HeadlessHost(ReplayShow.HostOptions(seed, new GameSettings())),
        });
        session.Begin(SceneNames.Menu);
        return session;
    }

    /// <summary>
    /// Goes through the session and not the host's Step, so that opening, pausing and closing a
    /// show are handled as well.
    /// </summary>
    private static void Run(GameSession session, double seconds)
    {
        for (long i = HeadlessHost.FramesIn(seconds); i > 0; i--)
            session.Frame(HeadlessHost.FrameSeconds);
    }

    /// <summary>
    /// The press goes to the menu's host even while a show is playing, and takes effect in the
    /// frame that follows.
    /// </summary>
    private static void Press(GameSession session, string button)
    {
        session.Host.Input.Press(button);
        session.Frame(HeadlessHost.FrameSeconds);
    }

    // Only the row whose run is kept can be watched; it plays from its start, pauses and resumes, and Escape
    // brings back the score panel as it was.
    [Fact]
    public void A_score_row_whose_run_is_kept_is_watched_from_its_start_with_pause_and_a_way_back()
    {
        using var session = Session();
        var menu = session.Host.Find<Sc_MenuManager>()!;
        menu.BtnScore();
        Assert.Equal("Ann", menu.txNames[0].Text);
        Assert.True(menu.btnWatch[0].Object.ActiveSelf);
        Assert.False(menu.btnWatch[1].Object.ActiveSelf);

        menu.BtnWatch(0);
        session.Frame(HeadlessHost.FrameSeconds);
        var show = Assert.IsType<ReplayShow>(session.Show);
        Assert.False(show.IsDemo);
        Assert.Equal(SceneNames.Level2, show.Host.Context.Scenes.ActiveName);
        Run(session, 5);
        Press(session, InputButtons.Pause);
        Assert.True(show.Paused);
        // The session runs on for two seconds while the show is paused, and neither the time nor
        // the frame count of the show's clock may move. Comparing both also catches frames stepped
        // with zero length.
        double time = show.Host.Context.Clock.Time;
        long frames = show.Host.Context.Clock.FrameCount;
        Run(session, 2);
        Assert.Equal(time, show.Host.Context.Clock.Time);
        Assert.Equal(frames, show.Host.Context.Clock.FrameCount);
        Press(session, InputButtons.Pause);
        Run(session, 1);
        Assert.True(show.Host.Context.Clock.Time > time);

        Press(session, InputButtons.Cancel);
        Assert.Null(session.Show);
        // Half a second more lets the menu run on, to show that the score panel stays open after
        // the show is gone.
        Run(session, 0.5);
        Assert.True(menu.panelScore.ActiveSelf);
        Assert.Equal(SceneNames.Menu, session.Host.Context.Scenes.ActiveName);
    }

    // A kept run damaged since the panel opened is refused with its reason on screen, and the panel stays.
    [Fact]
    public void A_kept_run_damaged_since_says_why_it_does_not_play()
    {
        using var session = Session();
        var menu = session.Host.Find<Sc_MenuManager>()!;
        menu.BtnScore();
        // Must come after BtnScore, which fills watchRuns and offers the row while the file is
        // still whole. The heading line is kept and only three bytes follow it, so the file starts
        // like a run but cannot be read as one.
        File.WriteAllBytes(menu.watchRuns[0]!.Path, [.. "DOWNSHAFT RUN\n"u8, 1, 2, 3]);

        menu.BtnWatch(0);
        session.Frame(HeadlessHost.FrameSeconds);

        Assert.Null(session.Show);
        Assert.Contains(session.Host.Context.Notices.Shown, line => line.Contains("cannot play this run again", StringComparison.Ordinal));
        Assert.True(menu.panelScore.ActiveSelf);
    }

    // The attract mode's second demo plays the best table row's kept run, and any input ends it.
    [Fact]
    public void The_attract_mode_shows_the_best_kept_run_of_the_table()
    {
        using var session = Session();
        // One second past the idle limit starts the first demo, which has no kept run behind it.
        // Fire ends that demo, and a second full idle wait is needed before the next one, which
        // plays Ann's run.
        Run(session, GameSession.IdleSeconds + 1);
        Assert.Null(Assert.IsType<ReplayShow>(session.Show).Run);
        Press(session, InputButtons.Fire);
        Run(session, GameSession.IdleSeconds + 1);

        var show = Assert.IsType<ReplayShow>(session.Show);
        Assert.True(show.IsDemo);
        Assert.Equal("Ann", show.Run?.Name);
        session.Host.Input.Click(new System.Numerics.Vector2(10, 10));
        session.Frame(HeadlessHost.FrameSeconds);
        Assert.Null(session.Show);
    }
}
