using System.Numerics;

namespace Downshaft.Engine.Core;

/// <summary>Straight-line steps that stop exactly on their target.</summary>
public static class Moves
{
    /// <summary>Moves from current towards target by at most maxDistance, landing on target when closer.</summary>
    public static Vector3 Towards(Vector3 current, Vector3 target, float maxDistance)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxDistance || len == 0f)
            return target;
        return current + d / len * maxDistance;
    }


    /// <summary>Moves a number towards a target by at most maxDelta.</summary>
    public static float Towards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
            return target;
        return current + MathF.Sign(target - current) * maxDelta;
    }
}
