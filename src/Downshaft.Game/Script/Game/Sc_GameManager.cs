using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// The level controller: lives, score, coins, the start panel with the shield choice, losing, continuing,
/// winning and moving on, pausing, the level's sound switches, and opening the way to the lowest floor.
/// Everything it keeps across scenes lives in the preferences store.
/// </summary>
public sealed partial class Sc_GameManager : Component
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

    /// <summary>The coin page's restart button, which takes the focus when the coin continue cannot be paid.</summary>
    public Button? btnRestartLose;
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

    /// <summary>Per <see cref="Sc_elevators"/> entry, the <c>max_Floor</c> that <see cref="ShowEndFloor"/> resets it to.</summary>
    public int[] exitLimits = Array.Empty<int>();

    /// <summary>The choice of the shaft to extend by the agent's x; empty: shaft 0.</summary>
    public ExitRegion[] exitRegions = Array.Empty<ExitRegion>();

    /// <summary>Whether the choice logs the region it found.</summary>
    public bool logExitRegion;

    /// <summary>The counts of this level's play for the win and lose panels' summary; none in a bare fixture.</summary>
    public RunTally? tally;

    /// <summary>The getaway car's drive off the exit level, which the win panel waits for; none in a bare fixture.</summary>
    public GetawayDrive? getaway;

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

    /// <summary>Shields of each kind and invisibility charges every level start adds to the stock.</summary>
    public const int LevelStartGift = 3;

    protected override void OnStart()
    {
        Engine.KeepScreenOn = true;
        _audio = Sc_AudioManager.Find(Engine);
        music[0].Picture = Prefs.GetInt(PrefKeys.Sfx) != 0 ? sprSound[1] : sprSound[0];
        music[1].Picture = Prefs.GetInt(PrefKeys.Music) != 0 ? sprMusic[1] : sprMusic[0];
        AddScore(0);
        RunCoins = Prefs.GetInt(PrefKeys.Money);
        Prefs.AddInt(PrefKeys.Shield1, LevelStartGift);
        Prefs.AddInt(PrefKeys.Shield2, LevelStartGift);
        Prefs.AddInt(PrefKeys.Invisible, LevelStartGift);
        CheckShield();
    }

    protected override void OnDisabled() => Engine.KeepScreenOn = false;

    private static void SetTint(SceneObject obj, Color tint)
    {
        if (obj.Get<Widget>() is { } widget)
            widget.Tint = tint;
    }

    private static Label Caption(SceneObject button) => button.GetChild(0).Get<Label>()!;

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}
