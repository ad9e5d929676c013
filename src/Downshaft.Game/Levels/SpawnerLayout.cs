using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>Scene values of <c>Sc_EnemyManager</c>; its <c>_Floors</c> are the <c>Sc_Floor</c>s of floors 1 to endFloor, in order.</summary>
public sealed class SpawnerLayout
{
    /// <summary><c>_Dis</c>: local x an enemy door's leaf slides to when it opens (the closed leaf is at 0); negative.</summary>
    [JsonPropertyName("_Dis")]
    public float Dis { get; set; }
}
