namespace Downshaft.Game.Levels.Validation;

/// <summary>The x values at which the agent can be put back after a fall on a floor, read off the respawn table itself.</summary>
internal static class FallRespawnXs
{
    // Finer than the narrowest stretch of the table, so every answer it can give is met.
    private const float Step = 0.01f;

    public static float[] For(int floor)
    {
        var xs = new SortedSet<float>();
        for (var i = (int)(-HalfSpan / Step); i <= (int)(HalfSpan / Step); i++)
            if (FallRespawn.X(floor, i * Step) is float x)
                xs.Add(x);
        return xs.ToArray();
    }

    private const float HalfSpan = 9.5f;
}
