using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// The menu's way out: Escape (or gamepad B) that no panel or field took shows the "quit the game?" panel.
/// The menu's own panels back out on Escape first, so the question comes only from the main view.
/// </summary>
public sealed class QuitOnEscape : Component
{
    public SceneObject Prompt { get; set; } = null!;

    protected override void OnFrame()
    {
        if (!Prompt.ActiveSelf && Engine.Input.WasPressed(InputButtons.Cancel) && !Engine.Screen.WasConsumed(InputButtons.Cancel))
            Prompt.SetActive(true);
    }
}
