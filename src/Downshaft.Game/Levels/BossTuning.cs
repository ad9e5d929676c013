namespace Downshaft.Game.Levels;

/// <summary>The boss's fire rate, how often it dodges and how much health a hit takes.</summary>
public sealed class BossTuning : TunedRow
{
    /// <summary><c>DelayFire</c>: seconds between two fire draws.</summary>
    public float DelayFire { get; set; }

    /// <summary><c>DetectBullet</c>: the chance in percent that the boss dodges a shot entering its detection box.</summary>
    public float DetectBullet { get; set; }

    /// <summary><c>_addHealth</c>: health lost per hit, out of 0.35.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("_addHealth")]
    public float AddHealth { get; set; }
}
