namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// One row of the exit unlocking's choice by the agent's x: while the agent stands in <see cref="Spans"/>, one of
/// <see cref="Candidates"/> (indices into <c>Sc_elevators</c>) is extended.
/// </summary>
internal sealed record ExitRegion(string Name, XRange[] Spans, int[] Candidates)
{
    /// <summary>Distance from x to the nearest point of the region; 0 inside it.</summary>
    public float DistanceTo(float x) =>
        Spans.Min(s => x < s.From ? s.From - x : x > s.To ? x - s.To : 0f);
}
