using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>Winning and moving on, restarting, leaving, pausing, and the level's sound and music switches.</summary>
public sealed partial class Sc_GameManager
{
    /// <summary>The level is won: the win panel follows a second later.</summary>
    public void Win() => StartSequence(IE_WIN());

    public IEnumerator<Wait> IE_WIN()
    {
        yield return Wait.Seconds(1);
        // After a drive to the car the panel waits until the car has left the view.
        if (getaway is { Driving: true })
            yield return Wait.Until(() => !getaway.Driving);
        _audio?.StopGame();
        txWScore.Text = PadScore(Prefs.GetInt(PrefKeys.Score));
        panelWin.SetActive(true);
    }

    /// <summary>Moves on to the next level's scene.</summary>
    public void BtnNextLevel()
    {
        _audio?.StopGame();
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        Scene.Load(RunLedger.NextLevel(Prefs));
    }

    /// <summary>Starts the run again at level 1 (the all-time purse and the video continues are kept).</summary>
    public void BtnRestart()
    {
        string scene = RunLedger.Restart(Prefs);
        _audio?.StopGame();
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        Scene.Load(scene);
    }

    /// <summary>Leaves the run for the menu. A run left from the win panel ends there, won: its score enters the
    /// name's table as the score of a run lost on its last life does.</summary>
    public void BtnExit()
    {
        if (panelWin.ActiveSelf)
            CheckScore(Prefs.GetInt(PrefKeys.Score));
        Prefs.SetInt(PrefKeys.Score, 0);
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        _audio?.StopGame();
        Scene.Load(SceneNames.Menu);
    }

    /// <summary>Pauses everything that runs on scaled time.</summary>
    public void BtnPause()
    {
        _audio?.PlayClick();
        Clock.TimeScale = 0;
        panelPause.SetActive(true);
    }

    /// <summary>Resumes from the pause panel.</summary>
    public void BtnResume()
    {
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        panelPause.SetActive(false);
    }

    /// <summary>Flips the sound-effects switch and its icon.</summary>
    public void BtnSound()
    {
        music[0].Picture = so ? sprSound[1] : sprSound[0];
        so = !so;
        _audio?.StopSFX();
    }

    /// <summary>Flips the music switch and its icon.</summary>
    public void BtnMusic()
    {
        music[1].Picture = mo ? sprMusic[1] : sprMusic[0];
        mo = !mo;
        _audio?.StopMusic();
    }
}
