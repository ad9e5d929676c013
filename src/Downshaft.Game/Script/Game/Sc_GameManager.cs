using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The level controller: lives, score, coins, the start panel with the shield choice, losing, continuing,
/// winning and moving on, pausing, the level's sound switches, and opening the way to the lowest floor.
/// Everything it keeps across scenes lives in the preferences store.
/// </summary>
public sealed class Sc_GameManager : Component
{
    public bool Move = true;
    public Sc_Player _player = null!;
    public bool checkGreenDoors;
    public int doors;
    public SceneObject[] gm_Doors = Array.Empty<SceneObject>();
    public int health;
    public SceneObject[] gm_Health = Array.Empty<SceneObject>();
    public SceneObject panelLoseagain = null!;
    public SceneObject panelLose = null!;
    public SceneObject panelLose1 = null!;
    public SceneObject panelLose2 = null!;
    public SceneObject txCounter = null!;
    public SceneObject panelWin = null!;
    public SceneObject panelPause = null!;
    public SceneObject panelStart = null!;
    public Label txlScore = null!;
    public Label txWScore = null!;
    public Label txScore = null!;
    public Sc_Elevator[] Sc_elevators = Array.Empty<Sc_Elevator>();
    public SceneObject[] _elevators = Array.Empty<SceneObject>();
    public Sc_AudioManager? _audio;
    public Picture[] sprSound = Array.Empty<Picture>();
    public Picture[] sprMusic = Array.Empty<Picture>();
    public ImageWidget[] music = Array.Empty<ImageWidget>();
    public bool _Death;
    public bool _EndCreateEnemy;
    public SceneObject Money = null!;
    public Label txMoney = null!;
    public SceneObject BtnMoney = null!;
    public SceneObject[] btnPanelStart = Array.Empty<SceneObject>();
    public SceneObject gmPanelStart = null!;
    public Label txlevelPanelStart = null!;
    public SceneObject[] gmGadget = Array.Empty<SceneObject>();
    public Picture[] sprGadget = Array.Empty<Picture>();
    public int cGadget = -1;
    public int chooseShield = -1;
    public float nscale = 0.06f;
    public bool so = true;
    public bool mo = true;

    private Prefs Prefs => Engine.Prefs;

    protected override void OnCreate()
    {
        Clock.TimeScale = 1;
        AddScore(0);
        AddMoney(0);
        switch (Prefs.GetInt(PrefKeys.Health))
        {
            case 2:
                ShowHealth(true, true, true);
                break;
            case 1:
                ShowHealth(true, true, false);
                break;
            case 0:
                ShowHealth(true, false, false);
                break;
        }
    }

    protected override void OnStart()
    {
        Engine.KeepScreenOn = true;
        _audio = Sc_AudioManager.Find(Engine);
        music[0].Picture = Prefs.GetInt(PrefKeys.Sfx) != 0 ? sprSound[1] : sprSound[0];
        music[1].Picture = Prefs.GetInt(PrefKeys.Music) != 0 ? sprMusic[1] : sprMusic[0];
        AddScore(0);
        Prefs.AddInt(PrefKeys.Shield1, 3);
        Prefs.AddInt(PrefKeys.Shield2, 3);
        Prefs.AddInt(PrefKeys.Invisible, 3);
        CheckShield();
    }

    protected override void OnDisabled() => Engine.KeepScreenOn = false;

    /// <summary>Shows the level caption, and the shield choice when there is stock; otherwise closes by itself.</summary>
    public void CheckShield()
    {
        txlevelPanelStart.Text = "LEVEL " + Int(Prefs.GetInt(PrefKeys.Level));
        int s1 = Prefs.GetInt(PrefKeys.Shield1);
        int s2 = Prefs.GetInt(PrefKeys.Shield2);
        if (s1 <= 0 && s2 <= 0)
        {
            gmPanelStart.SetActive(false);
            MakeGmGadget(0);
            StartSequence(IE_PanelStart(2));
            return;
        }
        SetStockCaption(0, s1);
        SetStockCaption(1, s2);
    }

    /// <summary>Start panel: play without a shield.</summary>
    public void BtnNextStart()
    {
        Prefs.SetInt(PrefKeys.Shield, 0);
        chooseShield = 0;
        _audio?.PlayClick();
        MakeGmGadget(0);
        StartSequence(IE_PanelStart(0.1f));
    }

    /// <summary>Start panel: take a one-hit shield.</summary>
    public void Btnshield1() => ChooseShield(1, PrefKeys.Shield1);

    /// <summary>Start panel: take a two-hit shield.</summary>
    public void Btnshield2() => ChooseShield(2, PrefKeys.Shield2);

