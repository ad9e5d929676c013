namespace Downshaft.Engine.Hosting;

/// <summary>Names of the logical buttons that hosts feed into <see cref="InputState"/>.</summary>
public static class InputButtons
{
    /// <summary>Fire (Space, gamepad X).</summary>
    public const string Fire = "Fire";

    /// <summary>Jump (K, gamepad A).</summary>
    public const string Jump = "Jump";

    /// <summary>Crouch or ride down (S, Down).</summary>
    public const string Down = "Down";

    /// <summary>Invisibility gadget (I, gamepad Y).</summary>
    public const string Invisible = "Invisible";

    /// <summary>Pause and resume (Escape, P, gamepad start).</summary>
    public const string Pause = "Pause";

    /// <summary>Help overlay (F1).</summary>
    public const string Help = "Help";

    /// <summary>Press the selected control (Enter, gamepad A).</summary>
    public const string Submit = "Submit";

    /// <summary>Back out of a panel (Escape, gamepad B).</summary>
    public const string Cancel = "Cancel";

    /// <summary>Move the selection up among a panel's controls (Up arrow, d-pad up).</summary>
    public const string FocusUp = "FocusUp";

    /// <summary>Move the selection down (Down arrow, d-pad down).</summary>
    public const string FocusDown = "FocusDown";

    /// <summary>Move the selection left (Left arrow, d-pad left).</summary>
    public const string FocusLeft = "FocusLeft";

    /// <summary>Move the selection right (Right arrow, d-pad right).</summary>
    public const string FocusRight = "FocusRight";

    /// <summary>Select the next control in order (Tab).</summary>
    public const string FocusNext = "FocusNext";

    /// <summary>Select the previous control in order (Shift+Tab).</summary>
    public const string FocusPrevious = "FocusPrevious";
}
