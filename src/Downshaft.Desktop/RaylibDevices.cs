using System.Numerics;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>The keyboard, mouse and the gamepad in use as Raylib polls them once a frame.</summary>
public sealed class RaylibDevices : IInputDevices
{
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();

    private readonly ActivePad _pad = new();
    private readonly string?[] _padNames = new string?[ActivePad.Slots];
    private readonly Action<int, bool> _padChanged;

    /// <summary>Devices that tell <paramref name="padChanged"/> of each gamepad plugged in (true) or out (false), with its name.</summary>
    public RaylibDevices(Action<string, bool> padChanged) =>
        _padChanged = (slot, connected) =>
        {
            if (connected)
                _padNames[slot] = Raylib.GetGamepadName_(slot);
            padChanged(string.IsNullOrWhiteSpace(_padNames[slot]) ? $"gamepad {slot + 1}" : _padNames[slot]!, connected);
        };

    /// <summary>Looks for pads plugged in or out and which one the player uses; call once a frame, before reading.</summary>
    public void PollPads()
    {
        Span<bool> connected = stackalloc bool[ActivePad.Slots];
        Span<bool> pressed = stackalloc bool[ActivePad.Slots];
        for (int i = 0; i < ActivePad.Slots; i++)
        {
            connected[i] = Raylib.IsGamepadAvailable(i);
            pressed[i] = connected[i] && AnyPressed(i);
        }
        _pad.Update(connected, pressed, _padChanged);
    }

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharPressed() => Raylib.GetCharPressed();

    public bool KeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public bool PadAvailable => _pad.Index >= 0;

    public bool PadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(_pad.Index, button);

    public bool PadPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(_pad.Index, button);

    public Vector2 PadStick => new(Raylib.GetGamepadAxisMovement(_pad.Index, GamepadAxis.LeftX),
        -Raylib.GetGamepadAxisMovement(_pad.Index, GamepadAxis.LeftY));

    public Vector2 Mouse => Raylib.GetMousePosition();

    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public bool MousePressed => Raylib.IsMouseButtonPressed(MouseButton.Left);

    public bool WindowFocused => Raylib.IsWindowFocused();

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>The clipboard's text for a paste into a text field; null without a window.</summary>
    public static string? ClipboardText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;

    private static bool AnyPressed(int slot)
    {
        foreach (var button in PadButtons)
            if (Raylib.IsGamepadButtonPressed(slot, button))
                return true;
        return false;
    }
}
