using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>Names of the game's logical buttons, which the hosts feed into <see cref="InputState"/>.</summary>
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

    /// <summary>Confirm the focused button (Enter, gamepad A).</summary>
    public const string Submit = Screen.SubmitButton;

    /// <summary>Back out of a panel (Escape, gamepad B).</summary>
    public const string Cancel = Screen.CancelButton;

    /// <summary>Move the focus to the next button of a panel (Tab).</summary>
    public const string FocusNext = FocusRing.NextButton;

    /// <summary>Move the focus to the previous button or field of a panel (Shift+Tab).</summary>
    public const string FocusPrevious = FocusRing.PreviousButton;

    /// <summary>Move the focus up (Up arrow, d-pad up).</summary>
    public const string FocusUp = FocusRing.UpButton;

    /// <summary>Move the focus down (Down arrow, d-pad down).</summary>
    public const string FocusDown = FocusRing.DownButton;

    /// <summary>Move the focus left (Left arrow, d-pad left).</summary>
    public const string FocusLeft = FocusRing.LeftButton;

    /// <summary>Move the focus right (Right arrow, d-pad right).</summary>
    public const string FocusRight = FocusRing.RightButton;
}
