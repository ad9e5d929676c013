/*
 * Builds the key and gamepad table as a modal whose root starts inactive, so the caller shows it
 * by activating the returned object. One row is made per entry of ControlAction.All and one button
 * per entry of Cells, and every button starts the same RebindCapture with its own device, action
 * and slot. The buttons hold no binding themselves: callbacks registered through AddView read the
 * shared options.Bindings again and rewrite captions and states from it.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The controls panel, over the settings panel: every action with two keys and two gamepad buttons, each a
/// button that waits for the new one; DEFAULTS puts them all back. A line under the table says how the last
/// change went (a swap, a refusal and its reason).
/// </summary>
internal static class ControlsPanel
{
    /// <summary>
    /// Row a starts at 112 + 46a, which leaves 6 units between boxes 40 high. Nine rows end at 480
    /// + 40 = 520, above the status line at 536; a tenth would run into it.
    /// </summary>
    private const float CellWidth = 190, CellHeight = 40, FirstRow = 112, RowStep = 46;
    /// <summary>
    /// Paired with Cells by index, so a column added to one needs its place in the other. The step
    /// of 200 leaves 10 between boxes 190 wide.
    /// </summary>
    private static readonly float[] Columns = [-160, 40, 240, 440];
    private static readonly (BindingDevice Device, int Slot, string Title)[] Cells =
    [
        (BindingDevice.Keyboard, 0, "KEY"),
        (BindingDevice.Keyboard, 1, "OTHER KEY"),
        (BindingDevice.Gamepad, 0, "GAMEPAD"),
        (BindingDevice.Gamepad, 1, "OTHER BUTTON"),
    ];

    public static SceneObject Build(Ui ui, PlayerOptions options)
    {
        var (root, panel) = ui.Modal("PanelControls", new Vector2(1120, 660), 0.3f);
        var p = panel.Object;
        var view = p.Add(new OptionsControls { Options = options });
        ui.Text(p, "KEYS AND GAMEPAD", 40, Anchor.Top, new Vector2(0, 16), new Vector2(700, 52), UiColors.Accent);
        ui.Text(p, "ACTION", 18, Anchor.Top, new Vector2(-405, 80), new Vector2(250, 24), UiColors.Text.WithAlpha(0.7f), HorizontalAlign.Left);
        for (int c = 0; c < Cells.Length; c++)
            ui.Text(p, Cells[c].Title, 18, Anchor.Top, new Vector2(Columns[c], 80), new Vector2(CellWidth, 24), UiColors.Text.WithAlpha(0.7f));
        var status = ui.Text(p, "Choose a box, then press the new key or button.", 20, Anchor.Top, new Vector2(0, 536),
            new Vector2(1040, 30), UiColors.Text.WithAlpha(0.8f));
        // Made after the status label, which it is handed, and before the rows, whose click
        // handlers all use this one instance.
        var capture = BuildCapture(ui, options, status);

        for (int a = 0; a < ControlAction.All.Count; a++)
        {
            float y = FirstRow + a * RowStep;
            ui.Text(p, ControlAction.All[a].Label, 22, Anchor.Top, new Vector2(-405, y + 4), new Vector2(250, 32), UiColors.Text, HorizontalAlign.Left);
            for (int c = 0; c < Cells.Length; c++)
                Cell(ui, view, capture, p, a, Cells[c], new Vector2(Columns[c], y));
        }
        var defaults = ui.Button(p, "Defaults", "DEFAULTS", Anchor.Bottom, new Vector2(-140, -18), new Vector2(240, 54), () =>
        {
            // Only the bindings and the status line change here; the captions follow through the
            // callbacks that Cell registers.
            options.Bindings.ResetToDefaults();
            status.Text = "Every key and button is back to its default.";
            Sc_AudioManager.Find(p.Context)?.PlayClick();
        }, UiColors.Field);
        var back = ui.Button(p, "Back", "BACK", Anchor.Bottom, new Vector2(140, -18), new Vector2(240, 54), () =>
        {
            Sc_AudioManager.Find(p.Context)?.PlayClick();
            root.SetActive(false);
        });
        panel.CancelButton = back;
        // DEFAULTS can be pressed only while some binding differs from its default.
        view.AddView(() => defaults.Interactable = !options.Bindings.AreDefaults);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Adds one box with an empty caption, which the callback fills in. Its object name joins
    /// action id, device and slot, so the second gamepad slot of an action ends in "Pad1".
    /// </summary>
    private static void Cell(Ui ui, OptionsControls view, RebindCapture capture, SceneObject p, int action, (BindingDevice Device, int Slot, string Title) cell, Vector2 at)
    {
        var bindings = view.Options.Bindings;
        var button = ui.Button(p, $"{ControlAction.All[action].Id}{(cell.Device == BindingDevice.Keyboard ? "Key" : "Pad")}{cell.Slot}", "",
            Anchor.Top, at, new Vector2(CellWidth, CellHeight), () => capture.Begin(cell.Device, action, cell.Slot), UiColors.Field);
        var text = button.Caption!;
        text.TextSize = 19;
        view.AddView(() =>
        {
            // A null code is an empty slot: it shows a dimmed "-" instead of a key name.
            var code = bindings.Get(cell.Device, action, cell.Slot);
            text.Text = code is null ? "-" : InputNames.Of(cell.Device, code);
            text.Color = code is null ? UiColors.Text.WithAlpha(0.45f) : UiColors.Text;
        });
    }

    // The wait for a key stands on a panel of its own, above the table: the key pressed reaches no other button.
    private static RebindCapture BuildCapture(Ui ui, PlayerOptions options, Label status)
    {
        var (root, panel) = ui.Modal("PanelRebind", new Vector2(640, 250), 0.35f);
        var prompt = ui.Text(panel.Object, "", 26, Anchor.Top, new Vector2(0, 30), new Vector2(580, 110), UiColors.Text);
        var capture = root.Add(new RebindCapture { Options = options, Status = status, Prompt = prompt });
        var cancel = ui.Button(panel.Object, "Cancel", "CANCEL", Anchor.Bottom, new Vector2(0, -22), new Vector2(220, 54), capture.CancelPressed, UiColors.Field);
        // Without focus, CANCEL cannot be triggered by a confirm key that the player is pressing
        // as the new binding; it still serves as the panel's cancel button.
        cancel.Focusable = false;
        panel.CancelButton = cancel;
        root.SetActive(false);
        return capture;
    }
}
