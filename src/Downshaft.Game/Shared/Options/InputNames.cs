namespace Downshaft.Game;

/// <summary>
/// How the game names keys and gamepad buttons to the player, from the names the desktop gives them, and which
/// of them the panels keep for themselves.
/// </summary>
public static class InputNames
{
    /// <summary>The name of a key as the help and the controls page show it ("Left arrow", "Keypad Enter").</summary>
    public static string Key(string key) => key switch
    {
        "Left" => "Left arrow",
        "Right" => "Right arrow",
        "Up" => "Up arrow",
        "Down" => "Down arrow",
        "KpEnter" => "Keypad Enter",
        "Zero" => "0", "One" => "1", "Two" => "2", "Three" => "3", "Four" => "4",
        "Five" => "5", "Six" => "6", "Seven" => "7", "Eight" => "8", "Nine" => "9",
        _ when key.StartsWith("Kp", StringComparison.Ordinal) => "Keypad " + key[2..],
        _ => key,
    };

    /// <summary>The name of a gamepad button (the common face-button letters by their place).</summary>
    public static string Pad(string button) => button switch
    {
        "RightFaceDown" => "Gamepad A",
        "RightFaceRight" => "Gamepad B",
        "RightFaceLeft" => "Gamepad X",
        "RightFaceUp" => "Gamepad Y",
        "MiddleRight" => "Gamepad Start",
        "MiddleLeft" => "Gamepad Back",
        "LeftFaceLeft" => "D-pad left",
        "LeftFaceRight" => "D-pad right",
        "LeftFaceUp" => "D-pad up",
        "LeftFaceDown" => "D-pad down",
        "LeftTrigger1" => "Gamepad LB",
        "RightTrigger1" => "Gamepad RB",
        "LeftTrigger2" => "Gamepad LT",
        "RightTrigger2" => "Gamepad RT",
        "LeftThumb" => "Left stick press",
        "RightThumb" => "Right stick press",
        _ => "Gamepad " + button,
    };

    /// <summary>The name of a binding on a device.</summary>
    public static string Of(BindingDevice device, string code) => device == BindingDevice.Keyboard ? Key(code) : Pad(code);

    /// <summary>
    /// Why a key or button cannot be bound to an action, or null when it can: the panels' own keys (Enter
    /// confirms, Tab moves the focus, F11 switches fullscreen) and the modifier keys, which combine with others.
    /// </summary>
    public static string? Refusal(BindingDevice device, string code)
    {
        if (device == BindingDevice.Gamepad)
            return null;
        return code switch
        {
            "Enter" or "KpEnter" => "Enter confirms the focused button; it cannot be bound.",
            "Tab" => "Tab moves between the buttons of a panel; it cannot be bound.",
            "F11" => "F11 switches fullscreen; it cannot be bound.",
            "LeftShift" or "RightShift" or "LeftControl" or "RightControl" or "LeftAlt" or "RightAlt"
                or "LeftSuper" or "RightSuper" or "KbMenu" => "Shift, Ctrl, Alt and the system keys cannot be bound.",
            _ => null,
        };
    }
}
