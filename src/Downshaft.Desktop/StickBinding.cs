using System.Numerics;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Keys and d-pad buttons that push the stick fully one way.</summary>
/// <param name="Direction">The push: one axis at +1 or -1 (y up).</param>
/// <param name="Action">What the push does, as the help lists it.</param>
/// <param name="Keys">Keyboard keys that push the stick this way.</param>
/// <param name="Pads">Gamepad buttons that push the stick this way.</param>
public sealed record StickBinding(Vector2 Direction, string Action, KeyboardKey[] Keys, GamepadButton[] Pads);
