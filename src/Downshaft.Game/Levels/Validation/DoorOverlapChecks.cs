using Downshaft.Game.Art;
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// Doors as the building draws them: a door's frame, trim included, must stand clear of every stairwell opening
/// (which fills the storeys of both floors its flight joins), of every shaft drawn in its storey and of every other
/// door's frame, so no door is hidden behind the dark of a stairwell or a shaft.
/// </summary>
internal static class DoorOverlapChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        foreach (var floor in g.Layout.Floors)
            foreach (var door in floor.Doors.Where(Drawn))
                Check(g, floor, door, log);
    }

    private static void Check(LayoutGeometry g, FloorLayout floor, DoorLayout door, ProblemLog log)
    {
        var n = floor.Number;
        var frame = FrameOf(g, door);
        var what = $"the {door.Kind.ToString().ToLowerInvariant()} door at x {Num(door.X)}";
        // Each pair once: a door is checked against the doors listed after it.
        foreach (var other in floor.Doors.SkipWhile(d => !ReferenceEquals(d, door)).Skip(1).Where(Drawn))
            if (FrameOf(g, other).Overlaps(frame.From, frame.To))
                log.At(n, $"{what} overlaps the door at x {Num(other.X)} as drawn");
        foreach (var (index, span) in g.Spans())
            if (n >= span.TopLevel && n <= g.DrawnBottom(index) && span.Hole.Overlaps(frame.From, frame.To))
                log.At(n, $"{what} overlaps the shaft of elevator {index} as drawn");
        foreach (var (from, stair) in StairwellsThrough(g, n))
            if (WellOf(stair).Overlaps(frame.From, frame.To))
                log.At(n, $"{what} overlaps the stairwell of the {stair.Side} stairway from floor {from} as drawn");
    }

    /// <summary>The stairways whose opening fills floor <paramref name="n"/>'s storey: its own and the floor above's.</summary>
    private static IEnumerable<(int From, StairwayLayout Stair)> StairwellsThrough(LayoutGeometry g, int n)
    {
        if (n > 0)
            foreach (var s in g.Layout.Floors[n - 1].Stairs)
                yield return (n - 1, s);
        foreach (var s in g.Layout.Floors[n].Stairs)
            yield return (n, s);
    }

    // A door that is not usable sits under an inactive group, so nothing of it is drawn.
    private static bool Drawn(DoorLayout door) => door.Kind != DoorKind.Enemy || door.Usable;

    private static XRange FrameOf(LayoutGeometry g, DoorLayout door)
    {
        var half = g.Layout.Dimensions.DoorWidth / 2 + BuildingArt.DoorTrim;
        return new XRange(door.X - half, door.X + half);
    }

    private static XRange WellOf(StairwayLayout s) =>
        new(MathF.Min(s.UpperTrigger.X, s.LowerTrigger.X) - BuildingArt.StairWellMargin,
            MathF.Max(s.UpperTrigger.X, s.LowerTrigger.X) + BuildingArt.StairWellMargin);
}
