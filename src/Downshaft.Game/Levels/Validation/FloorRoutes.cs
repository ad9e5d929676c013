namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// Where the enemy routes send an enemy of one floor: the fixed spots (world x) for an enemy in each half, and
/// the stairways it may step onto.
/// </summary>
internal sealed record FloorRoutes(float[] Left, float[] Right, StairRef[] Stairs)
{
    public static readonly FloorRoutes None = new([], [], []);

    public float[] SpotsFor(string half) => half == "Left" ? Left : Right;
}
