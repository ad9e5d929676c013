namespace Downshaft.Game.Levels;

/// <summary>
/// A stairway an enemy walks down or up: the stairway of the floor with spawner index <see cref="FloorIndex"/>
/// (floor number + 1; for a descent the enemy's own floor, for an ascent the floor above it), on the side
/// <see cref="Stair"/> names: "L" for its left stairway, "R" for its right one, "side" for the one on the enemy's
/// own half.
/// </summary>
public sealed class StairStep
{
    /// <summary>Spawner floor index of the floor that owns the stairway.</summary>
    public int FloorIndex { get; set; }

    /// <summary>"L", "R" or "side".</summary>
    public string Stair { get; set; } = "";

    /// <summary>The stairway's side for an enemy on a half ("Left" or "Right"), or null for an unknown half.</summary>
    public string? SideFor(string half) => Stair switch
    {
        "L" => Sides.Left,
        "R" => Sides.Right,
        "side" when half is Sides.Left or Sides.Right => half,
        _ => null,
    };

    /// <summary>Reads as in the table: "7 side".</summary>
    public override string ToString() => $"{FloorIndex} {Stair}";
}
