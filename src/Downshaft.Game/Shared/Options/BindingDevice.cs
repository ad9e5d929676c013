namespace Downshaft.Game;

/// <summary>The device a binding belongs to.</summary>
public enum BindingDevice
{
    /// <summary>Keyboard keys, named as the desktop names them ("Space", "Left", "K").</summary>
    Keyboard,

    /// <summary>Gamepad buttons, named as the desktop names them ("RightFaceDown" is the bottom face button).</summary>
    Gamepad,
}
