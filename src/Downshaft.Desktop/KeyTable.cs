namespace Downshaft.Desktop;

/// <summary>The stick pushes and logical buttons of one set of bindings, as the input reader polls them.</summary>
/// <param name="Stick">Keys and gamepad buttons that push the stick.</param>
/// <param name="Buttons">Keys and gamepad buttons that hold the logical buttons, the panels' own among them.</param>
public sealed record KeyTable(IReadOnlyList<StickBinding> Stick, IReadOnlyList<ButtonBinding> Buttons);
