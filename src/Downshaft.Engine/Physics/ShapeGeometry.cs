/*
 * Holds a placed box or circle as one immutable value, whose corners, computed on demand, give the
 * rectangle that the grid files and queries by.
 */
using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>A shape placed in the world: an axis-aligned box (half extents) or a circle (radius).</summary>
internal readonly struct ShapeGeometry
{
    public readonly Vector2 Centre;
    /// <summary>
    /// For a circle both components equal the radius, so Min and Max need no case: centre (3, 1),
    /// radius 0.5 spans (2.5, 0.5) to (3.5, 1.5).
    /// </summary>
    public readonly Vector2 Half;
    /// <summary>
    /// Zero for a box.
    /// </summary>
    public readonly float Radius;
    public readonly bool IsCircle;

    private ShapeGeometry(Vector2 centre, Vector2 half, float radius, bool isCircle)
    {
        Centre = centre;
        Half = half;
        Radius = radius;
        IsCircle = isCircle;
    }

    public static ShapeGeometry Box(Vector2 centre, Vector2 half) => new(centre, half, 0f, false);

    public static ShapeGeometry Circle(Vector2 centre, float radius) => new(centre, new Vector2(radius, radius), radius, true);

    public Vector2 Min => Centre - Half;

    public Vector2 Max => Centre + Half;

    /// <summary>
    /// Returns a shifted copy; this value stays where it was.
    /// </summary>
    public ShapeGeometry Moved(Vector2 delta) => new(Centre + delta, Half, Radius, IsCircle);
}
