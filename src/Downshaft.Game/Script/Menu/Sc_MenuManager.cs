using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// The menu scene's controller: starts the menu music, gives the store its first values on the first visit,
/// shows the sound and music switches, lets the player type and save a name, fills the score panel, opens the
/// store, settings and story panels and starts a run at level 1. Name entry and the score panel are in
/// Sc_MenuManager.Names.cs.
/// </summary>
public sealed partial class Sc_MenuManager : Component
{
    public Picture[] sprSound = [];
    public Picture[] sprMusic = [];
    public ImageWidget[] music = [];
    public SceneObject panelScore = null!;
    public SceneObject panelStore = null!;
    public SceneObject panelSetting = null!;
    public SceneObject panelStory = null!;
    public Label txMoneyStore = null!;
    public TextInput txName = null!;
    public Label EnterName = null!;
    public ImageWidget imgOkName = null!;
    public Color co = Color.White;
    public Label[] txNames = [];
    public Label[] txScores = [];

    /// <summary>Each score row's button that plays its kept run again, shown where the row's run is kept.</summary>
    public Widget[] btnWatch = [];

    /// <summary>The run kept for each score row, as the score panel last found them.</summary>
    public Replay.RunSummary?[] watchRuns = new Replay.RunSummary?[ScoreTable.Rows];
    public Sc_AudioManager? _audio;
    public bool onVisible;
    public bool so = true;
    public bool mo = true;

    /// <summary>Words beside the switches ("ON" / "OFF"), following the stored switches.</summary>
    public Label? txSoundState, txMusicState;

    /// <summary>The purse on the main panel, shown again whenever the panels close.</summary>
    public Label? txPurse;

    protected override void OnStart()
    {
        _audio = Sc_AudioManager.instance;
        _audio?.PlayMenu();
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(PrefKeys.VideoShield1))
        {
            prefs.SetInt(PrefKeys.VideoShield1, 3);
            prefs.SetInt(PrefKeys.VideoShield2, 5);
            prefs.SetInt(PrefKeys.VideoInvisible, 3);
            prefs.SetInt(PrefKeys.VideoMoney, 3);
            prefs.SetInt(PrefKeys.Shield1, 1);
            prefs.SetInt(PrefKeys.Shield2, 1);
            prefs.SetInt(PrefKeys.Invisible, 1);
        }
        music[0].Picture = prefs.GetInt(PrefKeys.Sfx) == 0 ? sprSound[0] : sprSound[1];
        music[1].Picture = prefs.GetInt(PrefKeys.Music) == 0 ? sprMusic[0] : sprMusic[1];
        ShowSwitchWords();
        ShowPlayer();
        ShowPurse();
    }

    protected override void OnFrame()
    {
        TypeIntoName();
        ShowOkColour();
    }

    /// <summary>True while the main panel is all there is: no panel, no quit question over it.</summary>
    public bool OnMainView =>
        !panelScore.ActiveSelf && !panelStore.ActiveSelf && !panelSetting.ActiveSelf && !panelStory.ActiveSelf
        && Object.Get<QuitOnEscape>()?.Prompt is not { ActiveSelf: true };

    /// <summary>Starts a run at level 1.</summary>
    public void BtnGame()
    {
        RunLedger.NewRun(Engine.Prefs);
        if (_audio != null)
        {
            _audio.PlayClick();
            _audio.StopMenu();
        }
        Log.Line("Play Btn Clicked");
        Scene.Load(LevelMap.SceneFor(1));
    }

    /// <summary>Opens the store with the purse shown and every stock and offer refreshed.</summary>
    public void BtnStore()
    {
        PlayClick();
        txMoneyStore.Text = Purse;
        panelStore.SetActive(true);
        panelStore.GetInChildren<Sc_StoreManager>()?.CheckMoney();
    }

    public void BtnSetting()
    {
        PlayClick();
        panelSetting.SetActive(true);
    }

    public void BtnStory()
    {
        PlayClick();
        panelStory.SetActive(true);
    }

    /// <summary>Closes every panel the menu opens.</summary>
    public void BtnExit()
    {
        PlayClick();
        panelSetting.SetActive(false);
        panelScore.SetActive(false);
        panelStory.SetActive(false);
        panelStore.SetActive(false);
        ShowPurse();
    }

    /// <summary>Sound effects on or off; the icon then shows the switch as stored.</summary>
    public void BtnSound()
    {
        music[0].Picture = so ? sprSound[1] : sprSound[0];
        so = !so;
        if (_audio != null)
        {
            _audio.StopSFX();
            music[0].Picture = Engine.Prefs.GetInt(PrefKeys.Sfx) == 0 ? sprSound[0] : sprSound[1];
        }
        ShowSwitchWords();
    }

    /// <summary>Music on or off; the icon then shows the switch as stored.</summary>
    public void BtnMusic()
    {
        music[1].Picture = mo ? sprMusic[1] : sprMusic[0];
        mo = !mo;
        if (_audio != null)
        {
            _audio.StopMusic();
            music[1].Picture = Engine.Prefs.GetInt(PrefKeys.Music) == 0 ? sprMusic[0] : sprMusic[1];
        }
        ShowSwitchWords();
    }

    private void PlayClick() => _audio?.PlayClick();

    private string Purse => Engine.Prefs.GetInt(PrefKeys.TotalMoney).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowPurse()
    {
        if (txPurse != null)
            txPurse.Text = Purse;
    }

    private void ShowSwitchWords()
    {
        if (txSoundState != null)
            txSoundState.Text = ReferenceEquals(music[0].Picture, sprSound[0]) ? "ON" : "OFF";
        if (txMusicState != null)
            txMusicState.Text = ReferenceEquals(music[1].Picture, sprMusic[0]) ? "ON" : "OFF";
    }
}
