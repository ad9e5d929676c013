using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>The rectangle a moving shape covered during a step, grown by the contact slop, with what pairing it
/// needs.</summary>
internal struct ShapeReach
{
    public Vector2 Min;
    public Vector2 Max;
    public Vector2 Sweep;
    public int Layer;
    public bool Trigger;

    public readonly bool Overlaps(in ShapeReach other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
