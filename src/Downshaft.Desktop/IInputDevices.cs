using System.Numerics;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// What one poll of the keyboard, mouse and gamepad reports. Levels are the state at the poll; the queues hold
/// every key press and typed character since the poll before, so a key tapped and let go between two polls is
/// still seen. Mouse and gamepad buttons report only their state at the poll and the edge since the last one.
/// </summary>
public interface IInputDevices
{
    /// <summary>True while the key is down.</summary>
    bool KeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last poll, in order; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The next character typed since the last poll; 0 when none is left.</summary>
    int NextCharPressed();

    /// <summary>True when the key repeats while held this poll (for Backspace in text fields).</summary>
    bool KeyRepeated(KeyboardKey key);

    /// <summary>True when the gamepad is connected.</summary>
    bool PadAvailable { get; }

    /// <summary>True while the gamepad button is down.</summary>
    bool PadDown(GamepadButton button);

    /// <summary>True when the gamepad button went down since the last poll.</summary>
    bool PadPressed(GamepadButton button);

    /// <summary>The gamepad's left stick, y up.</summary>
    Vector2 PadStick { get; }

    /// <summary>The mouse in window pixels.</summary>
    Vector2 Mouse { get; }

    /// <summary>True while the left mouse button is down.</summary>
    bool MouseDown { get; }

    /// <summary>True when the left mouse button went down since the last poll.</summary>
    bool MousePressed { get; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool WindowFocused { get; }

    /// <summary>The window's size in pixels.</summary>
    Vector2 WindowSize { get; }
}
