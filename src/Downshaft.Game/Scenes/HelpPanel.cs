using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The level's help overlay: the bindings in two columns (keyboard, then gamepad and mouse), the goal, and how
/// to close it. Each row is as tall as its longer text needs once wrapped, so that a long row never runs into
/// the one below it.
/// </summary>
internal static class HelpPanel
{
    /// <summary>The goal line of the help.</summary>
    public const string Goal = "Visit every red door and beat the boss, then take the open elevator down to the car.";

    private const float Height = 680f, TextSize = 16f, LineHeight = TextSize * 1.2f, FirstRow = 76f, RowsBottom = Height - 130f;
    private const float InputWidth = 230f, ActionWidth = 320f, MaxGap = 14f;

    // A glyph is taken as half the text size wide: wider than the game's typeface on average, so that a row is
    // never laid out shorter than it draws.
    private const float GlyphShare = 0.5f;

    public static SceneObject Build(Ui ui, IReadOnlyList<(string Input, string Action)> controls, LevelControls levelControls)
    {
        var (root, panel) = ui.Modal("Help", new Vector2(1200, Height), 0.6f);
        ui.Text(panel.Object, "CONTROLS", 40, Anchor.Top, new Vector2(0, 14), new Vector2(700, 52), UiColors.Accent);
        int split = 0;
        while (split < controls.Count && !controls[split].Input.StartsWith("Gamepad", StringComparison.Ordinal))
            split++;
        Column(ui, panel.Object, controls.Take(split).ToList(), -570);
        Column(ui, panel.Object, controls.Skip(split).ToList(), 20);
        ui.Text(panel.Object, Goal, 22, Anchor.Bottom, new Vector2(0, -96), new Vector2(1100, 34));
        ui.Text(panel.Object, "The level waits while this help is open. F1, Escape or gamepad B closes it.", 18, Anchor.Bottom,
            new Vector2(0, -64), new Vector2(1100, 28), UiColors.Text.WithAlpha(0.75f));
        var close = ui.CloseButton(panel.Object, levelControls.CloseHelp, -12, 48);
        close.DefaultForEnter = true;
        panel.CancelButton = close;
        root.SetActive(false);
        return root;
    }

    // The rows share the room between the title and the goal line: each as many lines tall as it wraps to, the
    // room left over spread between them.
    private static void Column(Ui ui, SceneObject panel, List<(string Input, string Action)> rows, float x)
    {
        var lines = rows.Select(r => Math.Max(Lines(r.Input, InputWidth), Lines(r.Action, ActionWidth))).ToList();
        float text = lines.Sum() * LineHeight;
        float gap = rows.Count == 0 ? 0 : Math.Clamp((RowsBottom - FirstRow - text) / rows.Count, 0f, MaxGap);
        float y = FirstRow;
        for (int i = 0; i < rows.Count; i++)
        {
            float height = lines[i] * LineHeight;
            var (input, action) = rows[i];
            ui.Text(panel, input, TextSize, Anchor.Top, new Vector2(x + 115, y), new Vector2(InputWidth, height), UiColors.Accent, HorizontalAlign.Left);
            ui.Text(panel, action, TextSize, Anchor.Top, new Vector2(x + 410, y), new Vector2(ActionWidth, height), UiColors.Text, HorizontalAlign.Left);
            y += height + gap;
        }
    }

    // The lines a text wraps to between words at a width.
    private static int Lines(string text, float width)
    {
        float glyph = TextSize * GlyphShare;
        int lines = 1;
        float used = 0;
        foreach (var word in text.Split(' '))
        {
            float w = word.Length * glyph;
            if (used > 0 && used + glyph + w > width)
            {
                lines++;
                used = w;
            }
            else
                used += (used > 0 ? glyph : 0) + w;
        }
        return lines;
    }
}
