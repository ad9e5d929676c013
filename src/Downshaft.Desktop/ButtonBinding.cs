using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Keys and gamepad buttons that hold one of the game's logical buttons.</summary>
/// <param name="Button">The logical button (a name from InputButtons).</param>
/// <param name="Action">What the button does, as the help lists it.</param>
/// <param name="Keys">Keyboard keys that hold the button.</param>
/// <param name="Pads">Gamepad buttons that hold the button.</param>
public sealed record ButtonBinding(string Button, string Action, KeyboardKey[] Keys, GamepadButton[] Pads);
