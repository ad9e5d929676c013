using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The spots and stairway ends the navigation table sends enemies to: each stands on ground, and an enemy coming
/// out of any usable door of its half walks there without crossing a shaft.
/// </summary>
internal static class EnemyRouteChecks
{
    private static readonly string[] Halves = [Sides.Left, Sides.Right];

    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        for (var f = 1; f <= g.EndFloor; f++)
        {
            var cells = g.NavigationCells(f).ToList();
            var spots = Halves.SelectMany(h => cells.SelectMany(c => c.SpotsFor(h))).Distinct();
            foreach (var spot in spots.Where(x => !g.OnGround(f, x)))
                log.At(f, $"the enemy spot x {Num(spot)} is not on ground");
            foreach (var half in Halves)
                CheckHalf(g, f, half, cells, log);
        }
    }

    private static void CheckHalf(LayoutGeometry g, int f, string half, List<NavigationCell> cells, ProblemLog log)
    {
        var targets = cells.SelectMany(c => c.SpotsFor(half)).Distinct().Select(x => (X: x, What: $"spot x {Num(x)}")).ToList();
        foreach (var (down, step) in cells.SelectMany(c => c.StepsFor(half)))
            if (step.SideFor(half) is { } side && EntryOf(g, f, down, step, side) is { } x)
                targets.Add((x, $"the {side} stairway of floor {step.FloorIndex + 1} ({StepText(down, step)})"));
        var doors = g.Layout.Floors[f].Doors.Where(d => d.Kind == DoorKind.Enemy && d.Half == half && d.Usable);
        foreach (var door in doors)
            foreach (var target in targets.Where(t => !g.OneStretch(f, door.X, t.X)))
                log.At(f, $"an enemy from the {half.ToLowerInvariant()} door at x {Num(door.X)} cannot walk to {target.What} without crossing a shaft");
    }

    /// <summary>Where an enemy on floor f steps onto the stairway: its upper end going down, its lower end going up.</summary>
    private static float? EntryOf(LayoutGeometry g, int f, bool down, StairStep step, string side)
    {
        int stairFloor = step.FloorIndex + 1;
        if (stairFloor >= g.EndFloor || (down ? stairFloor != f : stairFloor != f - 1))
            return null;
        var stair = g.Layout.Floors[stairFloor].Stairs.FirstOrDefault(s => s.Side == side);
        var path = down ? stair?.PosUpEnemy : stair?.PosDownEnemy;
        return path is { Count: > 0 } ? path[0].X : null;
    }
}
