namespace Downshaft.Game.Levels;

/// <summary>
/// An interval of world x, in world units, from <see cref="From"/> to <see cref="To"/> (From ≤ To).
/// Written in the layout files as interval text holding both ends, "[from, to]", as <see cref="XInterval"/> is.
/// </summary>
public readonly record struct XRange(float From, float To)
{
    /// <summary>Length of the interval in world units.</summary>
    public float Length => To - From;

    /// <summary>True when [a, b] (in either order) lies inside this interval, allowing <paramref name="tolerance"/> at the ends.</summary>
    public bool Contains(float a, float b, float tolerance = 0.001f) =>
        From - tolerance <= MathF.Min(a, b) && MathF.Max(a, b) <= To + tolerance;

    /// <summary>True when the open interiors of this interval and [a, b] share more than <paramref name="tolerance"/>.</summary>
    public bool Overlaps(float a, float b, float tolerance = 0.001f) =>
        MathF.Min(To, MathF.Max(a, b)) - MathF.Max(From, MathF.Min(a, b)) > tolerance;
}
