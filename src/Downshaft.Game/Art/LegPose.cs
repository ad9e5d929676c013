using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>Where a leg puts its ankle (in the body's frame) and the foot's angle there (positive drops the toe).</summary>
internal readonly record struct LegPose(Vector2 Ankle, float Foot)
{
    /// <summary>Height of the ankle joint above a flat sole.</summary>
    public const float AnkleHeight = 0.085f;

    private static readonly Vector2 Toe = new(-0.15f, -AnkleHeight);
    private static readonly Vector2 Heel = new(0.065f, -AnkleHeight);

    /// <summary>A foot flat on the ground at a given x.</summary>
    public static LegPose Standing(float x) => new(new Vector2(x, AnkleHeight), 0f);

    /// <summary>A foot at an angle with its lowest point (toe or heel) touching the ground, raised by a lift.</summary>
    public static LegPose Grounded(float x, float foot, float lift = 0f)
    {
        float r = foot * MathF.PI / 180f;
        float Drop(Vector2 p) => p.X * MathF.Sin(r) + p.Y * MathF.Cos(r);
        return new(new Vector2(x, -MathF.Min(Drop(Toe), Drop(Heel)) + lift), foot);
    }
}
