using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Keys and gamepad buttons that hold one of the game's logical buttons.</summary>
/// <param name="Button">The logical button (a name from InputButtons).</param>
/// <param name="Action">What the button does, as the help lists it.</param>
/// <param name="Keys">Keyboard keys that hold the button.</param>
/// <param name="Pads">Gamepad buttons that hold the button.</param>
/// <param name="Shift">For the keys: true when Shift must be held with them, false when it must not, null for either.</param>
public sealed record ButtonBinding(string Button, string Action, KeyboardKey[] Keys, GamepadButton[] Pads, bool? Shift = null)
{
    /// <summary>How the help names a key of this binding ("Shift + Tab" for a shifted one).</summary>
    public string KeyLabel(KeyboardKey key) => (Shift == true ? "Shift + " : "") + KeyMap.KeyName(key);
}
