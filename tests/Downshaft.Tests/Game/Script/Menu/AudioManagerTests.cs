/*
 * Checks the audio manager that lives on across scenes: a single instance, the effects and music
 * switches, and the tune played after each change. Start builds a headless host around a small
 * catalog of three scenes, and RecordingAudio keeps what was played so that the tests can read it
 * back. In the stored switches 0 means on and 1 means off, and StopSFX and StopMusic flip them, so
 * calling either twice returns to the first state.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Game.Script.Menu;

public sealed class AudioManagerTests
{
    private readonly RecordingAudio _output = new();

    /// <summary>
    /// Volumes and preferences are set before the scene loads, because the manager and its music
    /// source use them when they start. The step afterwards lets the scene's components start.
    /// </summary>
    private HeadlessHost Start(Action<Prefs>? prepare = null, string first = "Menu")
    {
        // Menu and Level get the regular audio setup, while Bare holds a manager with a menu clip
        // but no music source.
        var catalog = new TestCatalog()
            .Scene("Menu", ctx => AudioSetup.AddTo(ctx))
            .Scene("Level", ctx => AudioSetup.AddToLevel(ctx))
            .Scene("Bare", ctx => ctx.Scenes.Create("AudioManager").Add(new Sc_AudioManager { _MenuMusic = Downshaft.Game.Art.SoundBank.All[^1] }));
        var host = new HeadlessHost(new HostOptions { Catalog = catalog, Audio = _output, LogFile = false });
        host.Context.Audio.EffectsVolume = 0.8f;
        host.Context.Audio.MusicVolume = 0.5f;
        prepare?.Invoke(host.Prefs);
        host.LoadScene(first);
        host.Step();
        return host;
    }

    private static Sc_AudioManager Manager(HeadlessHost host) => Sc_AudioManager.Find(host.Context)!;

    [Fact]
    public void OneManagerServesEveryScene_TheCopiesLaterScenesBringRemoveThemselvesAndTheMusicPlaysOn()
    {
        using var host = Start();
        var first = Manager(host);
        Assert.Equal(("menu_music", true, 0.5f), _output.Music);

        // Every one of these scenes brings its own audio objects, so each load would leave a
        // second manager if the copies stayed.
        foreach (var scene in new[] { "Level", "Menu", "Level" })
        {
            host.LoadScene(scene);
            host.Step();
        }

        // Inactive objects are searched too, so a copy that was merely switched off would fail the
        // test.
        Assert.Same(first, Assert.Single(host.Context.Scenes.FindAll<Sc_AudioManager>(includeInactive: true)));
        Assert.Same(first, Sc_AudioManager.instance);
        Assert.Single(host.Context.Scenes.FindAll<GamePlayMusic>(includeInactive: true));
        // One start in the whole log shows that the tune was not begun again on a scene change.
        Assert.Single(host.Sounds, s => s == "menu_music");
        Assert.True(_output.MusicPlaying);
        Assert.True(host.Prefs.HasKey(PrefKeys.Sfx) && host.Prefs.HasKey(PrefKeys.Music));
    }

    /// <summary>
    /// Pairs of method name and clip name; nameof makes a renamed method fail at compile time, not
    /// in the reflection call.
    /// </summary>
    public static TheoryData<string, string> Effects => new()
    {
        { nameof(Sc_AudioManager.PlayClick), "click" },
        { nameof(Sc_AudioManager.PlayFire), "fire" },
        { nameof(Sc_AudioManager.PlayLight), "light" },
        { nameof(Sc_AudioManager.PlayDynamite), "siren" },
        { nameof(Sc_AudioManager.PlayDynamiteBomb), "bomb" },
        { nameof(Sc_AudioManager.PlayMoney), "coin" },
        { nameof(Sc_AudioManager.PlayLose), "lose" },
        { nameof(Sc_AudioManager.PlayDeathEnemy), "enemy_down" },
        { nameof(Sc_AudioManager.Play500), "door_500" },
        { nameof(Sc_AudioManager.PlayerJump), "jump" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsPlayAtTheEffectsVolumeWhenSwitchedOnAndOnlyTheJumpWhenSwitchedOff(string operation, string clip)
    {
        using var host = Start();
        var play = typeof(Sc_AudioManager).GetMethod(operation)!;

        play.Invoke(Manager(host), null);
        // The first call was made with effects on; 1 switches them off for the second.
        host.Prefs.SetInt(PrefKeys.Sfx, 1);
        play.Invoke(Manager(host), null);

        var heard = _output.OneShots.Where(s => s.Clip == clip).ToList();
        // The jump ignores the switch and is heard in both calls, the other effects just in the
        // first.
        Assert.Equal(clip == "jump" ? 2 : 1, heard.Count);
        Assert.All(heard, s => Assert.Equal(0.8f, s.Volume));
    }

    [Fact]
    public void SwitchingEffectsOffIsSilentAndBackOnPlaysOneClick()
    {
        using var host = Start();
        var manager = Manager(host);

        manager.StopSFX();
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Sfx));
        // The click that confirms the switch is itself an effect, so switching off makes no sound.
        Assert.Empty(_output.OneShots);
        manager.StopSFX();

        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.Sfx));
        Assert.Equal(new[] { "click" }, _output.OneShots.Select(s => s.Clip));
    }

    [Fact]
    public void MusicSwitchedOffAndOnDuringALevelResumesTheLevelTune()
    {
        using var host = Start();
        host.LoadScene("Level");
        var manager = Manager(host);
        manager.PlayGame();

        // Flips the switch to off and stores 1; the second call below flips it back and has to
        // find the level's tune again.
        manager.StopMusic();
        Assert.False(_output.MusicPlaying);
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.Music));
        manager.StopMusic();

        Assert.True(_output.MusicPlaying);
        Assert.Equal("game_music", _output.Music!.Value.Clip);
        Assert.Equal(0, host.Prefs.GetInt(PrefKeys.Music));
    }

    [Theory]
    [InlineData("Level", "game_music")]
    [InlineData("Menu", "menu_music")]
    public void MusicSwitchedOffInOneSceneAndBackOnInAnotherPlaysTheTuneOfTheSceneItIsSwitchedOnIn(string scene, string tune)
    {
        // Switched off while the other scene's tune plays.
        using var host = Start(first: scene == "Level" ? "Menu" : "Level");
        var manager = Manager(host);
        // The host started in the level in this case, so its tune has to be playing before the
        // music goes off.
        if (scene == "Menu")
            manager.PlayGame();
        manager.StopMusic();

        host.LoadScene(scene);
        host.Step();
        // The scene asks for its tune while the music is off: nothing may sound, but the request
        // decides what plays later.
        if (scene == "Level")
            manager.PlayGame();
        else
            manager.PlayMenu();
        Assert.False(_output.MusicPlaying);
        manager.StopMusic();

        Assert.True(_output.MusicPlaying);
        Assert.Equal(tune, _output.Music!.Value.Clip);
    }

    [Fact]
    public void WithMusicOffNothingStartsTheMusicUntilItIsSwitchedBackOn()
    {
        // The switch is already off when the first scene starts, so the music source must not
        // begin by itself either.
        using var host = Start(prefs => prefs.SetInt(PrefKeys.Music, 1), first: "Level");
        var manager = Manager(host);
        Assert.Null(_output.Music);

        manager.PlayMenu();
        manager.PlayGame();
        Assert.Null(_output.Music);
        manager.StopMusic();

        // The source starts the tune its scene gave it.
        Assert.Equal(("game_music", true, 0.5f), _output.Music);
    }

    [Fact]
    public void AManagerWithoutAMusicSourceSaysSoAtItsFirstStart()
    {
        using var host = Start(first: "Bare");

        // The missing source is reported in the log and does not stop the scene from starting.
        Assert.Contains("audioSourceMusic is null! Make sure it is assigned.", host.Log);
        Assert.Null(_output.Music);
    }
}
