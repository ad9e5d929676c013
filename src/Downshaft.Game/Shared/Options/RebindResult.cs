namespace Downshaft.Game;

/// <summary>What a rebinding did, and the line the controls page shows for it.</summary>
/// <param name="Outcome">Bound, swapped with another action, refused, or nothing to change.</param>
/// <param name="Message">The line said to the player.</param>
public readonly record struct RebindResult(RebindOutcome Outcome, string Message);
