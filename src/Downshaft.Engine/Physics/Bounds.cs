using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>An axis-aligned rectangle in world units, y up.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Centre => (Min + Max) * 0.5f;

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;
}
