using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The "quit the game?" panel of the front end: QUIT (Enter, gamepad A) ends the run through the host, STAY
/// (Escape, gamepad B) closes the panel. Built hidden; <see cref="QuitOnEscape"/> shows it when Escape is
/// pressed on the menu.
/// </summary>
internal static class QuitPrompt
{
    public static SceneObject Build(EngineContext ctx)
    {
        var ui = new Ui(ctx);
        var (root, panel) = ui.Modal("QuitPrompt", new Vector2(520, 260));
        ui.Text(panel.Object, "Quit Downshaft?", 40, Anchor.Top, new Vector2(0, 36), new Vector2(460, 56), UiColors.Accent);
        var quit = ui.Button(panel.Object, "Quit", "QUIT", Anchor.Bottom, new Vector2(-115, -36), new Vector2(200, 64), ctx.Quit);
        quit.DefaultForEnter = true;
        panel.CancelButton = ui.Button(panel.Object, "Stay", "STAY", Anchor.Bottom, new Vector2(115, -36), new Vector2(200, 64),
            () => root.SetActive(false), UiColors.Field);
        root.SetActive(false);
        return root;
    }
}
