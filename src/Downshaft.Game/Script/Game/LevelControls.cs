using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Game;

/// <summary>The level's keys that are not on-screen buttons: pause and resume, and the help overlay.</summary>
public sealed class LevelControls : Component
{
    public Sc_GameManager Manager { get; set; } = null!;
    public Sc_Player Player { get; set; } = null!;
    public SceneObject Help { get; set; } = null!;

    /// <summary>Pausing is offered while the level is played, not over its start, lose or win panels.</summary>
    public static bool CanPause(Sc_GameManager gm) =>
        !gm.panelStart.ActiveSelf && !gm.panelLose.ActiveSelf && !gm.panelWin.ActiveSelf && !gm.panelPause.ActiveSelf;

    protected override void OnFrame()
    {
        var input = Engine.Input;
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
