using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Marks the darkness over one half of a floor (shown once its lamp is down) and where it lies: from
/// <see cref="From"/> to <see cref="To"/> across but for its <see cref="Gaps"/> (the shafts, lit by their cars), its
/// standing surface up to <see cref="Height"/> above it.
/// </summary>
public sealed class DarkHalf : Component
{
    public float From;
    public float To;
    public float Height;
    public List<(float From, float To)> Gaps = new();

    /// <summary>True while the darkness shows and covers the world point.</summary>
    public bool Covers(Vector2 point)
    {
        if (!Object.ActiveInHierarchy)
            return false;
        float floor = Object.Position.Y;
        if (point.X < From || point.X > To || point.Y < floor || point.Y > floor + Height)
            return false;
        foreach (var (from, to) in Gaps)
        {
            if (point.X > from && point.X < to)
                return false;
        }
        return true;
    }
}
