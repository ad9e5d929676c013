using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// The program's keys and gamepad buttons as tables the input reader polls: the player's bindings of the game's
/// actions (<see cref="For"/>), turned into Raylib's keys, and the panels' own fixed keys. <see cref="Help"/> lists
/// the defaults for the README; <see cref="HelpFor"/> the player's own for the help overlay.
/// </summary>
public static class KeyMap
{
    /// <summary>Length of the analog stick's push under which it reads as centred.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Toggles borderless fullscreen.</summary>
    public const KeyboardKey FullscreenKey = KeyboardKey.F11;

    /// <summary>Saves a screenshot into the pictures folder.</summary>
    public const KeyboardKey ScreenshotKey = KeyboardKey.F12;

    // The panels' own buttons, which are not rebound: whatever the player does to the actions, the panels still work.
    private static readonly ButtonBinding[] PanelButtons =
    [
        new(InputButtons.Submit, "Confirm the focused button", [KeyboardKey.Enter, KeyboardKey.KpEnter], [GamepadButton.RightFaceDown]),
        new(InputButtons.Cancel, "Back out of a panel", [KeyboardKey.Escape], [GamepadButton.RightFaceRight]),
        new(InputButtons.FocusNext, FocusAction, [KeyboardKey.Tab], [], Shift: false),
        new(InputButtons.FocusPrevious, FocusAction, [KeyboardKey.Tab], [], Shift: true),
        new(InputButtons.FocusUp, FocusAction, [KeyboardKey.Up], [GamepadButton.LeftFaceUp]),
        new(InputButtons.FocusDown, FocusAction, [KeyboardKey.Down], [GamepadButton.LeftFaceDown]),
        new(InputButtons.FocusLeft, FocusAction, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        new(InputButtons.FocusRight, FocusAction, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
    ];

    /// <summary>The tables of the default bindings.</summary>
    public static readonly KeyTable Defaults = For(new ControlBindings());

    /// <summary>The logical buttons at the defaults; one key may hold several (Escape pauses and backs out).</summary>
    public static IReadOnlyList<ButtonBinding> Buttons => Defaults.Buttons;

    /// <summary>The tables of a set of bindings: every action's keys and buttons, then the panels' own.</summary>
    public static KeyTable For(ControlBindings bindings)
    {
        var stick = new List<StickBinding>();
        var buttons = new List<ButtonBinding>();
        for (int a = 0; a < ControlAction.All.Count; a++)
        {
            var action = ControlAction.All[a];
            var keys = bindings.Bound(BindingDevice.Keyboard, a).Select(Enum.Parse<KeyboardKey>).ToArray();
            var pads = bindings.Bound(BindingDevice.Gamepad, a).Select(Enum.Parse<GamepadButton>).ToArray();
            if (action.StickX != 0 || action.StickY != 0)
                stick.Add(new StickBinding(new Vector2(action.StickX, action.StickY), action.Help, keys, pads));
            if (action.Button is { } button)
                buttons.Add(new ButtonBinding(button, action.ButtonHelp ?? action.Help, keys, pads));
        }
        buttons.AddRange(PanelButtons);
        return new KeyTable(stick, buttons);
    }

    /// <summary>True when a name read from the settings is a key (or gamepad button) of this program.</summary>
    public static bool IsKnown(BindingDevice device, string code) => device == BindingDevice.Keyboard
        ? Enum.TryParse<KeyboardKey>(code, out var key) && Enum.IsDefined(key) && key != KeyboardKey.Null && code == key.ToString()
        : Enum.TryParse<GamepadButton>(code, out var pad) && Enum.IsDefined(pad) && pad != GamepadButton.Unknown && code == pad.ToString();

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

    /// <summary>Every default binding as (input, action) lines, keyboard first, then gamepad, then mouse.</summary>
    public static readonly IReadOnlyList<(string Input, string Action)> Help = HelpFor(Defaults);

    /// <summary>The keys and gamepad buttons a table binds to a logical button as one line ("Space, or Gamepad X");
    /// empty for a button without bindings.</summary>
    public static string Describe(KeyTable table, string button)
    {
        var bindings = table.Buttons.Where(b => b.Button == button).ToList();
        var keys = string.Join(" / ", bindings.SelectMany(b => b.Keys.Select(b.KeyLabel)).Distinct());
        var pads = string.Join(" / ", bindings.SelectMany(b => b.Pads.Select(PadName)).Distinct());
        return keys.Length == 0 ? pads : pads.Length == 0 ? keys : keys + ", or " + pads;
    }

    /// <summary>The name of a key as the help shows it.</summary>
    public static string KeyName(KeyboardKey key) => InputNames.Key(key.ToString());

    /// <summary>The name of a gamepad button as the help shows it (the common face-button letters).</summary>
    public static string PadName(GamepadButton button) => InputNames.Pad(button.ToString());

    /// <summary>The bindings of a table as (input, action) lines, keyboard first, then gamepad, then mouse.</summary>
    public static List<(string Input, string Action)> HelpFor(KeyTable table)
    {
        var (Stick, Buttons) = (table.Stick, table.Buttons);
        var lines = new List<(string Input, string Action)>();
        foreach (var s in Stick.Where(s => s.Keys.Length > 0))
            lines.Add((string.Join(" / ", s.Keys.Select(KeyName)), s.Action));
        foreach (var b in Buttons)
        {
            var keys = string.Join(" / ", b.Keys.Select(KeyName));
            // The stick's down keys also hold Down; their stick line already says what they do.
            if (b.Action != FocusAction && keys.Length > 0 && !lines.Any(l => l.Input == keys))
                lines.Add((keys, b.Action));
        }
        var focusKeys = Buttons.Where(b => b.Action == FocusAction).SelectMany(b => b.Keys.Select(b.KeyLabel));
        lines.Add((string.Join(" / ", focusKeys), FocusAction));
        lines.Add(("Left / Right arrow, Home, End, Backspace, Delete", "In a text field: move the caret, erase"));
        lines.Add(("Ctrl + V / Shift + Insert", "In a text field: paste"));
        lines.Add((KeyName(FullscreenKey), "Fullscreen on / off"));
        lines.Add((KeyName(ScreenshotKey), "Save a screenshot into the pictures folder"));
        lines.Add(("Gamepad left stick / d-pad", "Move, as the arrow keys; the d-pad also moves the focus"));
        foreach (var b in Buttons)
            if (b.Pads.Length > 0 && b.Action != FocusAction)
                lines.Add((string.Join(" / ", b.Pads.Select(PadName)), b.Action));
        lines.Add(("Mouse", "Drag the on-screen stick; click the round buttons and the panels"));
        return lines;
    }
}