    private void ChooseShield(int kind, string stockKey)
    {
        if (Prefs.GetInt(stockKey) <= 0)
            return;
        _audio?.PlayClick();
        chooseShield = kind;
        Prefs.SetInt(PrefKeys.Shield, kind);
        Caption(btnPanelStart[kind - 1]).Text = Int(Prefs.GetInt(stockKey));
        MakeGmGadget(0);
        StartSequence(IE_PanelStart(0.1f));
    }

    public IEnumerator<Wait> IE_PanelStart(float t)
    {
        yield return Wait.Seconds(t);
        panelStart.SetActive(false);
        _audio?.PlayGame();
        _player.StartSequence(_player.IE_START1());
    }

    /// <summary>Rebuilds the gadget slots from the stored shield and invisibility stock.</summary>
    public void MakeGmGadget(int n)
    {
        gmGadget[0].SetActive(false);
        gmGadget[1].SetActive(false);
        cGadget = -1;
        switch (Prefs.GetInt(PrefKeys.Shield))
        {
            case 2:
                ShowGadget(0, sprGadget[1]);
                break;
            case 1:
                ShowGadget(0, sprGadget[0]);
                break;
            case 0:
                if (chooseShield == 1)
                {
                    Prefs.SetInt(PrefKeys.Shield1, Prefs.GetInt(PrefKeys.Shield1) - 1);
                    chooseShield = -1;
                }
                else if (chooseShield == 2)
                {
                    Prefs.SetInt(PrefKeys.Shield2, Prefs.GetInt(PrefKeys.Shield2) - 1);
                    chooseShield = -1;
                }
                cGadget = 0;
                break;
        }
        if (Prefs.GetInt(PrefKeys.Invisible) >= 1)
        {
            cGadget += 1;
            ShowGadget(cGadget, sprGadget[2]);
        }
    }

    private void ShowGadget(int slot, Picture picture)
    {
        cGadget = slot;
        gmGadget[slot].GetChild(0).Get<ImageWidget>()!.Picture = picture;
        gmGadget[slot].SetActive(true);
    }

    /// <summary>Adds points to the run's score and refreshes the display; 100/300 and 500 have their sounds.</summary>
    public void AddScore(int n)
    {
        if (n == 100 || n == 300)
            _audio?.PlayDeathEnemy();
        else if (n == 500)
            _audio?.Play500();
        int score = Prefs.AddInt(PrefKeys.Score, n);
        txScore.Text = PadScore(score);
    }

    /// <summary>The score as the display shows it: "000" before scores up to 999, "00" to 9999, "0" to 99999.</summary>
    public static string PadScore(int score)
    {
        string s = Int(score);
        if (score <= 999)
            return "000" + s;
        if (score <= 9999)
            return "00" + s;
        if (score <= 99999)
            return "0" + s;
        return s;
    }

    /// <summary>Adds coins to the run's purse and the all-time purse; any non-zero change plays the coin sound.</summary>
    public void AddMoney(int n)
    {
        if (n != 0)
            _audio?.PlayMoney();
        Prefs.AddInt(PrefKeys.Money, n);
        Prefs.AddInt(PrefKeys.TotalMoney, n);
        txMoney.Text = Int(Prefs.GetInt(PrefKeys.Money));
    }

    /// <summary>Drops a coin pick-up at a point of the play plane's wall depth.</summary>
    public void CreateMoney(Vector2 p)
    {
        var coin = Money.Clone();
        coin.Position = new Vector3(p.X, p.Y, 0);
        coin.Rotation = Quaternion.Identity;
        coin.SetActive(true);
    }

