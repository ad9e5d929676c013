/*
 * Builds the score table as a hidden modal and hands its changing parts to the menu controller
 * through three parallel arrays, where one index means the same row in each. The rows hold only
 * placeholders here; no score is read while building. The menu scene keeps the returned root as
 * the controller's score panel.
 */
using Downshaft.Engine.Tweening;
using UIAnimatrix;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>The menu's score panel: the ten best runs of every name, rank, name and score on a row each.</summary>
internal static class ScorePanel
{
    /// <summary>
    /// The pitch from row to row and the top of the first; row i starts at 96 + 38 * i, so the
    /// tenth starts at 438.
    /// </summary>
    private const float RowHeight = 38f, FirstRow = 96f;

    public static SceneObject Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("PanelScore", new Vector2(640, 590));
        root.Get<Widget>()!.FadeIn(0.25f);
        panel.ScaleIn(0.7f, 0.35f, Ease.OutBack);
        var p = panel.Object;
        ui.Text(p, "BEST SCORES", 44, Anchor.Top, new Vector2(0, 22), new Vector2(600, 56), UiColors.Accent);
        ui.Icon(p, "Star", HudIcons.Star(), Anchor.TopLeft, new Vector2(70, 34), 34);
        ui.Icon(p, "Star", HudIcons.Star(), Anchor.TopRight, new Vector2(-70, 34), 34);
        // All three arrays are sized by the same constant as the loop and must exist before it,
        // because each pass stores its widgets in them.
        menu.txNames = new Label[ScoreTable.Rows];
        menu.txScores = new Label[ScoreTable.Rows];
        menu.btnWatch = new Widget[ScoreTable.Rows];
        for (int i = 0; i < ScoreTable.Rows; i++)
        {
            float y = FirstRow + i * RowHeight;
            // Even indexes get a stripe, so ranks 1, 3, 5 and so on are shaded. It is 2 shorter
            // than the pitch, and is added ahead of the row's texts.
            if (i % 2 == 0)
                ui.Add("Stripe", p, new ImageWidget { Color = UiColors.Field.WithAlpha(0.55f), CornerRadius = 8, BlocksPointer = false })
                    .Place(Anchor.Top, new Vector2(0, y), new Vector2(560, RowHeight - 2));
            // Indexes 0 to 2, the first three ranks, take the accent colour.
            var rankColour = i < 3 ? UiColors.Accent : UiColors.Text.WithAlpha(0.6f);
            ui.Text(p, (i + 1) + ".", 24, Anchor.TopLeft, new Vector2(60, y + 3), new Vector2(48, 32), rankColour, HorizontalAlign.Right);
            menu.txNames[i] = ui.Text(p, "—", 24, Anchor.TopLeft, new Vector2(124, y + 3), new Vector2(250, 32), UiColors.Text, HorizontalAlign.Left);
            menu.txNames[i].WordWrap = false;
            menu.txScores[i] = ui.Text(p, "", 24, Anchor.TopRight, new Vector2(-150, y + 3), new Vector2(150, 32), UiColors.Accent, HorizontalAlign.Right);
            // A copy for the handler to capture: the loop has a single i, which would equal
            // ScoreTable.Rows by the time any button is pressed.
            int row = i;
            var watch = ui.Button(p, "Watch", "WATCH", Anchor.TopRight, new Vector2(-48, y + 4), new Vector2(92, 30), () => menu.BtnWatch(row), UiColors.Field);
            watch.Caption!.TextSize = 16;
            // Each row's button starts hidden, and the controller reaches it through btnWatch.
            watch.Object.SetActive(false);
            menu.btnWatch[i] = watch;
        }
        // One button serves both as the default for Enter and as the panel's cancel button, so
        // either way out runs the controller's BtnExit.
        var close = ui.CloseButton(p, menu.BtnExit);
        close.DefaultForEnter = true;
        panel.CancelButton = close;
        root.SetActive(false);
        return root;
    }
}
