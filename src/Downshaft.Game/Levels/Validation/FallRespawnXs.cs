namespace Downshaft.Game.Levels.Validation;

/// <summary>The x values at which the agent can be put back after a fall, by floor number (the respawn table).</summary>
internal static class FallRespawnXs
{
    public static float[] For(int floor) => floor switch
    {
        <= 14 => [-1.7f, 1.7f],
        15 => [1.7f, -1.7f, -5.7f, -6.7f],
        16 => [-5.7f, -6.7f],
        17 => [-6.7f, -5.7f, 5.7f, 6.7f],
        18 or 19 => [1.7f, -1.7f, 5.7f, 6.7f],
        20 => [-6.7f, -5.7f, -1.7f, 1.7f, 5.7f, 6.7f],
        21 or 22 => [-6.7f, -5.7f, 5.7f, 6.7f],
        23 => [-5.4f, 5.4f],
        24 => [-4f, 0.7f],
        _ => [-6.5f, 6.5f],
    };
}