    /// <summary>Enters a final score into the current name's table of ten; equal scores do not displace.</summary>
    public void CheckScore(int sc)
    {
        int p = 0;
        for (int i = 1; i <= 10; i++)
        {
            if (Prefs.GetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), i)) < sc)
            {
                p = i;
                break;
            }
        }
        if (p == 0)
            return;
        for (int k = 10; k > p; k--)
        {
            int above = Prefs.GetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), k - 1));
            Prefs.SetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), k), above);
        }
        Prefs.SetInt(PrefKeys.ScoreRow(Prefs.GetString(PrefKeys.Name), p), sc);
    }

    public IEnumerator<Wait> IE_Money()
    {
        yield return Wait.Seconds(1);
        _Death = false;
        panelLoseagain.SetActive(false);
    }

    /// <summary>The agent died: respawn with a life left, or open the lose panel.</summary>
    public void Death()
    {
        Move = false;
        int lives = Prefs.GetInt(PrefKeys.Health);
        if (lives <= 0)
        {
            _Death = true;
            _EndCreateEnemy = true;
            CheckScore(Prefs.GetInt(PrefKeys.Score));
            _audio?.StopGame();
            _audio?.PlayLose();
            HideHealthIcon(lives);
            StartSequence(IE_LOSE());
            return;
        }
        _Death = true;
        _audio?.PlayLose();
        HideHealthIcon(lives);
        StartSequence(IE_LOSEAGAIN());
        if (lives != -1)
            Prefs.SetInt(PrefKeys.Health, lives - 1);
    }

    private IEnumerator<Wait> IE_LOSEAGAIN()
    {
        yield return Wait.Seconds(1.5f);
        panelLoseagain.SetActive(true);
        _player.StartSequence(_player.IE_LOADAGAIN());
        StartSequence(IE_STARTAGAIN());
        Move = true;
    }

    private IEnumerator<Wait> IE_STARTAGAIN()
    {
        yield return Wait.Seconds(1.5f);
        StartSequence(IE_STARTAGAIN2());
        panelLoseagain.SetActive(false);
    }

    private IEnumerator<Wait> IE_STARTAGAIN2()
    {
        yield return Wait.Seconds(1);
        _Death = false;
    }

    private IEnumerator<Wait> IE_LOSE()
    {
        yield return Wait.Seconds(1);
        txlScore.Text = Int(Prefs.GetInt(PrefKeys.Score));
        float alpha = Prefs.GetInt(PrefKeys.TotalMoney) < 300 ? 0.5f : 1f;
        var dim = Color.White.WithAlpha(alpha);
        SetTint(BtnMoney, dim);
        SetTint(BtnMoney.GetChild(0), dim);
        SetTint(BtnMoney.GetChild(1), dim);
        Clock.TimeScale = 1;
        if (Prefs.GetInt(PrefKeys.Video) > 0)
        {
            panelLose2.SetActive(true);
            panelLose1.SetActive(false);
            StartSequence(IE_COUNTERVIDEO(5));
        }
        else
        {
            panelLose1.SetActive(true);
            panelLose2.SetActive(false);
        }
        panelLose.SetActive(true);
    }

    private IEnumerator<Wait> IE_COUNTERVIDEO(int n)
    {
        yield return Wait.Seconds(0.05f);
        var s = txCounter.LocalScale - new Vector3(nscale);
        txCounter.LocalScale = s;
        if (s.X < 0)
        {
            bool wasLast = n == 1;
            n -= 1;
            if (!wasLast)
            {
                txCounter.LocalScale = Vector3.One;
                if (txCounter.Get<Label>() is { } label)
                    label.Text = Int(n);
            }
        }
        if (n <= 0)
        {
            panelLose2.SetActive(false);
            panelLose1.SetActive(true);
        }
        else
            StartSequence(IE_COUNTERVIDEO(n));
    }

    /// <summary>Declines the video offer.</summary>
    public void CloseVideoLose()
    {
        panelLose2.SetActive(false);
        panelLose1.SetActive(true);
    }

    /// <summary>Continues the run for 300 coins.</summary>
    public void BtnMoney1()
    {
        if (Prefs.GetInt(PrefKeys.Money) < 300)
            return;
        _audio?.PlayClick();
        panelLoseagain.SetActive(true);
        AddMoney(-300);
        Continue(0);
    }

    /// <summary>Continues the run after a rewarded video was watched to the end.</summary>
    public void ReloadWithVideo()
    {
        panelLoseagain.SetActive(true);
        Continue(health);
    }

    private void Continue(int icon)
    {
        Move = true;
        panelLose.SetActive(false);
        _Death = true;
        _EndCreateEnemy = false;
        Prefs.SetInt(PrefKeys.Health, 0);
        if (icon >= 0 && icon < gm_Health.Length)
            gm_Health[icon].SetActive(true);
        _player.StartSequence(_player.IE_LOADAGAIN());
        _audio?.PlayGame();
        Clock.TimeScale = 1;
        StartSequence(IE_Money());
    }

    /// <summary>The level is won: the win panel follows a second later.</summary>
    public void Win() => StartSequence(IE_WIN());

    public IEnumerator<Wait> IE_WIN()
    {
        yield return Wait.Seconds(1);
        _audio?.StopGame();
        txWScore.Text = Int(Prefs.GetInt(PrefKeys.Score));
        panelWin.SetActive(true);
    }

    /// <summary>Moves on to the next level's scene.</summary>
    public void BtnNextLevel()
    {
        _audio?.StopGame();
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        int level = Prefs.AddInt(PrefKeys.Level, 1);
        Scene.Load(level switch { 2 => SceneNames.Level2, 3 => SceneNames.Level3, _ => SceneNames.Endless });
    }

    /// <summary>Starts the run again at level 1 (the all-time purse and the video continues are kept).</summary>
    public void BtnRestart()
    {
        Prefs.SetInt(PrefKeys.Money, 0);
        Prefs.SetInt(PrefKeys.Score, 0);
        Prefs.SetInt(PrefKeys.Health, 2);
        Prefs.SetInt(PrefKeys.Level, 1);
        _audio?.StopGame();
        _audio?.PlayClick();
        Clock.TimeScale = 1;
        Scene.Load(SceneNames.Level1);
    }

    /// <summary>Leaves the run for the menu.</summary>
    public void BtnExit()
    {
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

    /// <summary>A door visit is complete: one indicator less; the last one opens the exit when no boss bars it.</summary>
    public void CheckDoor()
    {
        if (doors >= 0)
        {
            gm_Doors[doors].SetActive(false);
            doors -= 1;
            if (doors >= 0)
                return;
        }
        checkGreenDoors = true;
        if (_player.dieBoss)
            ShowEndFloor();
    }

    /// <summary>Resets the exit shafts' limits and, once every marked door is done, extends one to the exit.</summary>
    public void ShowEndFloor()
    {
        var camera = Object.Get<Sc_Camera>()!;
        switch (Prefs.GetInt(PrefKeys.Level))
        {
            case 1:
                Sc_elevators[0].max_Floor = 3;
                if (checkGreenDoors)
                    OpenExit(camera, 1, 0);
                break;
            case 2:
                Sc_elevators[0].max_Floor = 3;
                Sc_elevators[1].max_Floor = 3;
                if (checkGreenDoors)
                {
                    float x = _player.Object.Position.X;
                    OpenExit(camera, 2, x >= -3.777f && x <= -1.305f ? 1 : 0);
                }
                break;
            case 3:
                Sc_elevators[0].max_Floor = 6;
                if (checkGreenDoors)
                    OpenExit(camera, 1, 0);
                break;
            default:
                Sc_elevators[0].max_Floor = 5;
                Sc_elevators[1].max_Floor = 6;
                Sc_elevators[2].max_Floor = 4;
                Sc_elevators[3].max_Floor = 6;
                Sc_elevators[4].max_Floor = 6;
                if (checkGreenDoors)
                {
                    camera.allowEndFloor = true;
                    _elevators[5].SetActive(false);
                    int k = PickEndlessShaft(_player.Object.Position.X);
                    if (k >= 0)
                    {
                        Sc_elevators[k].max_Floor += 1;
                        _elevators[k].SetActive(true);
                    }
                }
                break;
        }
    }

    private void OpenExit(Sc_Camera camera, int hidden, int shaft)
    {
        camera.allowEndFloor = true;
        _elevators[hidden].SetActive(false);
        Sc_elevators[shaft].max_Floor += 1;
        _elevators[shaft].SetActive(true);
    }

    // The shaft next to the agent is never the one that opens; -1 at exactly -3.7, where no region applies.
    private int PickEndlessShaft(float x)
    {
        int region;
        int k;
        if (x < -6.1f || x > 5.9f)
        {
            region = 1;
            k = Rand.Range(0, 5);
        }
        else if (x > 3.6f)
        {
            region = 2;
            k = Rand.Range(0, 4);
        }
        else if (x > 1.2f)
        {
            region = 3;
            k = Rand.Range(0, 2) == 0 ? 4 : Rand.Range(0, 3);
        }
        else if (x > -1.2f)
        {
            region = 4;
            k = Rand.Range(0, 2) == 0 ? Rand.Range(3, 5) : Rand.Range(0, 2);
        }
        else if (x > -3.7f)
        {
            region = 5;
            k = Rand.Range(0, 2) == 0 ? Rand.Range(2, 5) : 0;
        }
        else if (x < -3.7f)
        {
            region = 6;
            k = Rand.Range(1, 5);
        }
        else
            return -1;
        Log.Line("ShowEndFloor:" + Int(region));
        return k;
    }

    private void ShowHealth(bool a, bool b, bool c)
    {
        gm_Health[0].SetActive(a);
        gm_Health[1].SetActive(b);
        gm_Health[2].SetActive(c);
    }

    private void HideHealthIcon(int lives)
    {
        if (lives >= 0 && lives < gm_Health.Length)
            gm_Health[lives].SetActive(false);
    }

    private void SetStockCaption(int index, int stock)
    {
        var caption = Caption(btnPanelStart[index]);
        caption.Text = Int(stock);
        if (stock == 0)
        {
            var dim = Color.White.WithAlpha(0.4f);
            SetTint(btnPanelStart[index], dim);
            caption.Tint = dim;
        }
    }

    private static void SetTint(SceneObject obj, Color tint)
    {
        if (obj.Get<Widget>() is { } widget)
            widget.Tint = tint;
    }

    private static Label Caption(SceneObject button) => button.GetChild(0).Get<Label>()!;

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}
