namespace Downshaft.Game.Levels;

/// <summary>
/// The boss. It waits inactive and is brought in when the agent first reaches its floor: it appears at x = ±11
/// (outside the building, on the side away from the agent) on that floor's standing surface and walks in to x = ±7.
/// </summary>
public sealed class BossLayout
{
    /// <summary><c>endLevel</c>: number of the floor on which the boss fights; the spawner's boss floor index is one less.</summary>
    public int EndLevel { get; set; }

    /// <summary>Fire rate, dodge chance and damage per hit, by stored level.</summary>
    public List<BossTuning> Tuning { get; set; } = [];
}
