using System.Numerics;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>The keyboard, mouse and first gamepad as Raylib polls them once a frame.</summary>
public sealed class RaylibDevices : IInputDevices
{
    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharPressed() => Raylib.GetCharPressed();

    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public bool PadAvailable => Raylib.IsGamepadAvailable(KeyMap.Gamepad);

    public bool PadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(KeyMap.Gamepad, button);

    public bool PadPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(KeyMap.Gamepad, button);

    public Vector2 PadStick => new(Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, GamepadAxis.LeftX),
        -Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, GamepadAxis.LeftY));

    public Vector2 Mouse => Raylib.GetMousePosition();

    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool MousePressed => Raylib.IsMouseButtonPressed(MouseButton.Left);

    public bool WindowFocused => Raylib.IsWindowFocused();

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The clipboard's text for a paste into a text field; null without a window.</summary>
    public static string? ClipboardText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;
}
