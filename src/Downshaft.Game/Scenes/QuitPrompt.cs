using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The "quit the game?" panel of the front end: QUIT ends the run through the host, STAY (Escape, gamepad B)
/// closes the panel. It opens with the focus on STAY, so that a second press of Enter never quits by mistake.
/// Built hidden; <see cref="QuitOnEscape"/> shows it when Escape is pressed on the menu.
/// </summary>
internal static class QuitPrompt
{
    public static SceneObject Build(EngineContext ctx)
    {
        var ui = new Ui(ctx);
        var (root, panel) = ui.Modal("QuitPrompt", new Vector2(520, 260));
        ui.Text(panel.Object, "Quit Downshaft?", 40, Anchor.Top, new Vector2(0, 36), new Vector2(460, 56), UiColors.Accent);
        ui.Button(panel.Object, "Quit", "QUIT", Anchor.Bottom, new Vector2(-115, -36), new Vector2(200, 64), ctx.Quit);
        var stay = ui.Button(panel.Object, "Stay", "STAY", Anchor.Bottom, new Vector2(115, -36), new Vector2(200, 64),
            () => root.SetActive(false), UiColors.Field);
        stay.DefaultForEnter = true;
        panel.CancelButton = stay;
        root.SetActive(false);
        return root;
    }
}
