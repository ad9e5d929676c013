/*
 * Lays out a modal keyboard and wires its keys to one NamePicker, whose methods do the typing,
 * case switching, erasing, saving and closing. Build adds the picker before any key, because the
 * key handlers call it, and then hands it the labels it works on as they come into being. The
 * panel is left inactive, and the menu scene gives the returned picker's Open to its ABC button.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Builds the menu's letter picker: the name as it stands, four rows of ten keys, and a row of case,
/// space, erase, save and close keys, all worked by the mouse or by the focus ring (d-pad and gamepad A; B
/// closes).</summary>
internal static class NamePickerPanel
{
    /// <summary>
    /// A string's index sets the row's height on the panel and a character's index its place along
    /// the row. The loops follow these strings but the modal's size does not: a fifth row would
    /// push the message line's lower edge from 486 to 548, past the panel's 506.
    /// </summary>
    private static readonly string[] Rows = ["ABCDEFGHIJ", "KLMNOPQRST", "UVWXYZ-._'", "0123456789"];

    private const float KeyWidth = 62f, KeyHeight = 54f, KeyGap = 8f, FirstRow = 142f;

    public static NamePicker Build(Ui ui, Sc_MenuManager menu)
    {
        var (root, panel) = ui.Modal("NamePicker", new Vector2(780, 506));
        var p = panel.Object;
        var picker = root.Add(new NamePicker { menu = menu, panel = root });
        ui.Text(p, "ENTER YOUR NAME", 34, Anchor.Top, new Vector2(0, 18), new Vector2(700, 46), UiColors.Accent);
        ui.Add("Preview", p, new ImageWidget { Color = UiColors.Field, CornerRadius = 12, BlocksPointer = false })
            .Place(Anchor.Top, new Vector2(0, 72), new Vector2(420, 54));
        picker.txPreview = ui.Text(p, "", 30, Anchor.Top, new Vector2(-20, 76), new Vector2(340, 46), UiColors.Text);
        picker.txLength = ui.Text(p, "", 18, Anchor.Top, new Vector2(170, 88), new Vector2(60, 24), UiColors.Text.WithAlpha(0.6f), HorizontalAlign.Right);
        var letters = new List<Label>();
        for (int r = 0; r < Rows.Length; r++)
        {
            for (int c = 0; c < Rows[r].Length; c++)
            {
                string key = Rows[r][c].ToString();
                // Centres the row: with ten keys at a pitch of 62 + 8 = 70, the first stands at (0
                // - 4.5) * 70 = -315 and the last at 315.
                float x = (c - (Rows[r].Length - 1) / 2f) * (KeyWidth + KeyGap);
                // Declared inside the loop so that each handler captures its own variable, and
                // filled once the button exists. The handler reads the text at the press, so a key
                // types what its caption shows then, not the character it was built with.
                Label caption = null!;
                var b = ui.Button(p, "Key" + key, key, Anchor.Top, new Vector2(x, FirstRow + r * (KeyHeight + KeyGap)),
                    new Vector2(KeyWidth, KeyHeight), () => picker.Type(caption.Text), UiColors.Field);
                caption = b.Caption!;
                // Digits and punctuation stay out of the list, having no case to switch.
                if (char.IsLetter(key[0]))
                    letters.Add(caption);
                if (r == 0 && c == 0)
                    b.DefaultForEnter = true;
            }
        }
        picker.letters = letters.ToArray();
        // Below the last key row: 142 + 4 * 62 + 6 = 396.
        float bottomRow = FirstRow + Rows.Length * (KeyHeight + KeyGap) + 6;
        var caseKey = ui.Button(p, "Case", "abc", Anchor.Top, new Vector2(-290, bottomRow), new Vector2(120, KeyHeight), picker.SwitchCase, UiColors.Field);
        picker.txCase = caseKey.Caption!;
        ui.Button(p, "Space", "SPACE", Anchor.Top, new Vector2(-145, bottomRow), new Vector2(150, KeyHeight), () => picker.Type(" "), UiColors.Field);
        ui.Button(p, "Erase", "DEL", Anchor.Top, new Vector2(5, bottomRow), new Vector2(130, KeyHeight), picker.Erase, UiColors.Field);
        ui.Button(p, "Save", "SAVE", Anchor.Top, new Vector2(150, bottomRow), new Vector2(140, KeyHeight), picker.Save);
        var close = ui.Button(p, "Close", "CLOSE", Anchor.Top, new Vector2(290, bottomRow), new Vector2(120, KeyHeight), picker.Close, UiColors.Field);
        panel.CancelButton = close;
        picker.txMessage = ui.Text(p, "", 18, Anchor.Top, new Vector2(0, bottomRow + KeyHeight + 10), new Vector2(720, 26), UiColors.Danger);
        root.SetActive(false);
        return picker;
    }
}
