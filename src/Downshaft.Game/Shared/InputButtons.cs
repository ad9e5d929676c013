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

    /// <summary>Confirm the focused button (Enter).</summary>
    public const string Submit = Screen.SubmitButton;

    /// <summary>Back out of a panel (Escape).</summary>
    public const string Cancel = Screen.CancelButton;
}
