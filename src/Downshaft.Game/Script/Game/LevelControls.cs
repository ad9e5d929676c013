using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The level's controls beyond the stick and the action buttons: pause and resume, the help overlay, and the
/// on-screen down button, which counts as the stick pushed down while it is held.
/// </summary>
public sealed class LevelControls : Component
{
    public Sc_GameManager Manager { get; set; } = null!;
    public Sc_Player Player { get; set; } = null!;
    public SceneObject Help { get; set; } = null!;
    public RoundButton? DownButton { get; set; }

    /// <summary>Pausing is offered while the level is played, not over its start, lose or win panels.</summary>
    public static bool CanPause(Sc_GameManager gm) =>
        !gm.panelStart.ActiveSelf && !gm.panelLose.ActiveSelf && !gm.panelWin.ActiveSelf && !gm.panelPause.ActiveSelf;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        Player.downHeld = DownButton is { } down && down.IsActiveAndEnabled && down.Down;
        if (input.WasPressed(InputButtons.Help))
            Help.SetActive(!Help.ActiveSelf);
        if (input.WasPressed(InputButtons.Pause) && !Engine.Screen.WasConsumed(InputButtons.Cancel))
        {
            if (Help.ActiveSelf)
                Help.SetActive(false);
            else if (Manager.panelPause.ActiveSelf)
                Manager.BtnResume();
            else if (CanPause(Manager))
                Manager.BtnPause();
        }
    }
}
