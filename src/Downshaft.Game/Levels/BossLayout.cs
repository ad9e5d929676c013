namespace Downshaft.Game.Levels;

/// <summary>
/// The boss. It waits inactive and is brought in when the agent first reaches its floor: it appears at x = ±11
/// (outside the building, on the side away from the agent) on that floor's standing surface and walks in to x = ±7.
/// </summary>
public sealed class BossLayout
{
    /// <summary><c>endLevel</c>: number of the floor on which the boss fights.</summary>
    public int EndLevel { get; set; }
}
