using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>Where a leg puts its ankle (in the body's frame) and the foot's angle there (positive drops the toe).</summary>
internal readonly record struct LegPose(Vector2 Ankle, float Foot)
{
    /// <summary>Height of the ankle joint above a flat sole.</summary>
    public const float AnkleHeight = 0.085f;

    /// <summary>A foot flat on the ground at a given x.</summary>
    public static LegPose Standing(float x) => new(new Vector2(x, AnkleHeight), 0f);
}
