using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Replay;
using Microsoft.Data.Sqlite;

namespace Downshaft.Tests.Game.Replay;

public sealed class AttractModeTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private GameSession MenuSession(int sfx, int music)
    {
        var host = new HeadlessHost(new HostOptions { DataDir = _temp.Path, Seed = 5, LogFile = false });
        host.Prefs.SetInt(PrefKeys.Sfx, sfx);
        host.Prefs.SetInt(PrefKeys.Music, music);
        var session = new GameSession(host, new SessionSetup
        {
            Folder = new RunFolder(_temp.Path),
            MakeShowHost = seed => new HeadlessHost(ReplayShow.HostOptions(seed, new GameSettings(), keepHistory: true)),
        });
        session.Begin(SceneNames.Menu);
        return session;
    }

    private static void Run(GameSession session, double seconds)
    {
        for (long i = HeadlessHost.FramesIn(seconds); i > 0; i--)
            session.Frame(HeadlessHost.FrameSeconds);
    }

    // Idle on the menu's main view, the demo comes; it plays on a store of its own, records nothing, shows no ad
    // and, with the sound switch off, plays no sound; a key brings the menu back as it was, and that key (Enter,
    // which would save the half-typed name) never reaches it.
    [Fact]
    public void The_demo_leaves_the_store_byte_for_byte_and_the_menu_as_it_was()
    {
        using var session = MenuSession(sfx: 1, music: 1);
        session.Host.Input.Type("Abe");
        Run(session, 1);
        Run(session, GameSession.IdleSeconds - 1.5);
        Assert.Null(session.Show);
        var before = StoreRows();

        Run(session, 1);
        var show = Assert.IsType<ReplayShow>(session.Show);
        bool banner = false;
        for (int i = 0; i < 60 * 40; i++)
        {
            session.Frame(HeadlessHost.FrameSeconds);
            banner |= show.Host.Context.Ads.VisibleBanner != null;
        }
        Assert.True(LevelMapIsLevel(show.Host.Context.Scenes.ActiveName));
        Assert.False(show.Host.Find<Sc_GameManager>()!.panelStart.ActiveSelf, "the pilot has left the start panel");
        Assert.Empty(show.Host.Sounds);
        Assert.False(banner);

        session.Host.Input.Press(InputButtons.Submit);
        Run(session, 1);

        Assert.Null(session.Show);
        Assert.Equal(SceneNames.Menu, session.Host.Context.Scenes.ActiveName);
        var menu = session.Host.Find<Sc_MenuManager>()!;
        Assert.Equal("Abe", menu.txName.Text);
        Assert.True(menu.OnMainView);
        Assert.Equal(before, StoreRows());
        Assert.False(Directory.Exists(Path.Combine(_temp.Path, RunFolder.FolderName)) && Directory.GetFiles(Path.Combine(_temp.Path, RunFolder.FolderName)).Length > 0);
    }

    // With the sound switch on, the demo is heard, through the same switches the player set.
    [Fact]
    public void The_demo_plays_sound_when_the_switch_is_on()
    {
        using var session = MenuSession(sfx: 0, music: 0);
        Run(session, GameSession.IdleSeconds + 20);
        Assert.NotEmpty(Assert.IsType<ReplayShow>(session.Show).Host.Sounds);
    }

    // With no run kept, each demo is the pilot on the next level, on a seed of its own.
    [Fact]
    public void Each_demo_plays_another_level_on_another_seed()
    {
        using var session = MenuSession(sfx: 1, music: 1);
        var seen = new List<(string Scene, int Seed)>();
        for (int i = 0; i < 3; i++)
        {
            Run(session, GameSession.IdleSeconds + 0.5);
            var show = Assert.IsType<ReplayShow>(session.Show).Host.Context;
            seen.Add((show.Scenes.ActiveName, show.Rand.Seed));
            session.Host.Input.Press(InputButtons.Fire);
            session.Frame(HeadlessHost.FrameSeconds);
        }
        Assert.Equal([SceneNames.Level1, SceneNames.Level2, SceneNames.Level3], seen.Select(s => s.Scene));
        Assert.Equal(3, seen.Select(s => s.Seed).Distinct().Count());
    }

    // Any input on the menu holds the demo off; an open panel does too.
    [Fact]
    public void Input_or_an_open_panel_holds_the_demo_off()
    {
        using var session = MenuSession(sfx: 1, music: 1);
        for (int i = 0; i < 4; i++)
        {
            Run(session, GameSession.IdleSeconds - 5);
            session.Host.Input.SetStick(1, 0);
            session.Frame(HeadlessHost.FrameSeconds);
            session.Host.Input.SetStick(0, 0);
        }
        Assert.Null(session.Show);
        session.Host.Find<Sc_MenuManager>()!.BtnStory();
        Run(session, GameSession.IdleSeconds + 5);
        Assert.Null(session.Show);
    }

    private static bool LevelMapIsLevel(string scene) => Downshaft.Game.Levels.LevelMap.IsLevel(scene);

    private string StoreRows()
    {
        using var db = new SqliteConnection($"Data Source={_temp.StoreFile};Mode=ReadOnly");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT key, typeof(value), hex(value) FROM prefs ORDER BY key";
        using var r = cmd.ExecuteReader();
        var rows = new System.Text.StringBuilder();
        while (r.Read())
            rows.Append(r.GetString(0)).Append('|').Append(r.GetString(1)).Append('|').Append(r.GetString(2)).Append('\n');
        return rows.ToString();
    }
}
