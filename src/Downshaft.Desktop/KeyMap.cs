using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Every key and gamepad binding of the program, as data: the input reader polls these tables, and
/// <see cref="Help"/> lists them for the help overlay and the README.
/// </summary>
public static class KeyMap
{
    /// <summary>Gamepad read for input.</summary>
    public const int Gamepad = 0;

    /// <summary>Length of the analog stick's push under which it reads as centred.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Toggles borderless fullscreen.</summary>
    public const KeyboardKey FullscreenKey = KeyboardKey.F11;

    /// <summary>Stick pushes from keys and the d-pad.</summary>
    public static readonly IReadOnlyList<StickBinding> Stick =
    [
        new(new Vector2(-1, 0), "Walk left", [KeyboardKey.Left, KeyboardKey.A], [GamepadButton.LeftFaceLeft]),
        new(new Vector2(1, 0), "Walk right", [KeyboardKey.Right, KeyboardKey.D], [GamepadButton.LeftFaceRight]),
        new(new Vector2(0, 1), "Up: stand up, enter an open door, stairs up, elevator up",
            [KeyboardKey.Up, KeyboardKey.W], [GamepadButton.LeftFaceUp]),
        new(new Vector2(0, -1), "Down: crouch, stairs down, elevator down",
            [KeyboardKey.Down, KeyboardKey.S], [GamepadButton.LeftFaceDown]),
    ];

    /// <summary>The logical buttons; one key may hold several (Escape pauses and backs out).</summary>
    public static readonly IReadOnlyList<ButtonBinding> Buttons =
    [
        new(InputButtons.Fire, "Fire", [KeyboardKey.Space], [GamepadButton.RightFaceLeft]),
        new(InputButtons.Jump, "Jump", [KeyboardKey.K], [GamepadButton.RightFaceDown]),
        new(InputButtons.Down, "Crouch", [KeyboardKey.Down, KeyboardKey.S], [GamepadButton.RightFaceRight, GamepadButton.LeftFaceDown]),
        new(InputButtons.Invisible, "Invisibility", [KeyboardKey.I], [GamepadButton.RightFaceUp]),
        new(InputButtons.Pause, "Pause / resume", [KeyboardKey.Escape, KeyboardKey.P], [GamepadButton.MiddleRight]),
        new(InputButtons.Help, "Show / hide this help", [KeyboardKey.F1], [GamepadButton.MiddleLeft]),
        new(InputButtons.Submit, "Confirm the focused button", [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightFaceDown]),
        new(InputButtons.Cancel, "Back out of a panel", [KeyboardKey.Escape], [GamepadButton.RightFaceRight]),
        new(InputButtons.FocusNext, FocusAction, [KeyboardKey.Tab], [], Shift: false),
        new(InputButtons.FocusPrevious, FocusAction, [KeyboardKey.Tab], [], Shift: true),
        new(InputButtons.FocusUp, FocusAction, [KeyboardKey.Up], [GamepadButton.LeftFaceUp]),
        new(InputButtons.FocusDown, FocusAction, [KeyboardKey.Down], [GamepadButton.LeftFaceDown]),
        new(InputButtons.FocusLeft, FocusAction, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        new(InputButtons.FocusRight, FocusAction, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
    ];

    private const string FocusAction = "Move between the buttons and fields of a panel";

    /// <summary>Editing keys of a text field, fed again while held (backspace, delete, caret moves).</summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, TextEditKey Edit)> TextEditing =
    [
        (KeyboardKey.Backspace, TextEditKey.Backspace),
        (KeyboardKey.Delete, TextEditKey.Delete),
        (KeyboardKey.Left, TextEditKey.Left),
        (KeyboardKey.Right, TextEditKey.Right),
        (KeyboardKey.Home, TextEditKey.Home),
        (KeyboardKey.End, TextEditKey.End),
    ];

    /// <summary>Every binding as (input, action) lines, keyboard first, then gamepad, then mouse.</summary>
    public static readonly IReadOnlyList<(string Input, string Action)> Help = BuildHelp();

    /// <summary>The keys and gamepad buttons bound to a logical button as one line ("Space, or Gamepad X"), read from
    /// the tables as they stand; empty for a button without bindings.</summary>
    public static string Describe(string button)
    {
        var bindings = Buttons.Where(b => b.Button == button).ToList();
        var keys = string.Join(" / ", bindings.SelectMany(b => b.Keys.Select(b.KeyLabel)).Distinct());
        var pads = string.Join(" / ", bindings.SelectMany(b => b.Pads.Select(PadName)).Distinct());
        return keys.Length == 0 ? pads : pads.Length == 0 ? keys : keys + ", or " + pads;
    }

    /// <summary>The name of a key as the help shows it.</summary>
    public static string KeyName(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => "Left arrow",
        KeyboardKey.Right => "Right arrow",
        KeyboardKey.Up => "Up arrow",
        KeyboardKey.Down => "Down arrow",
        KeyboardKey.KpEnter => "Keypad Enter",
        _ => key.ToString(),
    };

    /// <summary>The name of a gamepad button as the help shows it (the common face-button letters).</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => "Gamepad A",
        GamepadButton.RightFaceRight => "Gamepad B",
        GamepadButton.RightFaceLeft => "Gamepad X",
        GamepadButton.RightFaceUp => "Gamepad Y",
        GamepadButton.MiddleRight => "Gamepad Start",
        GamepadButton.MiddleLeft => "Gamepad Back",
        GamepadButton.LeftFaceLeft => "D-pad left",
        GamepadButton.LeftFaceRight => "D-pad right",
        GamepadButton.LeftFaceUp => "D-pad up",
        GamepadButton.LeftFaceDown => "D-pad down",
        _ => "Gamepad " + button,
    };

    private static List<(string, string)> BuildHelp()
    {
        var lines = new List<(string Input, string Action)>();
        foreach (var s in Stick)
            lines.Add((string.Join(" / ", s.Keys.Select(KeyName)), s.Action));
        foreach (var b in Buttons)
        {
            var keys = string.Join(" / ", b.Keys.Select(KeyName));
            // The stick's down keys also hold Down; their stick line already says what they do.
            if (b.Action != FocusAction && !lines.Any(l => l.Input == keys))
                lines.Add((keys, b.Action));
        }
        var focusKeys = Buttons.Where(b => b.Action == FocusAction).SelectMany(b => b.Keys.Select(b.KeyLabel));
        lines.Add((string.Join(" / ", focusKeys), FocusAction));
        lines.Add(("Left / Right arrow, Home, End, Backspace, Delete", "In a text field: move the caret, erase"));
        lines.Add(("Ctrl + V / Shift + Insert", "In a text field: paste"));
        lines.Add((KeyName(FullscreenKey), "Fullscreen on / off"));
        lines.Add(("Gamepad left stick / d-pad", "Move, as the arrow keys; the d-pad also moves the focus"));
        foreach (var b in Buttons)
            if (b.Pads.Length > 0 && b.Action != FocusAction)
                lines.Add((string.Join(" / ", b.Pads.Select(PadName)), b.Action));
        lines.Add(("Mouse", "Drag the on-screen stick; click the round buttons and the panels"));
        return lines;
    }
}
