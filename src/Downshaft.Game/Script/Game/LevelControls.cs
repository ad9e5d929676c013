using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The level's controls beyond the stick and the action buttons: pause and resume, the help overlay, and the
/// on-screen down button, which counts as the stick pushed down while it is held. The help overlay holds the
/// level as the pause panel does (time scale 0) and gives back the time scale it found when it closes. When the
/// window loses the focus the level pauses as the pause button pauses it (unless the settings say otherwise):
/// once for each spell away, as soon as the level can be paused (a loss over the start panel pauses the level
/// when that panel goes).
/// </summary>
public sealed class LevelControls : Component
{
    private float _scaleBeforeHelp = 1f;
    private bool _pausedForFocusLoss;

    public Sc_GameManager Manager { get; set; } = null!;
    public Sc_Player Player { get; set; } = null!;
    public SceneObject Help { get; set; } = null!;
    public RoundButton? DownButton { get; set; }

    /// <summary>The options panel over the pause panel: while it shows, its keys (a key being rebound among them)
    /// neither resume the level nor open the help.</summary>
    public SceneObject? Options { get; set; }

    /// <summary>True while the help overlay is open.</summary>
    public bool HelpOpen => Help.ActiveSelf;

    /// <summary>Pausing is offered while the level is played, not over its start, lose or win panels.</summary>
    public static bool CanPause(Sc_GameManager gm) =>
        !gm.panelStart.ActiveSelf && !gm.panelLose.ActiveSelf && !gm.panelWin.ActiveSelf && !gm.panelPause.ActiveSelf;

    /// <summary>Opens the help overlay and holds the level.</summary>
    public void OpenHelp()
    {
        if (HelpOpen)
            return;
        _scaleBeforeHelp = Clock.TimeScale;
        Clock.TimeScale = 0;
        Help.SetActive(true);
    }

    /// <summary>Closes the help overlay and lets the level go on as it was.</summary>
    public void CloseHelp()
    {
        if (!HelpOpen)
            return;
        Help.SetActive(false);
        Clock.TimeScale = _scaleBeforeHelp;
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        Player.downHeld = DownButton is { } down && down.IsActiveAndEnabled && down.Down;
        if (Options is { ActiveSelf: true })
            return;
        PauseWhileAway(input);
        if (input.WasPressed(InputButtons.Help))
        {
            if (HelpOpen)
                CloseHelp();
            else
                OpenHelp();
        }
        else if (input.WasPressed(InputButtons.Pause) && !Engine.Screen.WasConsumed(InputButtons.Cancel))
        {
            if (HelpOpen)
                CloseHelp();
            else if (Manager.panelPause.ActiveSelf)
                Manager.BtnResume();
            else if (CanPause(Manager))
                Manager.BtnPause();
        }
    }

    // The help overlay holds the level already, so a loss of focus over it leaves it as it is.
    private void PauseWhileAway(InputState input)
    {
        if (input.WindowFocused)
        {
            _pausedForFocusLoss = false;
            return;
        }
        if (_pausedForFocusLoss || !Engine.GetSettings<GameSettings>().Options.PauseOnFocusLoss || HelpOpen || !CanPause(Manager))
            return;
        _pausedForFocusLoss = true;
        Manager.BtnPause();
    }
}
