namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// A stairway named by an enemy route: <c>Down k s</c> or <c>Up k s</c>, with k a spawner floor index (the
/// stairway of floor k + 1) and s "L", "R" or "side" (the enemy's own half).
/// </summary>
/// <param name="Down">True for a descent (from the stairway's upper end), false for an ascent (from its lower end).</param>
/// <param name="K">Spawner floor index of the floor that owns the stairway.</param>
/// <param name="Side">"L", "R" or "side".</param>
/// <param name="UsedBy">Which enemy halves take this step: "Left", "Right" or "both".</param>
internal sealed record StairRef(bool Down, int K, string Side, string UsedBy = "both")
{
    /// <summary>Floor number of the floor that owns the stairway.</summary>
    public int StairFloor => K + 1;

    /// <summary>The stairway's side taken by an enemy on <paramref name="half"/>, or null when that half does not take the step.</summary>
    public string? SideFor(string half)
    {
        if (UsedBy != "both" && UsedBy != half)
            return null;
        return Side switch { "L" => "Left", "R" => "Right", _ => half };
    }

    public override string ToString() => $"{(Down ? "Down" : "Up")} {K} {Side}";
}
