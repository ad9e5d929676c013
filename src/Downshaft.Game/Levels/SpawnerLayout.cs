using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// Scene values of <c>Sc_EnemyManager</c> and its enemies; its <c>_Floors</c> are the <c>Sc_Floor</c>s of floors 1
/// to endFloor, in order.
/// </summary>
public sealed class SpawnerLayout
{
    /// <summary><c>_Dis</c>: local x an enemy door's leaf slides to when it opens (the closed leaf is at 0); negative.</summary>
    [JsonPropertyName("_Dis")]
    public float Dis { get; set; }

    /// <summary>The spawn pace, by stored level.</summary>
    public List<SpawnerPace> Pace { get; set; } = [];

    /// <summary>The enemies' fire and dodge values, by stored level.</summary>
    public List<EnemyTuning> Enemies { get; set; } = [];

    /// <summary>
    /// The navigation table of <c>SetPosEnemy</c>: for each enemy floor, where an enemy walks when the agent is
    /// above it, below it or on its floor. Every floor from 1 to endFloor lies in exactly one row.
    /// </summary>
    public List<NavigationRow> Navigation { get; set; } = [];
}
