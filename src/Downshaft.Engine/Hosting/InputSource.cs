namespace Downshaft.Engine.Hosting;

/// <summary>The kind of device whose input changed last.</summary>
public enum InputSource
{
    /// <summary>The mouse or a touch: presses and drags of the pointer.</summary>
    Pointer,

    /// <summary>The keyboard or a gamepad: buttons and the stick.</summary>
    Keys,
}
