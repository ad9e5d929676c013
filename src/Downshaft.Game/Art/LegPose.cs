using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>Where a leg puts its ankle (in the body's frame) and the foot's angle there (positive drops the toe).</summary>
internal readonly record struct LegPose(Vector2 Ankle, float Foot)
{
    /// <summary>Height of the ankle joint above a flat sole.</summary>
    public const float AnkleHeight = 0.085f;

    /// <summary>The points of the sole that can touch the ground (heel, ball, toe tip), from the ankle.</summary>
    private static readonly Vector2[] Sole = { new(0.066f, -AnkleHeight), new(-0.14f, -AnkleHeight), new(-0.17f, 0.012f - AnkleHeight) };

    /// <summary>A foot flat on the ground at a given x.</summary>
    public static LegPose Standing(float x) => new(new Vector2(x, AnkleHeight), 0f);

    /// <summary>A foot at an angle with its lowest sole point touching the ground, raised by a lift.</summary>
    public static LegPose Grounded(float x, float foot, float lift = 0f)
    {
        float r = foot * MathF.PI / 180f;
        float lowest = float.MaxValue;
        foreach (var p in Sole)
            lowest = MathF.Min(lowest, p.X * MathF.Sin(r) + p.Y * MathF.Cos(r));
        return new(new Vector2(x, -lowest + lift), foot);
    }
}
