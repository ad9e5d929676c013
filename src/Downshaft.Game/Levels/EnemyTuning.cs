using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>How quickly an enemy fires again and how often it dodges the agent's shots.</summary>
public sealed class EnemyTuning : TunedRow
{
    /// <summary><c>_fireAgain</c>: seconds from one fire decision to the next chance to fire.</summary>
    [JsonPropertyName("_fireAgain")]
    public float FireAgain { get; set; }

    /// <summary><c>_bulletPlayer</c>: an enemy reacts to one shot of the agent in this many.</summary>
    [JsonPropertyName("_bulletPlayer")]
    public int BulletPlayer { get; set; }
}
