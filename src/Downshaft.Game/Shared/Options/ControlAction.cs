namespace Downshaft.Game;

/// <summary>
/// One action the player can rebind: what it is called in the settings file and on the controls page, what it
/// does, and its default keys and gamepad buttons (up to <see cref="ControlBindings.Slots"/> of each).
/// </summary>
/// <param name="Id">The action's name in the settings file (Controls:Keys:Fire).</param>
/// <param name="Label">The action's name on the controls page.</param>
/// <param name="Help">What the action does, as the help lists it.</param>
/// <param name="Button">The logical button it holds (a name from <see cref="InputButtons"/>), or null.</param>
/// <param name="StickX">The stick push it gives along x (-1, 0 or 1).</param>
/// <param name="StickY">The stick push it gives along y, up positive (-1, 0 or 1).</param>
/// <param name="Keys">Default keys.</param>
/// <param name="Pads">Default gamepad buttons.</param>
/// <param name="ButtonHelp">What the help says of the logical button when it differs from <paramref name="Help"/>
/// (an action that is both a stick push and a button).</param>
public sealed record ControlAction(string Id, string Label, string Help, string? Button, int StickX, int StickY,
    string[] Keys, string[] Pads, string? ButtonHelp = null)
{
    /// <summary>Every rebindable action, in the order the controls page lists them.</summary>
    public static readonly IReadOnlyList<ControlAction> All =
    [
        new("WalkLeft", "Walk left", "Walk left", null, -1, 0, ["Left", "A"], ["LeftFaceLeft"]),
        new("WalkRight", "Walk right", "Walk right", null, 1, 0, ["Right", "D"], ["LeftFaceRight"]),
        new("Up", "Up", "Up: stand up, enter an open door, stairs up, elevator up", null, 0, 1, ["Up", "W"], ["LeftFaceUp"]),
        new("Down", "Down / crouch", "Down: crouch, stairs down, elevator down", InputButtons.Down, 0, -1, ["Down", "S"],
            ["RightFaceRight", "LeftFaceDown"], "Crouch"),
        new("Fire", "Fire", "Fire", InputButtons.Fire, 0, 0, ["Space"], ["RightFaceLeft"]),
        new("Jump", "Jump", "Jump", InputButtons.Jump, 0, 0, ["K"], ["RightFaceDown"]),
        new("Invisible", "Invisibility", "Invisibility", InputButtons.Invisible, 0, 0, ["I"], ["RightFaceUp"]),
        new("Pause", "Pause / resume", "Pause / resume", InputButtons.Pause, 0, 0, ["Escape", "P"], ["MiddleRight"]),
        new("Help", "Help", "Show / hide this help", InputButtons.Help, 0, 0, ["F1"], ["MiddleLeft"]),
    ];

    /// <summary>The default bindings of one device.</summary>
    public string[] Defaults(BindingDevice device) => device == BindingDevice.Keyboard ? Keys : Pads;
}
