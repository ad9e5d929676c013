namespace Downshaft.Game;

/// <summary>
/// Where a respawn may put the agent. The spot the death sequence picks (the last x stood on for a shot, a
/// blast or a crush; the floor table for a fall) is kept when it is safe; otherwise the agent comes back at the
/// nearest safe x on the same floor. Safe means ground under both feet, the body at least <see cref="Clearance"/>
/// clear of every elevator shaft that runs past the floor, whether its car is there now or not, at least a body's
/// width from every opponent on the floor, and out of the front of its doors that stand open: so a respawn never
/// lands in a shaft, on a car, where a passing car crushes it at once, or inside an opponent stepping out.
/// </summary>
public static class SafeRespawn
{
    /// <summary>Gap kept between the agent's body and a shaft's edge, in world units.</summary>
    public const float Clearance = 0.3f;

    /// <summary>Step of the search outwards from the picked spot, in world units.</summary>
    public const float SearchStep = 0.05f;

    /// <summary>Half the width of a floor, the farthest the search looks.</summary>
    public const float HalfWidth = 9.5f;

    /// <summary>The nearest x to <paramref name="preferred"/> that <paramref name="isSafe"/> accepts, looking
    /// outwards both ways (the smaller move wins; on a tie the one towards the middle of the floor, away from the
    /// outer walls); null when no spot on the floor is safe.</summary>
    public static float? Nearest(float preferred, Func<float, bool> isSafe)
    {
        if (isSafe(preferred))
            return preferred;
        float inward = preferred > 0 ? -1f : 1f;
        for (float d = SearchStep; d <= 2 * HalfWidth; d += SearchStep)
        {
            float first = preferred + inward * d, second = preferred - inward * d;
            if (MathF.Abs(first) <= HalfWidth && isSafe(first))
                return first;
            if (MathF.Abs(second) <= HalfWidth && isSafe(second))
                return second;
        }
        return null;
    }
}
