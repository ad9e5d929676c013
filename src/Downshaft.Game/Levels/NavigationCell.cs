namespace Downshaft.Game.Levels;

/// <summary>
/// One cell of the enemy navigation table: what the spawner answers an enemy that asks for its next goal. A cell is
/// one of these (an empty cell answers nothing):
/// <list type="bullet">
/// <item><see cref="Spot"/>: walk to a fixed x on the floor, one for both halves or one per half (left, right);
/// with <see cref="OffStairs"/> it answers nothing while the enemy is on a stairway.</item>
/// <item><see cref="SpotByAgentHalf"/>: the first x while the agent's x is 0 or less, the second otherwise.</item>
/// <item><see cref="SpotTowardsAgent"/>: the first x while the agent stands left of the enemy, the second otherwise.</item>
/// <item><see cref="Down"/> or <see cref="Up"/>: the next point of a walk down or up a stairway.</item>
/// <item><see cref="Finish"/>: on the agent's floor, end a stair walk that is over (writing the text and the stage),
/// or carry one under way on in the directions listed.</item>
/// <item><see cref="Left"/> and <see cref="Right"/>: a cell of its own for an enemy on each half.</item>
/// </list>
/// </summary>
public sealed class NavigationCell
{
    /// <summary>Walk to x: <c>[x]</c> for both halves, <c>[left, right]</c> per half.</summary>
    public float[]? Spot { get; set; }

    /// <summary>Walk to <c>[x while the agent's x ≤ 0, x otherwise]</c>.</summary>
    public float[]? SpotByAgentHalf { get; set; }

    /// <summary>Walk to <c>[x while the agent is left of the enemy, x otherwise]</c>.</summary>
    public float[]? SpotTowardsAgent { get; set; }

    /// <summary>The spot answers nothing while the enemy is on a stairway.</summary>
    public bool OffStairs { get; set; }

    /// <summary>Walk down this stairway.</summary>
    public StairStep? Down { get; set; }

    /// <summary>Walk up this stairway.</summary>
    public StairStep? Up { get; set; }

    /// <summary>The console text written when a stair walk ends on the agent's floor.</summary>
    public string? Finish { get; set; }

    /// <summary>The cell for an enemy on the left half.</summary>
    public NavigationCell? Left { get; set; }

    /// <summary>The cell for an enemy on the right half.</summary>
    public NavigationCell? Right { get; set; }

    /// <summary>True when the cell has a cell of its own per half.</summary>
    public bool BySide => Left != null || Right != null;

    /// <summary>The cell that applies to an enemy on a half: its own for a split cell, else this one.</summary>
    public NavigationCell? For(string half) => !BySide ? this : half switch
    {
        Sides.Left => Left,
        Sides.Right => Right,
        _ => null,
    };

    /// <summary>Every spot an enemy on the half may be sent to by this cell.</summary>
    public IEnumerable<float> SpotsFor(string half)
    {
        if (For(half) is not { } cell)
            yield break;
        if (cell.Spot is { Length: > 0 } s)
            yield return s.Length == 1 || half == Sides.Left ? s[0] : s[1];
        foreach (var x in cell.SpotByAgentHalf ?? [])
            yield return x;
        foreach (var x in cell.SpotTowardsAgent ?? [])
            yield return x;
    }

    /// <summary>Every stairway step an enemy on the half may take by this cell.</summary>
    public IEnumerable<(bool Down, StairStep Step)> StepsFor(string half)
    {
        if (For(half) is not { } cell)
            yield break;
        if (cell.Down != null)
            yield return (true, cell.Down);
        if (cell.Up != null)
            yield return (false, cell.Up);
    }
}
