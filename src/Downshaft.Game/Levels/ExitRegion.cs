using Downshaft.Engine.Core;

namespace Downshaft.Game.Levels;

/// <summary>
/// One row of the exit unlocking's choice by the agent's x: while the agent stands in <see cref="X"/>, a shaft is
/// drawn from <see cref="Shafts"/> (indices into <c>Sc_elevators</c>). Each choice is an inclusive range
/// <c>[low, high]</c> or a single shaft <c>[k]</c>; two choices are a coin flip between them.
/// </summary>
public sealed class ExitRegion
{
    /// <summary>The x intervals of the region.</summary>
    public List<XInterval> X { get; set; } = [];

    /// <summary>One or two choices of shafts: <c>[k]</c> or <c>[low, high]</c>.</summary>
    public List<int[]> Shafts { get; set; } = [];

    /// <summary>True when the agent's x lies in the region.</summary>
    public bool Holds(float x)
    {
        foreach (var span in X)
            if (span.Holds(x))
                return true;
        return false;
    }

    /// <summary>Distance from x to the nearest point of the region; 0 inside it.</summary>
    public float DistanceTo(float x) => X.Count == 0 ? float.PositiveInfinity : X.Min(s => s.DistanceTo(x));

    /// <summary>Every shaft the region can pick.</summary>
    public IEnumerable<int> Candidates() => Shafts.SelectMany(c => Enumerable.Range(c[0], c[^1] - c[0] + 1)).Distinct();

    /// <summary>
    /// Draws the shaft: a coin flip first where there are two choices, then a uniform draw within a range; a single
    /// shaft takes no draw.
    /// </summary>
    public int Pick(Rand rand)
    {
        var choice = Shafts.Count == 2 && rand.Range(0, 2) != 0 ? Shafts[1] : Shafts[0];
        return choice.Length == 1 ? choice[0] : rand.Range(choice[0], choice[1] + 1);
    }
}
